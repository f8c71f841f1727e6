using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Brenvik.Tests.Game;
using Brenvik.Tests.Stage;
using SkiaSharp;
using Tessik.Brenvik.Samples;
using Tessik.Brenvik.Stage.Look;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Assets;
using Tessik.Engine.Drawing;
using Tessik.Engine.Nodes;
using Tessik.Vintra.Screens;
using Tessik.Vintra.Tables;

namespace Brenvik.Tests.Content;

/// <summary>
/// The art folder holds what the game draws and nothing else: every picture is named by a scene, a
/// template, a table, a text's inline sprite or the style sheet, and every inline sprite a text names is there.
/// The palette holds every colour of the art, and each of its colours is drawn by art or asked for by code.
/// </summary>
public sealed partial class ArtUseTests
{
    [Fact]
    public void EveryPictureIsUsedAndEveryInlineSpriteIsAPicture()
    {
        var named = new HashSet<string>(StringComparer.Ordinal);
        using (var samples = new GameFixture(startScene: SamplesScene.Name))
        {
            samples.StepUntilBooted();
            samples.Rig.StepSeconds(0.5);
            foreach (var scene in samples.Rig.Host.Scenes.Loaded)
                foreach (var root in scene.Roots)
                    CollectNames(root, named);
        }

        // The lobby, with each of its screens opened once.
        using (var lobby = new Brenvik.Tests.Lobby.LobbyFixture())
        {
            LobbyScreensOpened(lobby);
            foreach (var root in lobby.Scene.Roots)
                CollectNames(root, named);
            foreach (var frame in Tessik.Vintra.Config.VintraConfig.Get<Tessik.Brenvik.Lobby.Icons.PropertyIconConfig>()!.rarityFrames)
                named.Add(frame.sprite);
        }
        // The rewarded-video price writes its sprite tag in code.
        named.Add("Ads");

        using var run = new StageRun();
        var host = run.Rig.Host;
        var atlas = host.Renderer.Atlas;
        foreach (var scene in host.Scenes.Loaded)
            foreach (var root in scene.Roots)
                CollectNames(root, named);
        foreach (var address in host.Templates.Addresses)
        {
            var instance = host.Templates.Build(address);
            CollectNames(instance, named);
        }
        foreach (var table in Tessik.Engine.Platform.Platform.Content.List("Tables", ".csv"))
            foreach (var row in TableManager.Get(Path.GetFileNameWithoutExtension(table))!)
                foreach (var cell in row.Values)
                    if (cell is string text)
                        named.Add(text);
        foreach (var key in StyleSheet.Instance!.GetSpriteKeys())
            named.Add(StyleSheet.Instance.GetSprite(key)!);

        var inline = InlineSprites();
        // The rewarded-video prices write their sprite in code, not in a text.
        foreach (Match match in SpriteTag().Matches(new Tessik.Vintra.Products.RVPrice.Factory(null!).Create(0, "").GetPriceString()))
            inline.Add(match.Groups[1].Value.Trim('"'));
        Assert.All(inline, name => Assert.True(atlas.Contains(name), $"a text shows the sprite {name}, which is not in the art folder"));

        // The stand-in that the stage's container draws for a missing picture is named by code.
        var used = new HashSet<string>(inline, StringComparer.Ordinal) { ImageContainer.GetImage(ImageContainer.TempKey) };
        foreach (var name in named)
            if (Resolve(atlas, name) is { } key)
                used.Add(key);
        var unused = atlas.Keys.Where(key => !used.Contains(key)).Order(StringComparer.Ordinal).ToArray();
        Assert.True(unused.Length == 0, "used by nothing: " + string.Join(", ", unused));
    }

