using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Tessik.Standins.Backend.Tests;

/// <summary>The shipped seed file.</summary>
public sealed class SeedTests
{
    private static readonly JObject Seed = JObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "standins", "backend-seed.json")));

    [Fact]
    public void EveryAttachmentNamesAPropertyAlias()
    {
        // Alias -> group; the game binds one property handler, the one of the default group.
        var groups = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "content", "Tables", "property_types.csv"))
            .Skip(1).Select(line => line.Split(',')).ToDictionary(cells => cells[2], cells => cells[0], StringComparer.Ordinal);
        var named = Seed.SelectTokens("$..attachments[*].content").Select(t => (string)t!).ToList();
        Assert.Contains("Coin", named);
        Assert.All(named, alias => Assert.Equal("Default", groups.GetValueOrDefault(alias)));
    }

    [Fact]
    public void TheTestBoardHasOneRewardRulePerConditionTypeAndWellFormedBots()
    {
        var board = Assert.Single((JArray)Seed["leaderboards"]!, b => (string)b["name"]! == "Test");
        Assert.Equal(["PERCENTILE_RANGE", "RANK_RANGE", "SCORE_RANGE"], board.SelectTokens("resetRule.rewardConditions[*].condition.conditionType").Select(t => (string)t!).Order());
        Assert.NotEmpty((JArray)board["bots"]!);
        Assert.All(board["bots"]!, bot => Assert.Matches(new Regex("^bot_[a-z0-9]{8}$"), (string)bot["id"]!));
        // A period lasts far longer than the client's clock can be off (a day), so a neighbour always holds its now.
        Assert.True((double)board["periodDays"]! >= 2);
    }
}
