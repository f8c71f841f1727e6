using Tessik.Engine.Injection;
using Tessik.Vintra.Saves;

namespace Tessik.Pardel.Leagues;

/// <summary>
/// Score the player earns alone. Its install operations bind a league manager with the offline or
/// the backend server; the container must already hold the save store, the game's public-data
/// provider and bot generator, and for the backend the sign-in, configuration, other players' data
/// and leaderboards.
/// </summary>
public sealed class PvELeagueManager<TPlayerData> : LeagueManager<TPlayerData>
    where TPlayerData : PlayerPublicData
{
    /// <summary>The id under which the league group id is bound for the backend server.</summary>
    public const string LeagueGroupIdKey = "league_group_id";

    public PvELeagueManager(ILeagueServer<TPlayerData> leagueServer, SaveDataManager saveDataManager, IMyPublicDataProvider myPublicDataProvider)
        : base(leagueServer, saveDataManager, myPublicDataProvider)
    {
    }

    public override Task OnLeagueSeasonChanged() => Task.CompletedTask;

    public async Task AddScore(int score)
    {
        _isUploadingScore.Value = true;
        try
        {
            var me = _leagueServer.PlayerUID ?? throw new InvalidOperationException("The league server has no player yet.");
            await UploadScoreDeltas([new PlayerScoreDelta(me, score)]);
        }
        finally
        {
            _isUploadingScore.Value = false;
        }
        await RefreshLeaderboard();
    }

    public static void InstallWithMockServer(Container container)
    {
        container.BindInterfacesAndSelfTo<PvELeagueManager<TPlayerData>>().AsSingle();
        container.BindInterfacesTo<MockLeagueServer<TPlayerData>>().AsSingle();
    }

    public static void InstallWithPardelServer(Container container, string leagueGroupId)
    {
        container.BindInterfacesAndSelfTo<PvELeagueManager<TPlayerData>>().AsSingle();
        container.BindInterfacesTo<PardelLeagueServer<TPlayerData>>().AsSingle();
        container.Bind<string>().WithId(LeagueGroupIdKey).FromInstance(leagueGroupId);
    }
}
