using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;

namespace Tessik.Brenvik.Stage.Buildings;

/// <summary>A building's clips: "Spawn" (whose end raises the spawn event), "Activate" and "Hit".</summary>
public sealed class BuildingAnimationSystem : Component
{
    public const string SpawnTrigger = "Spawn";
    public const string ActivateTrigger = "Activate";
    public const string HitTrigger = "Hit";
    public const string SpawnEvent = "Spawn_Event";

    private ClipAnimator? _animator;
    private Action? _onSpawnEvent;
    // The spawn pop is playing and has not raised its event yet.
    private bool _spawnPending;

    public void Init()
    {
        if (_animator is null)
        {
            _animator = GetComponent<ClipAnimator>();
            if (_animator is not null)
                _animator.Event += OnAnimatorEvent;
        }
        _spawnPending = _animator is not null;
        _animator?.SetTrigger(SpawnTrigger);
    }

    public void SetOnSpawnEvent(Action? action) => _onSpawnEvent = action;

    public void OnSpawnEvent()
    {
        _spawnPending = false;
        _onSpawnEvent?.Invoke();
    }

    public void Activate() => Play(ActivateTrigger);

    public void TakeDamage() => Play(HitTrigger);

    /// <summary>Stops the playing clip, so that no event of it reaches a released building.</summary>
    public void Stop()
    {
        _spawnPending = false;
        _animator?.Stop();
    }

    // A clip cut into the spawn pop stops it before its end: the spawn event comes now instead of never.
    private void Play(string trigger)
    {
        _animator?.SetTrigger(trigger);
        if (_spawnPending)
            OnSpawnEvent();
    }

    private void OnAnimatorEvent(string name)
    {
        if (name == SpawnEvent)
            OnSpawnEvent();
    }
}