    [Fact]
    public void EveryColourInTheArtIsInThePaletteAndEveryColourOfThePaletteIsUsed()
    {
        var content = Tessik.Engine.Platform.Platform.Content;
        var palette = ColourPalette.Read(content);
        // The art writes its opacity apart from its colour: a colour of the art is a palette colour's red, green and blue.
        var hues = palette.Values.Select(Hex).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var inArt = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var strays = new List<string>();
        using (var atlas = new SpriteAtlas())
            foreach (var key in atlas.Keys)
                foreach (Match colour in HexColour().Matches(content.ReadText($"{SpriteAtlas.ArtFolder}/{key}.svg")!))
                {
                    inArt.Add(colour.Value);
                    if (!hues.Contains(colour.Value))
                        strays.Add($"{key} {colour.Value}");
                }
        Assert.True(strays.Count == 0, "colours outside the palette: " + string.Join(", ", strays.Distinct()));

        // The names that code asks for are learned from the Samples scene and a stage whose popup is
        // opened before it is played to its result.
        using (var samples = new GameFixture(startScene: SamplesScene.Name))
        {
            samples.StepUntilBooted();
            samples.Rig.StepSeconds(0.5);
        }
        using (var run = new StageRun())
        {
            run.Buildings.PlayerCastles[0].OpenInfo();
            run.Rig.StepSeconds(0.5);
            run.StageManager.StageResult(OwnerType.Player);
            run.Rig.StepSeconds(1);
        }
        var asked = ColourPalette.NamesAsked().ToHashSet(StringComparer.Ordinal);
        var unused = palette.Where(entry => !asked.Contains(entry.Key) && !inArt.Contains(Hex(entry.Value)))
            .Select(entry => entry.Key).Order(StringComparer.Ordinal).ToArray();
        Assert.True(unused.Length == 0, "palette colours that no art uses and no code asks for: " + string.Join(", ", unused));
    }

    private static string Hex(SKColor colour) => $"#{colour.Red:X2}{colour.Green:X2}{colour.Blue:X2}";

    [GeneratedRegex("#[0-9a-fA-F]{6}\\b")]
    private static partial Regex HexColour();

    // A name is a picture by its atlas key, by the stage's picture key, or by its content address.
    private static string? Resolve(SpriteAtlas atlas, string name)
    {
        if (atlas.Contains(name))
            return name;
        if (ImageContainer.Contains(name))
            return ImageContainer.GetImage(name);
        if (name.StartsWith(SpriteAtlas.ArtFolder + "/", StringComparison.Ordinal) && name.EndsWith(".svg", StringComparison.Ordinal))
            return name[(SpriteAtlas.ArtFolder.Length + 1)..^".svg".Length];
        return null;
    }

    // The texts' inline sprite tags; the villager kind's tag is "Villager" and a kind's name.
    private static List<string> InlineSprites()
    {
        var texts = Tessik.Engine.Platform.Platform.Content.ReadText("Tables/Text.csv")!;
        var names = new List<string>();
        foreach (Match match in SpriteTag().Matches(texts))
        {
            var name = match.Groups[1].Value;
            if (name == "{[villagerType]}")
                names.AddRange(Enum.GetNames<VillagerType>().Select(kind => "Villager" + kind));
            else if (!name.Contains('{', StringComparison.Ordinal))
                names.Add(name);
        }
        return names.Distinct().ToList();
    }

    [GeneratedRegex("<sprite name=([^>]+)>")]
    private static partial Regex SpriteTag();

    // The texts of a small value a component lists (a part and its badge's sprite).
    private static void CollectStrings(object item, HashSet<string> names)
    {
        foreach (var property in item.GetType().GetProperties(BindingFlags.Instance | BindingFlags.Public))
            if (property.PropertyType == typeof(string) && property.GetIndexParameters().Length == 0 && property.GetValue(item) is string text)
                names.Add(text);
    }

    private static void LobbyScreensOpened(Brenvik.Tests.Lobby.LobbyFixture lobby)
    {
        var weapon = lobby.Screen.inventory.Icons.Values.First();
        lobby.TapAndSettle(weapon);
        lobby.Canvas.CloseTop();
        var merge = Brenvik.Tests.Lobby.MergeScreenTests.OpenMerge(lobby);
        lobby.TapAndSettle(merge.mergeViewer.Container.batchMergeButton, 1);
    }

    // Every string a component holds, in a field of its own or of a base class, alone or in a list.
    private static void CollectNames(Node node, HashSet<string> names)
    {
        foreach (var component in node.Components)
            for (var type = component.GetType(); type is not null && type != typeof(object); type = type.BaseType)
                foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    var value = field.GetValue(component);
                    if (value is string text)
                        names.Add(text);
                    else if (value is IEnumerable list and not string)
                        foreach (var item in list)
                        {
                            if (item is string entry)
                                names.Add(entry);
                            else if (item is not null && item.GetType().IsValueType)
                                CollectStrings(item, names);
                        }
                }
        foreach (var child in node.Children)
            CollectNames(child, names);
    }
}
