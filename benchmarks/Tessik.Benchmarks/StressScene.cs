using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Drawing;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;

namespace Tessik.Benchmarks;

/// <summary>
/// The picture both sides draw at 540 x 960: 2,000 sprites of 32 pixels drifting a little each frame,
/// and 100 outlined labels (every other one Korean) swaying under them.
/// </summary>
internal static class StressScene
{
    public const int Width = 540;
    public const int Height = 960;
    public const int SpriteCount = 2000;
    public const int LabelCount = 100;
    public const string SpriteKey = "test/coin";

    // Window pixels per world unit with a camera of size 4.8 at this height.
    public const float PixelsPerUnit = Height / (2 * 4.8f);

    public const string LatinText = "Score 12,345";
    public const string KoreanText = "전투 시작 보상";

    /// <summary>Where sprite <paramref name="i"/> is at frame <paramref name="frame"/>, in window pixels.</summary>
    public static Vector2 SpriteAt(int i, int frame)
    {
        var column = i % 50;
        var row = i / 50;
        var wobble = MathF.Sin(frame * 0.05f + i) * 6;
        return new Vector2(10 + column * 10.4f + wobble, 20 + row * 23.5f + MathF.Cos(frame * 0.05f + i) * 6);
    }

    /// <summary>Top left of label <paramref name="i"/> at frame <paramref name="frame"/>, in window pixels.</summary>
    public static Vector2 LabelAt(int i, int frame) =>
        new(10 + (i % 4) * 130 + MathF.Sin(frame * 0.03f + i) * 4, 10 + (i / 4) * 37);

    public static string LabelText(int i) => i % 2 == 0 ? LatinText : KoreanText;

    public static void Build(Scene scene)
    {
        scene.Add(new Node("Camera") { new Camera2D { Size = 4.8f, Background = new SKColor(0x30, 0x60, 0x90) } });
        var sprites = new Node[SpriteCount];
        for (var i = 0; i < SpriteCount; i++)
            sprites[i] = scene.Add(new Node("Sprite") { new SpriteRenderer(SpriteKey) });
        var canvas = new Node("Canvas") { new Canvas(), new CanvasScaler() };
        var labels = new UiRect[LabelCount];
        for (var i = 0; i < LabelCount; i++)
        {
            labels[i] = new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero, SizeDelta = new Vector2(250, 60) };
            canvas.AddChild(new Node("Label")
            {
                labels[i],
                new Label(LabelText(i))
                {
                    FontSize = 40,
                    Horizontal = HorizontalAlign.Left,
                    Vertical = VerticalAlign.Top,
                    Wrap = false,
                    OutlineWidth = 3,
                    OutlineColor = new SKColor(0x20, 0x10, 0x00),
                },
            });
        }
        canvas.AddComponent(new Mover(sprites, labels));
        scene.Add(canvas);
    }

    /// <summary>Moves every sprite and label to where the baseline draws it this frame.</summary>
    private sealed class Mover(Node[] sprites, UiRect[] labels) : Component
    {
        private int _frame;

        protected override void Update()
        {
            _frame++;
            for (var i = 0; i < sprites.Length; i++)
            {
                var screen = SpriteAt(i, _frame);
                sprites[i].LocalPosition = new Vector2(
                    (screen.X - Width / 2f) / PixelsPerUnit, (Height / 2f - screen.Y) / PixelsPerUnit);
            }
            // Canvas units are two window pixels here.
            for (var i = 0; i < labels.Length; i++)
                labels[i].AnchoredPosition = LabelAt(i, _frame) * 2;
        }
    }
}
