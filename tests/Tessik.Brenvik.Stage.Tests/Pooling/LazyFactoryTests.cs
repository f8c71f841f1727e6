/*
 * Checks a FactorySystem that is lazy: Initialize learns the ids under its label but makes no
 * copies, and the first request for an id builds that id's factory. The test runs a private
 * villager factory system beside the stage's own, asks it for one good id and then for three that
 * must fail, and compares the logged errors in order.
 */
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Villagers;
using Tessik.Engine.Nodes;
using Tessik.TestRig;

namespace Tessik.Brenvik.Stage.Tests.Pooling;

public sealed class LazyFactoryTests
{
    [Fact]
    public void ALazyFactoryListsItsIdsAtStartAndReadsATemplateOnlyWhenItIsFirstAskedFor()
    {
        using var bench = new StageBench();
        // Has no Villager component, and is registered under the villagers' label before
        // Initialize so that its id is listed. That is why its later failure logs a different
        // error than the unknown id does.
        bench.Rig.Host.Templates.Register("Villager_Hollow", static () => new Node("Hollow"), VillagerFactory.Label);
        var lazy = new LazyVillagers();
        bench.AwaitLoad(lazy.Initialize(StageContainer.Container, bench.Scene.Roots[0]));
        Assert.Equal(0, lazy.CreatedCount);

        var villager = lazy.GetObject("Villager_Enemy_Normal");
        Assert.NotNull(villager);
        Assert.Equal("Villager_Enemy_Normal", villager.Node.Name);
        Assert.Single(lazy.Factories);
        // Asking twice for the same factory must return the one already built, without adding
        // copies.
        var made = lazy.CreatedCount;
        Assert.Same(lazy.GetFactory("Villager_Enemy_Normal"), lazy.GetFactory("Villager_Enemy_Normal"));
        Assert.Equal(made, lazy.CreatedCount);

        // An id the label does not list, a template without the kind, and a look-up past the last key: none, each logged.
        Assert.Null(lazy.GetObject("Villager_Nobody"));
        Assert.Null(lazy.GetObject("Villager_Hollow"));
        Assert.Null(lazy.GetFactory("Villager_Player_Normal", index: 99));
        Assert.Equal(
        [
            "LazyVillagers: factoryType = Villager_Nobody, 해당 팩토리는 존재하지 않습니다",
            "LazyVillagers: factoryType = Villager_Hollow 프리팹에 해당 타입의 컴포넌트가 존재하지 않습니다",
            "LazyVillagers : 모든 key들을 순회했지만 올바르게 세팅된 프리팹이 팩토리내에 존재하지 않습니다.",
        ], bench.Log.Messages(LogLevel.Error));
        // The failed requests must not leave factories behind, so the good id's is still the only
        // one.
        Assert.Single(lazy.Factories);
        // The errors are declared expected only after their exact text and order were compared.
        // ToArray takes a snapshot, so the loop does not read the log while ExpectError is called
        // on it.
        foreach (var message in bench.Log.Messages(LogLevel.Error).ToArray())
            bench.Log.ExpectError(message);
    }

    private sealed class LazyVillagers : FactorySystem<Villager, string>
    {
        public override string LabelId => VillagerFactory.Label;

        public override bool IsLazy => true;

        /// <summary>
        /// The id is used as it is, so the keys in this test are the template names themselves.
        /// </summary>
        public override string TranslateStringKeyToID(string primaryKey) => primaryKey;
    }
}
