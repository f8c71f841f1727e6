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

    public void Init()
    {
        if (_animator is null)
        {
            _animator = GetComponent<ClipAnimator>();
            if (_animator is not null)
                _animator.Event += OnAnimatorEvent;
        }
        _animator?.SetTrigger(SpawnTrigger);
    }

    public void SetOnSpawnEvent(Action? action) => _onSpawnEvent = action;

    public void OnSpawnEvent() => _onSpawnEvent?.Invoke();

    public void Activate() => _animator?.SetTrigger(ActivateTrigger);

    public void TakeDamage() => _animator?.SetTrigger(HitTrigger);

    /// <summary>Stops the playing clip, so that no event of it reaches a released building.</summary>
    public void Stop() => _animator?.Stop();

    private void OnAnimatorEvent(string name)
    {
        if (name == SpawnEvent)
            OnSpawnEvent();
    }
}
