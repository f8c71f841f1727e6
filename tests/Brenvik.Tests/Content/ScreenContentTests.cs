/*
 * Opens view configs on live canvases and checks the icon config and the style sheet against the
 * loaded templates and the sprite atlas. The configs are split by name: those that parse as a
 * LobbyPopupId open on the lobby fixture's canvas, the others on the canvas of the game's first
 * scene. Each test makes and disposes its own fixture, so no open view passes from one to the
 * next.
 */
using Brenvik.Tests.Game;
using Brenvik.Tests.Lobby;
using Tessik.Brenvik.Composition;
using Tessik.Brenvik.EquipmentSample;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Brenvik.Lobby.InfoPopup;
using Tessik.Brenvik.Lobby.Merge;
using Tessik.Vintra.Properties;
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
        // The lobby's screens need the lobby's scope: they are opened on its canvas below.
        var configs = UIViewConfigs.All.Where(config => !Enum.TryParse<LobbyPopupId>(config.Name, out _)).ToArray();
        Assert.NotEmpty(configs);

        foreach (var config in configs)
        {
            // Only a config with the dialogue slice gets arguments; the rest must open with null.
            var args = config.slices.Contains(SystemUITemplates.DialogueSlice) ? new SystemDialoguePopup.Args("t", "c", "y", "n") : null;
            var view = canvas.Open(config, args);
            game.Rig.Step();
            Assert.Equal(config.slices.Count, view.Slices!.Count);
            view.Close();
        }
        // The loop closes each view before it opens the next, so anything left here is a view that
        // Close did not take off the canvas.
        Assert.Empty(canvas.Views);
    }

    [Fact]
    public void EveryLobbyViewConfigOpensOnTheLobbyCanvasAndCloses()
    {
        using var lobby = new LobbyFixture();
        // The lobby fixture must start with at least one item in its inventory, or this index
        // throws before any popup opens.
        var item = lobby.Equipment.Inventory[0];
        foreach (var id in Enum.GetValues<LobbyPopupId>())
        {
            UIOpenArgs? args = id switch
            {
                LobbyPopupId.EquipmentInfoPopupConfig => new EquipmentInfoPopup.Args { Equipment = item, State = EquipmentIconState.ETC },
                LobbyPopupId.ItemObtainedPopupConfig => new ItemObtainedPopup.Args([new Property(PropertyTypeAlias.EquipmentStone, 5)]),
                _ => null,
            };
            var view = lobby.Canvas.Open(UIViewConfigs.Load(id.ToString())!, args);
            lobby.Settle(0.3);
            Assert.Equal(UIViewConfigs.Load(id.ToString())!.slices.Count, view.Slices!.Count);
            view.Close();
        }
        // One view is expected where the system canvas expects none: the loop closes what it
        // opens, and the lobby canvas keeps a view besides.
        Assert.Single(lobby.Canvas.Views);
    }

    [Fact]
    public void TheIconConfigHasAFrameForEveryRarityAndTheTemplatesItNames()
    {
        using var game = new GameFixture();
        var config = Tessik.Vintra.Config.VintraConfig.Get<PropertyIconConfig>()!;
        var atlas = game.Rig.Host.Renderer.Atlas;
        // Sorting and comparing with 0 to 15 asks for each rarity exactly once: a gap or a
        // duplicate fails, while the order in the config is free.
        Assert.Equal(Enumerable.Range(0, 16), config.rarityFrames.Select(frame => frame.rarity).Order());
        Assert.All(config.rarityFrames, frame => Assert.True(atlas.Contains(frame.sprite), frame.sprite));
        Assert.All(config.propertyIconVariants.Select(variant => variant.iconTemplate).Append(config.defaultPropertyIconTemplate),
            template => Assert.True(game.Rig.Host.Templates.Exists(template), template));
        // The template is chosen by a test of bits: the group Default matches any variant, so it must come first.
        Assert.Equal(PropertyTypeGroup.Default, config.propertyIconVariants[0].typeGroup);
        Assert.Equal(PropertyIconTemplates.PropertyIconAddress, config.GetPropertyIconTemplate(PropertyTypeGroup.Default));
        // Equipment must get past the Default variant at index 0 and reach its own template, which
        // shows that the first entry does not swallow every lookup.
        Assert.Equal(PropertyIconTemplates.EquipmentIconAddress, config.GetPropertyIconTemplate(PropertyTypeGroup.Equipment));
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
