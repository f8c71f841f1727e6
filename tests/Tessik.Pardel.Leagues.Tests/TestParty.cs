using Newtonsoft.Json;

namespace Tessik.Pardel.Leagues.Tests;

/// <summary>A game's public player data as the tests' game has it: a power, read back from the game data's JSON.</summary>
public sealed class TestPlayerData : PlayerPublicData
{
    [JsonProperty("power")]
    public int power;

    [JsonProperty("seed")]
    public string? seed;

    public override int Power => power;
}

/// <summary>Bots whose power comes from their seed; remembers every seed it was given (null included).</summary>
public sealed class TestBots : ILeagueBotDataGenerator<TestPlayerData>
{
    public List<string?> Seeds { get; } = [];

    public LeagueBot<TestPlayerData> GetBot(string? seed)
    {
        Seeds.Add(seed);
        return new Bot(seed);
    }

    /// <summary>The same seed always gives the same power.</summary>
    public static int PowerOf(string? seed) => seed is null ? 1 : 100 + (int)BotNicknames.StartIndex(seed, 1000);

    private sealed class Bot(string? seed) : LeagueBot<TestPlayerData>
    {
        public override TestPlayerData GetPlayerData() => new() { power = PowerOf(seed), seed = seed };
    }
}

public sealed class TestMe : IMyPublicDataProvider
{
    public int Power { get; set; } = 777;

    public PlayerPublicData GetPlayerPublicData() => new TestPlayerData { power = Power };
}

/// <summary>A fight whose outcome the test sets; it may also fail.</summary>
public sealed class ScriptedFight : IPvPStageController<TestPlayerData>
{
    public bool Wins { get; set; } = true;

    public List<PvPOpponentEntry<TestPlayerData>> Fought { get; } = [];

    public Task<bool> PlayPvP(PvPOpponentEntry<TestPlayerData> opponent)
    {
        Fought.Add(opponent);
        return Task.FromResult(Wins);
    }
}
