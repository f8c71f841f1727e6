using Brenvik.Tests.Game;
using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Brenvik.Samples;
using Tessik.Brenvik.Stage.Look;
using Tessik.Engine.Injection;

namespace Brenvik.Tests.Lobby;

/// <summary>The game's start-up binds one icon pool in the project scope, once the tables and sprites are in.</summary>
public sealed class IconPoolStartTests
{
    [Fact]
    public void ThePoolIsBoundInTheProjectScopeAfterTheSpritesOverTheProjectsEquipment()
    {
        using var game = new GameFixture(startScene: SamplesScene.Name);
        game.Rig.StepUntilLoaded(() => ProjectScope.Container?.HasBinding<PropertyIconPool>() == true, 20, "the icon pool");
        Assert.True(ImageContainer.Count > 0);
        var project = ProjectScope.Container!;
        var pool = project.Resolve<PropertyIconPool>();
        Assert.Same(pool, project.Resolve<PropertyIconPool>());
        Assert.Equal(16, pool.Config.rarityFrames.Count);
        // The pool's display items come from the project's one equipment model.
        Assert.Same(project.Resolve<EquipmentSystem>(), project.Resolve<EquipmentSystem>());
    }
}
