using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Tweens;
using Tessik.Engine.Ui;

namespace Tessik.Vintra.Kit;

/// <summary>
/// A fill bar with an optional text, such as hit points or a share of the stage. It fills a canvas
/// image, or a <see cref="WorldBarFill"/> for a bar in the world; one of the two is set. Animated
/// changes run on scaled time. A maximum of 0 or less shows an empty bar, never a broken one.
/// </summary>
public sealed class BarGauge : Component
{
    /// <summary>The canvas fill; null for a bar in the world.</summary>
    public Image fillImage = null!;

    /// <summary>The world fill; null for a bar on the canvas.</summary>
    public WorldBarFill? worldFill;

    public Label? fillText;
    public float duration = 0.2f;
    public Ease curve = Ease.OutQuad;
    public float value;
    public float maxValue;

    private Func<float, float, string>? _stringFormatter;
    private bool _onfillText;
    private Tween? _fillTween;
    private bool _onLevelUpAnimation;

    public float Value => value;

    public float MaxValue => maxValue;

    /// <summary>The fraction shown now, 0 to 1.</summary>
    public float FillAmount => fillImage is not null ? fillImage.FillAmount : worldFill?.FillAmount ?? 0f;

    /// <summary>The text shows exactly when a formatter is given.</summary>
    public void Init(float maxValue, Func<float, float, string>? stringFormatter = null, float initialValue = 0)
    {
        _stringFormatter = stringFormatter;
        this.maxValue = maxValue;
        _onfillText = stringFormatter is not null;
        if (fillText is not null)
            fillText.Enabled = _onfillText;
        SetValue(initialValue);
    }

    public void SetValue(float value, bool onAnimation = false)
    {
        if (!onAnimation)
        {
            this.value = value;
            Refresh();
            return;
        }
        _fillTween?.Kill();
        _fillTween = Tween.To(() => this.value, v => this.value = v, value, duration)
            .SetEase(curve).SetOwner(Node).OnUpdate(Refresh);
    }

    public void SetMaxValue(float maxValue)
    {
        this.maxValue = maxValue;
        Refresh();
    }

    /// <summary>
    /// Shows a fraction. Animated, the fraction goes into <see cref="value"/> and is shown undivided,
    /// as the level-up bars of the stage expect; ignored while a level-up plays.
    /// </summary>
    public void SetPercent(float percent, bool onAnimation = false)
    {
        if (!onAnimation)
        {
            ShowFraction(percent);
            return;
        }
        if (_onLevelUpAnimation)
            return;
        _fillTween?.Kill();
        _fillTween = TweenValueAsFraction(percent);
    }

    /// <summary>Fills the bar to the end, calls <paramref name="levelUp"/>, then fills it again to <paramref name="percent"/>.</summary>
    public void LevelUp(Action? levelUp, float percent)
    {
        _fillTween?.Kill();
        _onLevelUpAnimation = true;
        _fillTween = TweenValueAsFraction(1f).OnComplete(() =>
        {
            _onLevelUpAnimation = false;
            levelUp?.Invoke();
            SetPercent(percent, true);
        });
    }

    public void On()
    {
        if (!Node.ActiveSelf)
            Node.SetActive(true);
    }

    public void Off()
    {
        if (Node.ActiveSelf)
            Node.SetActive(false);
    }

    private Tween TweenValueAsFraction(float end) =>
        Tween.To(() => value, v => value = v, end, duration)
            .SetEase(curve).SetOwner(Node).OnUpdate(() => ShowFraction(value));

    private void Refresh() => ShowFraction(maxValue > 0 ? value / maxValue : 0f);

    private void ShowFraction(float fraction)
    {
        var amount = float.IsNaN(fraction) ? 0f : Math.Clamp(fraction, 0f, 1f);
        if (fillImage is not null)
            fillImage.FillAmount = amount;
        if (worldFill is not null)
            worldFill.FillAmount = amount;
        if (_onfillText && fillText is not null && _stringFormatter is not null)
            fillText.SetText(_stringFormatter(value, maxValue));
    }
}
