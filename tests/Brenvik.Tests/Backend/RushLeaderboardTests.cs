using R3;
using Tessik.Engine.Injection;
using Tessik.Pardel;
using Tessik.TestRig;
using Tessik.Vintra.EventSchedules;
using Tessik.Vintra.Properties;
using Tessik.Vintra.RushEvents;
using Tessik.Vintra.Tables;

namespace Brenvik.Tests.Backend;

/// <summary>A rush event posting its progress to a leaderboard of the stand-in backend through the backend's adapter.</summary>
public sealed class RushLeaderboardTests
{
    /// <summary>
    /// The name the event data gives its board. RegisterLeaderboardId maps it to the server's
    /// "test", which is why the request paths below hold that id.
    /// </summary>
    private const string Board = "rush_test";

    /// <summary>
    /// Overrides the schedule table and binds the fakes before the installers run and the scope is
    /// finished. The child scope leaves the project's own bindings reachable, so the adapter still
    /// gets the game's LeaderboardManager.
    /// </summary>
    private static RushEventManager InstallRush(ProgressReports reports)
    {
        TableManager.Override(DefaultEventScheduleDatabase.TableName, new List<EventScheduleData> { new(1, "rush", 1, 1, 1, 7) });
        var scope = ProjectScope.Container!.CreateChild();
        scope.BindInstance<IRushEventProgressHandler>(reports);
        scope.BindInstance<IRushEventDatabase>(new OneRush());
        scope.Bind<IRushEventLeaderboardAdapter>().To<RushEventLeaderboardAdapter>().AsSingle();
        new EventScheduleModuleInstaller().InstallTo(scope);
        new RushEventModuleInstaller().InstallTo(scope);
        scope.FinishInstalling();
        return scope.Resolve<RushEventManager>();
    }

    private static int Requests(TestLog log, string fragment) =>
        log.Messages(LogLevel.Info).Count(line => line.StartsWith("Stand-in backend: ", StringComparison.Ordinal) && line.Contains(fragment, StringComparison.Ordinal));

    [Fact]
    public void AProgressOf120PostsOneScoreOf120ThenQueriesTheTopFifty()
    {
        using var game = new BackendGame();
        game.StepUntilBooted();
        ProjectScope.Container!.Resolve<LeaderboardManager>().RegisterLeaderboardId(Board, "test");
        var reports = new ProgressReports();
        var rush = InstallRush(reports);
        // Fetched before the baseline is taken, so the board's first query is not mistaken for the
        // refresh.
        var board = game.Await(rush.ActiveEvents[0].GetLeaderboard());
        var queries = Requests(game.Log, "/query");

        // 120 lies above the mission's objective of 100, so the score posted must be the progress
        // itself, not a value capped at the objective.
        reports.Report(120);
        // A logged query does not yet mean an updated board; the second condition waits until its
        // entries can be read.
        game.StepUntil(() => Requests(game.Log, "/query") > queries && !board.IsUpdating.CurrentValue, "the refresh");

        Assert.Equal(1, Requests(game.Log, "POST /v1/leaderboards/test/periods/"));
        Assert.Equal(120, board.MyEntry!.Score);
        Assert.Equal(queries + 1, Requests(game.Log, "/query"));
        // Asking again returns the instance already held, so watchers of the board see the
        // refresh.
        Assert.Same(board, game.Await(rush.ActiveEvents[0].GetLeaderboard()));
    }

    [Fact]
    public void APostThatFailsAfterTheRetriesIsFollowedByNoRefresh()
    {
        using var game = new BackendGame();
        game.StepUntilBooted();
        game.Log.ExpectError("Exception when calling Api");
        game.Log.ExpectError("   at ");
        ProjectScope.Container!.Resolve<LeaderboardManager>().RegisterLeaderboardId(Board, "test");
        var reports = new ProgressReports();
        var rush = InstallRush(reports);
        var board = game.Await(rush.ActiveEvents[0].GetLeaderboard());
        var queries = Requests(game.Log, "/query");
        // Ten failures are more than one post with its retries uses up, so no attempt can get
        // through.
        game.Server!.FailNext("POST", "/v1/leaderboards/test/periods/", 10, 500);

        // Called directly to get hold of the task and its exception. The new adapter shares the
        // game's LeaderboardManager, so a refresh would still show in the log and on the board.
        var update = new RushEventLeaderboardAdapter(ProjectScope.Container.Resolve<LeaderboardManager>()).UpdateScore(rush.ActiveEvents[0]);
        game.StepUntil(() => update.IsCompleted, "the failed post", 60);

        // A task wraps its failure in an AggregateException; the server's status stands in the
        // inner one.
        Assert.Contains("500", update.Exception!.InnerException!.Message, StringComparison.Ordinal);
        Assert.Equal(queries, Requests(game.Log, "/query"));
        Assert.False(board.IsUpdating.CurrentValue);
    }

    private sealed class ProgressReports : IRushEventProgressHandler
    {
        private readonly Subject<(string action, int progress)> _added = new();

        public Observable<(string action, int progress)> OnProgressAdded => _added;

        /// <summary>
        /// Reports the same action that OneRush names as its target, so the two must be changed
        /// together.
        /// </summary>
        public void Report(int progress) => _added.OnNext(("Win", progress));
    }

    private sealed class OneRush : IRushEventDatabase
    {
        /// <summary>
        /// Gives the same single-round event whatever number is asked for.
        /// </summary>
        public RushEventData GetRushEventData(int rushEventVar) => new()
        {
            targetAction = "Win",
            missionGroupData = new RushEventMissionGroupData
            {
                totalRound = 1,
                leaderboardName = Board,
                roundRewards = [],
                missionDatas = [new RushEventMissionData { objective = 100, rewards = [new Property(PropertyTypeAlias.Coin, 1)] }],
            },
            packageGroupData = new RushEventPackageGroupData { packageDatas = [] },
        };

        public string GetRedDotPath() => "Rush";
    }
}
