using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Drawing;
using Tessik.Engine.Input;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.Engine.Ui;

namespace Tessik.Engine.Tests.Drawing;

/// <summary>A host with one scene, a window size, a log that keeps what it is told, and pointer helpers.</summary>
public sealed class DrawingRig : IDisposable
{
    public DrawingRig(int width = 540, int height = 960)
    {
        Platform.Platform.Log = Log;
        Host = new GameHost();
        Host.Resize(width, height);
        Host.Scenes.Register("Test", _ => { });
        Scene = Host.Boot("Test");
    }

    public GameHost Host { get; }

    public Scene Scene { get; }

    public KeptLog Log { get; } = new();

    /// <summary>A root canvas with the reference scaler, holding the given nodes.</summary>
    public Node AddCanvas(int sortOrder = 0, params Node[] children)
    {
        var root = new Node("Canvas") { new Canvas { SortOrder = sortOrder }, new CanvasScaler() };
        foreach (var child in children)
            root.AddChild(child);
        Scene.Add(root);
        return root;
    }

    public void Frame() => Host.Step(1 / 60.0);

    public void Tap(Vector2 screen) => Tap(screen, screen);

    /// <summary>A press, a move and a release, each in its own frame.</summary>
    public void Tap(Vector2 down, Vector2 up)
    {
        Host.Input.Post(new PointerEvent(PointerKind.Down, down));
        Frame();
        Host.Input.Post(new PointerEvent(PointerKind.Move, up));
        Frame();
        Host.Input.Post(new PointerEvent(PointerKind.Up, up));
        Frame();
    }

    public SKBitmap Capture() => Snapshot.Capture(Host, Host.PixelWidth, Host.PixelHeight);

    public void Dispose()
    {
        Host.Dispose();
        Platform.Platform.Reset();
    }

    public static Node UiNode(string name, Vector2 position, Vector2 size, params Component[] components)
    {
        // Anchored at the canvas's top left, pivot top left: position is the top-left corner in canvas units.
        var node = new Node(name)
        {
            new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = position, SizeDelta = size },
        };
        foreach (var component in components)
            node.AddComponent(component);
        return node;
    }
}

public sealed class KeptLog : ILog
{
    public List<string> Errors { get; } = [];

    public void Info(string message)
    {
    }

    public void Warning(string message)
    {
    }

    public void Error(string message, Exception? exception = null) => Errors.Add(message);
}
