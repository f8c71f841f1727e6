using Brenvik.Tests.Game;
using Tessik.Brenvik.Composition;
using Tessik.Vintra.Screens;
using Tessik.Vintra.SystemUI;

namespace Brenvik.Tests.Content;

/// <summary>Every view config, slice template and style-sheet sprite the screens name exists.</summary>
public sealed class ScreenContentTests
{
    [Fact]
    public void EveryViewConfigOpensOnTheSystemCanvasAndCloses()
    {
        using var game = new GameFixture();
        game.StepUntilBooted();
        var canvas = game.Rig.Host.Scenes.GetLoaded(GameComposition.FirstScene)!.FindComponent<VintraCanvas>()!;
        var configs = UIViewConfigs.All.ToArray();
        Assert.NotEmpty(configs);

        foreach (var config in configs)
        {
            var args = config.slices.Contains(SystemUITemplates.DialogueSlice) ? new SystemDialoguePopup.Args("t", "c", "y", "n") : null;
            var view = canvas.Open(config, args);
            game.Rig.Step();
            Assert.Equal(config.slices.Count, view.Slices!.Count);
            view.Close();
        }
        Assert.Empty(canvas.Views);
    }

    [Fact]
    public void EveryStyleSheetSpriteIsInTheArt()
    {
        using var game = new GameFixture();
        var sheet = StyleSheet.Instance!;
        var atlas = game.Rig.Host.Renderer.Atlas;
        Assert.All(sheet.GetSpriteKeys(), key => Assert.True(atlas.Contains(sheet.GetSprite(key)!), key));
    }
}
