/*
 * Checks the pool behind the stage's factories on two levels. FactoryOf registers a small template
 * and wraps it in a single Factory, whose created and idle counts then show how it grows and takes
 * copies back. HollowFactory goes through a whole FactorySystem whose label has no template with
 * the wanted component, to show what is logged and returned.
 */
using System.Numerics;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Engine.Nodes;
using Tessik.TestRig;
using Tessik.Vintra.Pooling;

namespace Tessik.Brenvik.Stage.Tests.Pooling;

public sealed class PoolTests
{
    [Fact]
    public void APoolGrowsByItsSizeWhenDryHandsOutTheLongestIdleAndIgnoresASecondRelease()
    {
        using var bench = new StageBench();
        var factory = FactoryOf(bench, "Pooled_Five", poolSize: 5);
        Assert.Equal((5, 5), (factory.CreatedCount, factory.IdleCount));

        // Five copies are made up front. The sixth Get finds none idle and adds another five, so
        // 10 exist and 10 - 6 = 4 are idle.
        var taken = Enumerable.Range(0, 6).Select(_ => factory.Get()).ToList();
        Assert.Equal((10, 4), (factory.CreatedCount, factory.IdleCount));
        Assert.All(taken, copy => Assert.True(copy.Node.ActiveSelf));

        // Turned and scaled while out, released twice: one entry, back at the template's rotation and scale.
        taken[0].Node.LocalRotation = 45f;
        taken[0].Node.LocalScale = new Vector2(3f);
        taken[0].Release();
        taken[0].Release();
        // The first release raises the idle count from 4 to 5. If the second counted too, it would
        // be 6, and one copy could be handed to two users.
        Assert.Equal(5, factory.IdleCount);
        Assert.False(taken[0].Node.ActiveSelf);
        Assert.Equal((12f, new Vector2(0.5f)), (taken[0].Node.LocalRotation, taken[0].Node.LocalScale));

        // A size of 0 makes one copy at a time: get, release, get gives the same copy, active again.
        var single = FactoryOf(bench, "Pooled_None", poolSize: 0);
        var first = single.Get();
        first.Release();
        Assert.Same(first, single.Get());
        Assert.True(first.Node.ActiveSelf);
        Assert.Equal(1, single.CreatedCount);
    }

    [Fact]
    public void ALabelWithoutAUsableTemplateIsLoggedAtStartAndGivesNothing()
    {
        using var bench = new StageBench();
        // The template can be pooled, as it has a RecycleObject, but it lacks the Marker that the
        // system asks for, so no factory comes of it.
        bench.Rig.Host.Templates.Register("Hollow_1", static () => new Node("Hollow") { new RecycleObject() }, HollowFactory.Label);
        var hollow = new HollowFactory();
        // Declared before Initialize, which is where the error is logged: this system is not lazy
        // and looks at its templates at the start.
        bench.Log.ExpectError("HollowFactory: prefabContainer 내부에 값이 존재해야만 합니다");

        bench.AwaitLoad(hollow.Initialize(StageContainer.Container, bench.Scene.Roots[0]));
        Assert.True(bench.Log.Contains("HollowFactory: prefabContainer 내부에 값이 존재해야만 합니다", LogLevel.Error));

        // Asking for the id afterwards is a second, different error, and it gives null instead of
        // throwing.
        bench.Log.ExpectError("HollowFactory: factoryType = Hollow_1, 해당 팩토리는 존재하지 않습니다");
        Assert.Null(hollow.GetObject("Hollow_1"));
        Assert.Equal(0, hollow.CreatedCount);
    }

    /// <summary>
    /// Registers a template and builds one instance of it as the prefab, from which the pool size
    /// is read back. Each call on the same bench uses its own address.
    /// </summary>
    private static Factory FactoryOf(StageBench bench, string address, int poolSize)
    {
        bench.Rig.Host.Templates.Register(address, () =>
        {
            var node = new Node(address) { new RecycleObject { PoolSize = poolSize } };
            // Rotation and scale differ from the defaults of 0 and 1, so a reset to the template
            // can be told from a reset to plain values.
            node.LocalRotation = 12f;
            node.LocalScale = new Vector2(0.5f);
            return node;
        });
        var prefab = bench.Rig.Host.Templates.Build(address).GetComponent<RecycleObject>()!;
        return new Factory(StageContainer.Container, address, prefab, prefab.PoolSize, bench.Scene.Roots[0]);
    }

    /// <summary>
    /// Present on no template, which is what leaves HollowFactory without a usable one.
    /// </summary>
    private sealed class Marker : Component;

    private sealed class HollowFactory : FactorySystem<Marker, string>
    {
        public const string Label = "Hollow";

        public override string LabelId => Label;

        public override string TranslateStringKeyToID(string primaryKey) => primaryKey;
    }
}
