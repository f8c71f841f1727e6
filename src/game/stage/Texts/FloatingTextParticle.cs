using System.Numerics;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Engine.Injection;
using Tessik.Engine.Text;
using Tessik.Engine.Tweens;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Pooling;

namespace Tessik.Brenvik.Stage.Texts;

/// <summary>
/// A pooled floating text: placed and given its text, it plays "show", whose "Restore_Event" hands it back
/// to its pool. It keeps its factory's release itself rather than in the base's field.
/// </summary>
public sealed class FloatingTextParticle : RecycleParticle
{
    public const string ShowTrigger = "show";
    public const string RestoreEvent = "Restore_Event";
    private const int TextRoom = 32;

    public float randomXMinRange = -0.75f;
    public float randomXMaxRange = 0.75f;
    public float randomYMinRange = 0f;
    public float randomYMaxRange = 2f;

    private Action<RecycleObject>? _restoreAction;
    private ClipAnimator? _animator;
    private WorldText? _textMesh;

    [Inject]
    private StageRandom _random = null!;

    public override ParticleType particleType => ParticleType.Floating;

    /// <summary>The text it shows now.</summary>
    public string Text => _textMesh?.Text ?? "";

    public override void InitializeByFactory(Action<RecycleObject> releaseAction)
    {
        _restoreAction = releaseAction;
        _textMesh = GetComponentInChildren<WorldText>(includeInactive: true);
        // Room for the longest wording with its number, so that a copy's first text allocates nothing.
        _textMesh?.Reserve(TextRoom);
        FloatingTextFormat.MakeAhead();
        _animator = GetComponentInChildren<ClipAnimator>(includeInactive: true);
        if (_animator is not null)
            _animator.Event += OnAnimatorEvent;
    }

    public void SetText(string text)
    {
        if (_textMesh is not null)
            _textMesh.Text = text;
    }

    /// <summary>The same from a buffer of the caller's, copied; shaping it again allocates nothing once warm.</summary>
    public void SetText(ReadOnlySpan<char> text) => _textMesh?.SetText(text);

    public override void Play() => _animator?.SetTrigger(ShowTrigger);

    /// <summary>Plays at a point moved by a random offset (y drawn first), so that texts of one spot spread out.</summary>
    public void Play(Vector2 position)
    {
        var y = _random.Range(randomYMinRange, randomYMaxRange);
        var x = _random.Range(randomXMinRange, randomXMaxRange);
        Init(position + new Vector2(x, y));
        Play();
    }

    /// <summary>The end of the show clip: back to the pool.</summary>
    public void Restore_Event() => _restoreAction?.Invoke(this);

    private void OnAnimatorEvent(string name)
    {
        if (name == RestoreEvent)
            Restore_Event();
    }
}
