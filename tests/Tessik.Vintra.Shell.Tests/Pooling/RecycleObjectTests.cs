/*
 * Checks how a pooled object returns to its owner: the factory hands over a callback, and Release
 * passes the object itself to it. Without that hand-over Release throws, so InitializeByFactory
 * has to come first.
 */
using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Pooling;
using Tessik.Vintra.Shell.Tests.Support;

namespace Tessik.Vintra.Shell.Tests.Pooling;

public sealed class RecycleObjectTests
{
    private sealed class Spark : RecycleParticle
    {
        public override ParticleType particleType => ParticleType.Scale;

        public override void Play()
        {
        }
    }

    [Fact]
    public void AReleasedObjectGoesBackThroughTheCallbackItsFactoryGave()
    {
        using var scene = new UiScene();
        var spark = scene.Scene.Add(new Node("Spark") { new Spark() }).GetComponent<Spark>()!;
        var released = new List<RecycleObject>();
        // Spark does not set a pool size, so this is the inherited default.
        Assert.Equal(5, spark.PoolSize);

        spark.InitializeByFactory(released.Add);
        spark.Init(new Vector2(3, -2));
        spark.Release();

        Assert.Same(spark, Assert.Single(released));
        // Init placed the node, and the release leaves that position as it was.
        Assert.Equal(new Vector2(3, -2), spark.Node.Position);
    }

    [Fact]
    public void AnObjectThatNoFactoryMadeCannotBeReleased()
    {
        using var scene = new UiScene();
        var loose = scene.Scene.Add(new Node("Loose") { new RecycleObject() }).GetComponent<RecycleObject>()!;

        var error = Assert.Throws<InvalidOperationException>(loose.Release);
        // The error carries the node's name, which tells a maintainer which object was released
        // wrongly.
        Assert.Contains("Loose", error.Message, StringComparison.Ordinal);
    }
}
