using R3;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Hud;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Stage.Clock;

/// <summary>Starts game time with the stage and stops it at the result, which it shows once.</summary>
public sealed class StageManager : Component
{
    private readonly ReactiveProperty<OwnerType?> _result = new(null);

    [Inject]
    private SpawnerGridManager _spawnerGridManager = null!;

    [Inject(Optional = true)]
    private StageUI? _stageUI = null;

    /// <summary>The stage's result: none while it runs, then the winner.</summary>
    public ReadOnlyReactiveProperty<OwnerType?> Result => _result;

    public void StageResult() => StageResult(_spawnerGridManager.Winner);

    /// <summary>Stops game time and shows the result. The first result of a stage stands; later calls do nothing.</summary>
    public void StageResult(OwnerType winner)
    {
        if (_result.Value is not null)
            return;
        Time.TimeScale = 0f;
        _result.Value = winner;
        _stageUI?.OnStageResult(winner);
    }

    // Set at its start, though the transition's cover may still show.
    protected override void Start() => Time.TimeScale = 1f;

    protected override void OnDestroy() => _result.Dispose();
}
