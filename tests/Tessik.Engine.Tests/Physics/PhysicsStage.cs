using System.Numerics;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Physics;
using Tessik.Engine.Platform;

namespace Tessik.Engine.Tests.Physics;

/// <summary>
/// A host with one loaded scene and three layers: balls meet walls and areas. Bodies are made on
/// nodes as the game makes them; <see cref="Events"/> records what every handler heard, in order.
/// A handler failure or any other logged error fails the test on dispose.
/// </summary>
internal sealed class PhysicsStage : IDisposable
{
    public const int Ball = 1;
    public const int Wall = 2;
    public const int Area = 3;
    public const int Ghost = 4;

    private readonly ErrorLog _log = new();

    public PhysicsStage()
    {
        Platform.Platform.Reset();
        Platform.Platform.Log = _log;
        Host = new GameHost();
        Host.Scenes.Register("Physics", _ => { });
        Scene = Host.Boot("Physics");
        var layers = Host.Physics.Layers;
        layers.SetName(Ball, "Ball");
        layers.SetName(Wall, "Wall");
        layers.SetName(Area, "Area");
        layers.SetName(Ghost, "Ghost");
        layers.SetCollision("Ball", "Wall", true);
        layers.SetCollision("Ball", "Area", true);
    }

    public GameHost Host { get; }

    public Scene Scene { get; }

    public PhysicsWorld World => Host.Physics;

    public List<string> Events { get; } = [];

    /// <summary>Every contact heard, with the name of the node that heard it.</summary>
    public List<(string Heard, string Kind, Contact Contact)> Contacts { get; } = [];

    /// <summary>Runs when a handler hears something, after it is recorded.</summary>
    public Action<string, Contact>? OnHeard { get; set; }

    public CircleBody Circle(string name, Vector2 at, Vector2 velocity = default, float radius = 0.18f, int layer = Ball)
    {
        var node = Scene.Add(new Node(name) { LocalPosition = at, Layer = layer });
        node.AddComponent(new Listener(this));
        return node.AddComponent(new CircleBody { Radius = radius, Velocity = velocity });
    }

    public BoxCollider Box(string name, Vector2 centre, Vector2 size, bool trigger = false, int layer = -1)
    {
        var node = Scene.Add(new Node(name) { LocalPosition = centre, Layer = layer >= 0 ? layer : trigger ? Area : Wall });
        node.AddComponent(new Listener(this));
        return node.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
    }

    /// <summary>Records what a node made by hand hears, like the nodes the stage makes.</summary>
    public void Listen(Node node) => node.AddComponent(new Listener(this));

    /// <summary>Makes circles turn back from what they hit, as the game does: only when moving into the surface.</summary>
    public void Reflect() => OnHeard = static (kind, contact) =>
    {
        var velocity = contact.Circle.Velocity;
        var into = Vector2.Dot(velocity, contact.Normal);
        if (kind == "begin" && into < 0f)
            contact.Circle.Velocity = velocity - 2f * into * contact.Normal;
    };

    /// <summary>What one node heard, in order.</summary>
    public List<string> HeardBy(string name) =>
        Events.Where(line => line.StartsWith(name + ":", StringComparison.Ordinal)).ToList();

    /// <summary>Steps the host so that exactly <paramref name="count"/> physics steps run.</summary>
    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Host.Step(GameTime.PhysicsStep);
    }

    public void Dispose()
    {
        Host.Dispose();
        Platform.Platform.Reset();
        Assert.Empty(_log.Errors);
    }

    private void Heard(Node node, string kind, Contact contact)
    {
        var flag = contact.BySwitchOff ? " off" : "";
        Events.Add($"{node.Name}: {kind} {contact.Circle.Node.Name}-{contact.Box.Node.Name}{flag}");
        Contacts.Add((node.Name, kind, contact));
        OnHeard?.Invoke(kind, contact);
    }

    private sealed class Listener(PhysicsStage stage) : Component, IContactHandler, ITriggerHandler
    {
        public void OnContactBegin(Contact contact) => stage.Heard(Node, "begin", contact);

        public void OnContactEnd(Contact contact) => stage.Heard(Node, "end", contact);

        public void OnTriggerEnter(Contact contact) => stage.Heard(Node, "enter", contact);

        public void OnTriggerExit(Contact contact) => stage.Heard(Node, "exit", contact);
    }

    private sealed class ErrorLog : ILog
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
}
