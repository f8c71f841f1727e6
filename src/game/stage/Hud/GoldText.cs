using System.Globalization;
using R3;
using Tessik.Brenvik.Stage.Gold;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Tweens;

namespace Tessik.Brenvik.Stage.Hud;

/// <summary>
/// The stage gold, counted up to each new value, and the income per second or per minute. A change
/// that arrives during a count-up starts the next one from the number shown, so the display never
/// falls behind however fast the gold changes.
/// </summary>
public sealed class GoldText : Component
{
    public const string ActionTrigger = "Action";

    public enum GoldTextType
    {
        None = 0,
        Second = 1,
        Minute = 2,
    }

    public Label goldText = null!;
    public ClipAnimator? goldTextAnimator;
    public Label goldPerSecondText = null!;
    public GoldTextType goldTextType = GoldTextType.Second;
    public float goldTextTweenDuration = 0.1f;
    public int decimalPlaces = 2;

    [Inject]
    private GoldManager _goldManager = null!;

    private readonly CompositeDisposable _subscriptions = [];
    private int _lastGoldValue;
    private int _shownGold;
    private Tween? _goldTween;
    private Tween? _goldPerSecondTween;
    private string _rateFormat = "F2";

    /// <summary>The gold number on screen now.</summary>
    public int ShownGold => _shownGold;

    public void Init()
    {
        _rateFormat = "F" + decimalPlaces.ToString(CultureInfo.InvariantCulture);
        _lastGoldValue = _goldManager.GoldAmount.CurrentValue;
        _shownGold = _lastGoldValue;
        _goldManager.GoldAmount.Subscribe(UpdateGoldText).AddTo(_subscriptions);
        if (goldTextType == GoldTextType.None)
        {
            goldPerSecondText.Node.SetActive(false);
            return;
        }
        goldPerSecondText.Node.SetActive(true);
        var rate = goldTextType == GoldTextType.Minute ? _goldManager.GoldPerMinute : _goldManager.GoldPerSecond;
        rate.Subscribe(UpdateGoldPerSecondText).AddTo(_subscriptions);
    }

    public void UpdateGoldText(int value)
    {
        if (_goldTween is not null)
        {
            // Stopped where it stands: the next count-up and the rise test start from the number shown.
            _goldTween.Kill();
            _goldTween = null;
            _lastGoldValue = _shownGold;
        }
        if (value > _lastGoldValue)
            goldTextAnimator?.SetTrigger(ActionTrigger);
        var from = _lastGoldValue;
        if (from == value)
        {
            Write(value);
            return;
        }
        _goldTween = Tween.Value(from, value, goldTextTweenDuration, v => Write((int)v))
            .SetEase(Ease.OutQuad).SetUnscaled().SetOwner(Node)
            .OnComplete(() =>
            {
                Write(value);
                _lastGoldValue = value;
                _goldTween = null;
            });
    }

    public void UpdateGoldPerSecondText(float value)
    {
        _goldPerSecondTween?.Kill();
        var start = ReadShownRate();
        _goldPerSecondTween = Tween.Value(start, value, goldTextTweenDuration, WriteRate)
            .SetEase(Ease.OutQuad).SetUnscaled().SetOwner(Node)
            .OnComplete(() => _goldPerSecondTween = null);
    }

    protected override void OnDestroy() => _subscriptions.Dispose();

    private void Write(int value)
    {
        _shownGold = value;
        goldText.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    private void WriteRate(float value) =>
        goldPerSecondText.Text = value.ToString(_rateFormat, CultureInfo.InvariantCulture) + (goldTextType == GoldTextType.Minute ? "/m" : "/s");

    // A text that does not read as a number counts up from 0.
    private float ReadShownRate()
    {
        var text = goldPerSecondText.Text.Replace("/s", "", StringComparison.Ordinal).Replace("/m", "", StringComparison.Ordinal);
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var shown) ? shown : 0f;
    }
}
