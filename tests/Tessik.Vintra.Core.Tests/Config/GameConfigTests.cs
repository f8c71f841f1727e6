/*
 * Checks the static GameConfig store: loading group, key and value rows from a CSV table, typed
 * reads with defaults, and changes through Set. The constructor writes a small table and loads it,
 * so the tests begin from the same rows. Typed reads are cached, and several tests read a value,
 * change it and read again to show that no stale result remains. Two tests replace or delete the
 * table and load once more.
 */
using Tessik.Vintra.Config;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.Config;

public sealed class GameConfigTests : CoreFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this load runs again and replaces what an
    /// earlier test left in the static store.
    /// </summary>
    public GameConfigTests()
    {
        UseTables();
        // The values are chosen for parsing: 007 must read as 7, the group types are written as a
        // name or as a number, and abc and Daily fail the typed reads that expect something else.
        WriteContent("Tables/game_config.csv", """
            group,key,value
            vintra,daily_free_rewards_amount,007
            vintra,ratio,0.25
            vintra_bm,membership_type_group,Equipment
            vintra_bm,season_pass_type_group,-1214642834
            vintra_bm,regular_pass_type_group,0
            vintra,name,Daily
            vintra,bad,abc
            """);
        GameConfig.Load();
    }

    [Fact]
    public void ValuesAreReadByGroupAndKeyOrByTheJoinedKey()
    {
        Assert.Equal("Daily", GameConfig.GetString("vintra", "name"));
        Assert.Equal("Daily", GameConfig.GetString("vintra/name"));
        Assert.Equal(7, GameConfig.GetInt("vintra", "daily_free_rewards_amount", 0));
        Assert.Equal(0.25f, GameConfig.GetFloat("vintra/ratio", 1f));
        Assert.True(GameConfig.HaveKey("vintra", "name"));
        // The lookup is case-sensitive: the row's group is vintra, so Vintra finds nothing.
        Assert.False(GameConfig.HaveKey("Vintra/name"));
    }

    [Fact]
    public void AMissingKeyWarnsAndGivesTheDefaultWithoutCaching()
    {
        Assert.Null(GameConfig.GetString("vintra/daily_free_rewards_type"));
        Assert.Equal(7, GameConfig.GetInt("vintra/missing", 7));
        Assert.Equal(2f, GameConfig.GetFloat("vintra/missing", 2f));
        Assert.Equal(PropertyTypeGroup.Default, GameConfig.GetPropertyTypeGroup("vintra/missing"));
        // One warning for each of the four reads above. Three of them ask for the same key, so a
        // miss is reported again each time.
        Assert.Equal(4, Log.Warnings.Count(w => w.StartsWith("GameConfig - key not found: vintra/", StringComparison.Ordinal)));

        // Set also adds a key the table never had. The read after it must give 3, which fails if
        // the earlier default of 7 had been cached.
        GameConfig.Set("vintra/missing", "3");
        Assert.Equal(3, GameConfig.GetInt("vintra/missing", 7));
    }

    [Fact]
    public void SetReachesTheTypedReadsThatWereCached()
    {
        // These reads fill the typed caches. Without them the test would pass even if Set left old
        // cached values in place.
        Assert.Equal(7, GameConfig.GetInt("vintra/daily_free_rewards_amount"));
        Assert.Equal(PropertyTypeGroup.Equipment, GameConfig.GetPropertyTypeGroup("vintra_bm/membership_type_group"));
        Assert.Equal(0.25f, GameConfig.GetFloat("vintra/ratio"));

        GameConfig.Set("vintra", "daily_free_rewards_amount", "4");
        GameConfig.Set("vintra_bm/membership_type_group", "Default");
        GameConfig.Set("vintra/ratio", "0.5");

        Assert.Equal(4, GameConfig.GetInt("vintra/daily_free_rewards_amount"));
        Assert.Equal(PropertyTypeGroup.Default, GameConfig.GetPropertyTypeGroup("vintra_bm/membership_type_group"));
        Assert.Equal(0.5f, GameConfig.GetFloat("vintra/ratio"));
    }

    [Fact]
    public void AGroupIsWrittenAsItsNameOrItsNumber()
    {
        Assert.Equal(PropertyTypeGroup.Equipment, GameConfig.GetPropertyTypeGroup("vintra_bm", "membership_type_group"));
        // The number in the table, -1214642834, is the value of the Equipment member, and the row
        // with 0 gives Default in the same way.
        Assert.Equal(PropertyTypeGroup.Equipment, GameConfig.GetPropertyTypeGroup("vintra_bm/season_pass_type_group"));
        Assert.Equal(PropertyTypeGroup.Default, GameConfig.GetPropertyTypeGroup("vintra_bm/regular_pass_type_group"));
        Assert.Equal(-1214642834, GameConfig.GetInt("vintra_bm/season_pass_type_group"));
    }

    [Fact]
    public void ATextThatDoesNotParseFailsEachTimeAndIsNotCached()
    {
        Assert.Throws<FormatException>(() => GameConfig.GetInt("vintra/bad"));
        // The repeat shows that the failure is not remembered as a value: the text is parsed again
        // and throws again.
        Assert.Throws<FormatException>(() => GameConfig.GetInt("vintra/bad"));
        Assert.Throws<FormatException>(() => GameConfig.GetFloat("vintra/bad"));
        Assert.Throws<FormatException>(() => GameConfig.GetPropertyTypeGroup("vintra/bad"));
        Assert.Throws<FormatException>(() => GameConfig.GetPropertyTypeGroup("vintra/name"));

        GameConfig.Set("vintra/bad", "12");
        Assert.Equal(12, GameConfig.GetInt("vintra/bad"));
    }

    [Fact]
    public void ARepeatedKeyStopsTheLoadAtThatRowAndKeepsTheRowsBefore()
    {
        // The fifth row repeats b/three from the third. The four rows before it stay, a/six is
        // never reached, and b/three keeps 3 instead of 5.
        WriteContent("Tables/game_config.csv", "group,key,value\na,one,1\na,two,2\nb,three,3\na,four,4\nb,three,5\na,six,6\n");

        Assert.Throws<ArgumentException>(GameConfig.Load);

        Assert.Equal([true, true, true, true, false], new[] { "a/one", "a/two", "b/three", "a/four", "a/six" }.Select(GameConfig.HaveKey));
        Assert.Equal(3, GameConfig.GetInt("b/three"));
    }

    [Fact]
    public void AMissingTableLeavesTheConfigurationEmpty()
    {
        // The constructor has already loaded the table, so the next load must clear those rows
        // even though it finds nothing to read.
        File.Delete(Path.Combine(ContentRoot, "Tables/game_config.csv"));

        GameConfig.Load();

        Assert.False(GameConfig.HaveKey("vintra/name"));
        Assert.Equal(["Failed to load table at address Tables/game_config.csv"], Log.TakeErrors());
    }
}
