/*
 * Writes the configuration and two CSV tables that the text tests share, and sets the device
 * language to English so that a test without a saved language starts there. Derived tests may
 * rewrite the tables, but must do so before the first lookup loads them.
 */
using Tessik.Engine.Platform;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.Texts;

/// <summary>Text tables in English and Korean; Korean has only its Default font.</summary>
public abstract class TextFixture : CoreFixture
{
    protected TextFixture()
    {
        UseTables();
        WriteContent("vintra.configs/text_table_config.json", """
            {
              "kind": "TextTableConfig",
              "tableNames": ["Text", "More"],
              "languageInfos": [
                { "language": "English", "fontInfos": [
                  { "type": "Default", "fontAsset": { "address": "fonts/main.ttf" } },
                  { "type": "Outline", "fontAsset": { "address": "fonts/main.ttf" }, "fontMaterial": { "outlineWidth": 4 } } ] },
                { "language": "Korean", "fontInfos": [ { "type": "Default", "fontAsset": { "address": "fonts/hangul.ttf" } } ] }
              ],
              "fontTypes": ["Default", "Outline"]
            }
            """);
        WriteTexts("Common,Yes,Yes,예\nCommon,Level,Lv.{[value]},레벨 {[value]}\n");
        // The Note column belongs to no language, and 007 reads back as "7".
        WriteContent("Tables/More.csv", "group,key,English,Korean,Note\nShop,Count,007,7,ignored\n");
        Platform.Device = Platform.Device with { SystemLanguage = "English" };
    }

    /// <summary>
    /// Replaces the whole table, so rows written earlier are gone.
    /// </summary>
    protected void WriteTexts(string rows) => WriteContent("Tables/Text.csv", "group,key,English,Korean\n" + rows);
}
