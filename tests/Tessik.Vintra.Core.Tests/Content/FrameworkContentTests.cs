/*
 * Loads the shipped framework tables, texts and debug switches through their static loaders and
 * checks what they name. The constructor chooses the shipped content first, and the test bodies
 * then load from it. One test follows text keys from the property types into the text table, one
 * follows font addresses to the shipped files, and one reads the remaining tables and watches the
 * log.
 */
using Tessik.Engine.Platform;
using Tessik.Vintra.Config;
using Tessik.Vintra.Events;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Tests.Support;
using Tessik.Vintra.Texts;

namespace Tessik.Vintra.Tests.Content;

/// <summary>The game's own framework tables, texts and configuration load cleanly, and every text they name exists.</summary>
public sealed class FrameworkContentTests : CoreFixture
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this selection is made again before each test
    /// body.
    /// </summary>
    public FrameworkContentTests() =>
        UseShippedContent(
            "vintra.configs/table_config.json",
            "vintra.configs/text_table_config.json",
            "Tables/game_config.csv",
            "Tables/player_actions.csv",
            "Tables/property_types.csv",
            "Tables/Text.csv",
            "Tables/text_filter.csv",
            "bundled/debug_config.json");

    [Fact]
    public void EveryTextTheFrameworkAndThePropertyTypesNameExistsInEveryLanguage()
    {
        TextTableV2.Initialize();
        PropertyType.Load();
        // The fixed keys are listed by hand. Those of the property types are appended from the
        // loaded table, so a new type is covered without a change here.
        var keys = new List<string>
        {
            "Common/Yes", "Common/No", "Common/Error", "Common/Notice",
            "TextFilter/BlankSpace", "TextFilter/InvalidCharacter", "TextFilter/BannedWordIncluded",
        };
        foreach (var type in PropertyType.GetAll())
            keys.AddRange([type.nameKey!, type.descriptionKey!]);

        // The comparison is ordered, so adding or reordering a language fails here first.
        Assert.Equal([SystemLanguage.English, SystemLanguage.Korean], TextTableV2.SupportedLanguages);
        foreach (var key in keys)
        {
            // Existence is checked apart from content, so a missing key is reported by its name
            // and a blank text by key and language.
            Assert.True(TextTableV2.Exists(key), key);
            foreach (var language in TextTableV2.SupportedLanguages)
                Assert.False(string.IsNullOrWhiteSpace(TextTableV2.Get(key, language)), $"{key} in {language}");
        }
    }

    [Fact]
    public void EachLanguageHasBothFontTypesAndTheirFilesAreShipped()
    {
        var shipped = new FolderContent(FolderContent.FindDefaultRoot());
        foreach (var language in TextTableV2.SupportedLanguages)
        {
            foreach (var fontType in new[] { FontType.Default, FontType.Outline })
            {
                var (font, _) = TextTableV2.GetFontAndMaterial(fontType, language);
                Assert.True(shipped.Exists(font!.address), font.address);
                Assert.True(shipped.Exists(font.fallbackAddress!), font.fallbackAddress);
            }
        }
    }

    [Fact]
    public async Task TheOtherFrameworkTablesAndTheDebugSwitchesLoadWithoutAComplaint()
    {
        GameConfig.Load();
        PlayerAction.Load();
        DebugConfig.Load();

        Assert.Equal("Test1", PlayerAction.Get(PlayerActionName.Test1).actionName);
        // The 2 counts groups, not actions. Being still the last info line, it also shows that
        // DebugConfig.Load, which ran afterwards, logged no info.
        Assert.Equal("PlayerAction Loaded: 2", Log.Infos[^1]);
        Assert.False(DebugConfig.UseDebug || DebugConfig.TutorialOn || DebugConfig.UseDevServer);
        Assert.True((await TextFilteringManager.IsValid("Hero7")).isValid);
        Assert.False((await TextFilteringManager.IsValid("TheAdmin")).isValid);
        Assert.Empty(Log.Warnings);
    }
}
