using System.Numerics;
using R3;
using Tessik.Vintra.Missions;
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.Tests.Support;

/// <summary>What the game reports for the test's missions: an amount for a mission parameter, or a value to set.</summary>
public sealed class MissionFeed
{
    public Subject<(int Var, BigInteger Amount)> Added { get; } = new();

    public Subject<(int Var, BigInteger Value)> Set { get; } = new();
}

/// <summary>The test's one mission class: it counts the feed's amounts for its parameter from its start.</summary>
[Mission(Kind)]
public sealed class CountingMission(MissionData missionData, PropertyManager propertyManager, Mission.SaveData saveData, MissionFeed feed)
    : Mission(missionData, propertyManager, saveData)
{
    public const MissionType Kind = (MissionType)2001;

    private readonly MissionData _data = missionData;
    private IDisposable? _subscription;

    public int Disposals { get; private set; }

    public override void Start() =>
        _subscription = Disposable.Combine(
            feed.Added.Where(report => report.Var == _data.var).Subscribe(report => AddProgress(report.Amount)),
            feed.Set.Where(report => report.Var == _data.var).Subscribe(report => SetProgress(report.Value)));

    protected override void OnDispose()
    {
        Disposals++;
        _subscription?.Dispose();
    }
}
