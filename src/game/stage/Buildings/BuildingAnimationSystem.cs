using System.Numerics;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Engine.Drawing;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;

namespace Tessik.Brenvik.Stage.Buildings;

/// <summary>
/// A building's clips: "Spawn" and "Rise" (a restore; both raise the spawn event at their end),
/// "Activate", "Hit" and "Crumble". Every clip starts from the rest pose, and a stopped clip leaves
/// the rest pose behind, so that a clip cut short by the next, or by the pool, leaves no trace.
/// </summary>
public sealed class BuildingAnimationSystem : Component, IMadeAhead
{
    public const string SpawnTrigger = "Spawn";
    public const string RiseTrigger = "Rise";
    public const string ActivateTrigger = "Activate";
    public const string HitTrigger = "Hit";
    public const string CrumbleTrigger = "Crumble";
    public const string SpawnEvent = "Spawn_Event";

    /// <summary>How far below its centre a look stands on its tile: squashes and growth keep this line.</summary>
    public const float BaseDepth = 0.4f;

    private ClipAnimator? _animator;
    private Action? _onSpawnEvent;
    // The spawn pop (or rise) is playing and has not raised its event yet.
    private bool _spawnPending;
    private Node? _intact;
    private Node? _rubble;
    private SpriteRenderer? _ghost;
    private SpriteRenderer[] _flashed = [];

    /// <summary>The standing look (the building's own), the rubble, and the stand-in for the look that leaves.</summary>
    internal Node Intact => _intact ??= Node.Find("Building")!;

    internal Node Rubble => _rubble ??= Node.Find("Rubble")!;

    internal SpriteRenderer Ghost => _ghost ??= Node.Find("Ghost")!.GetComponent<SpriteRenderer>()!;

    /// <summary>Plays the pop of a new building, or with <paramref name="rising"/> its rise out of its rubble.</summary>
    public void Init(bool rising = false)
    {
        FindAnimator();
        _spawnPending = _animator is not null;
        _animator?.SetTrigger(rising ? RiseTrigger : SpawnTrigger);
    }

    public void SetOnSpawnEvent(Action? action) => _onSpawnEvent = action;

    public void OnSpawnEvent()
    {
        _spawnPending = false;
        _onSpawnEvent?.Invoke();
    }

    public void Activate() => Play(ActivateTrigger);

    public void TakeDamage() => Play(HitTrigger);

    /// <summary>The look sinks away and the rubble, already on, drops in.</summary>
    public void Crumble() => Play(CrumbleTrigger);

    /// <summary>Stops the playing clip, so that no event of it reaches a released building, and rests the looks.</summary>
    public void Stop()
    {
        _spawnPending = false;
        _animator?.Stop();
        Rest();
    }

    /// <summary>Every look at its rest scale, place and colour; which of them is on is the building's business.</summary>
    public void Rest()
    {
        RestNode(Node);
        RestNode(Intact);
        RestNode(Rubble);
        HideGhost();
        SetFlash(0f);
    }

    /// <summary>The look that left is gone.</summary>
    public void HideGhost()
    {
        Ghost.Node.SetActive(false);
        RestNode(Ghost.Node);
    }

    /// <summary>The clips' events and the looks a hit washes white are found with the pooled copy, so that its first placing allocates nothing.</summary>
    public void MakeAhead()
    {
        FindAnimator();
        FindFlashed();
    }

    private void FindAnimator()
    {
        if (_animator is not null)
            return;
        _animator = GetComponent<ClipAnimator>();
        if (_animator is not null)
            _animator.Event += OnAnimatorEvent;
    }

    /// <summary>Washes the standing look toward white (0 to 1).</summary>
    public void SetFlash(float amount)
    {
        FindFlashed();
        for (var i = 0; i < _flashed.Length; i++)
            _flashed[i].Flash = amount;
    }

    private void FindFlashed()
    {
        if (_flashed.Length == 0)
            _flashed = [.. Intact.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)];
    }

    /// <summary>Scales a look about its base line rather than its centre.</summary>
    internal static void StandScaled(Node look, Vector2 scale)
    {
        look.LocalScale = scale;
        look.LocalPosition = new Vector2(0f, -BaseDepth * (1f - scale.Y));
    }

    private static void RestNode(Node node)
    {
        node.LocalScale = Vector2.One;
        node.LocalPosition = Vector2.Zero;
        node.LocalRotation = 0f;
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
