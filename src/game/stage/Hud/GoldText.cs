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
    // One count-up tween and one rate tween, restarted for each change, with their ends in fields: a
    // change allocates nothing, and the texts are formatted into buffers of their own.
    private Tween? _goldTween;
    private bool _counting;
    private int _countFrom;
    private int _countTo;
    private Tween? _goldPerSecondTween;
    private float _rateFrom;
    private float _rateTo;
    private string _rateFormat = "F2";
    private readonly char[] _goldChars = new char[16];
    private readonly char[] _rateChars = new char[48];
    private int _rateLength = -1;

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
        if (_counting)
        {
            // Stopped where it stands: the next count-up and the rise test start from the number shown.
            _goldTween!.Pause();
            _counting = false;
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
        _countFrom = from;
        _countTo = value;
        _counting = true;
        if (_goldTween is { IsKilled: false } tween)
        {
            tween.Restart();
            return;
        }
        _goldTween = Tween.Value(0f, 1f, goldTextTweenDuration, t => Write((int)(_countFrom + ((float)_countTo - _countFrom) * t)))
            .SetEase(Ease.OutQuad).SetUnscaled().SetOwner(Node)
            .OnComplete(() =>
            {
                Write(_countTo);
                _lastGoldValue = _countTo;
                _counting = false;
            });
    }

    public void UpdateGoldPerSecondText(float value)
    {
        _rateFrom = ReadShownRate();
        _rateTo = value;
        if (_goldPerSecondTween is { IsKilled: false } tween)
        {
            tween.Restart();
            return;
        }
        _goldPerSecondTween = Tween.Value(0f, 1f, goldTextTweenDuration, t => WriteRate(_rateFrom + (_rateTo - _rateFrom) * t))
            .SetEase(Ease.OutQuad).SetUnscaled().SetOwner(Node);
    }

    protected override void OnDestroy() => _subscriptions.Dispose();

    private void Write(int value)
    {
        _shownGold = value;
        value.TryFormat(_goldChars, out var written, default, CultureInfo.InvariantCulture);
        goldText.SetText(_goldChars.AsSpan(0, written));
    }

    private void WriteRate(float value)
    {
        var chars = _rateChars.AsSpan();
        if (!value.TryFormat(chars, out var written, _rateFormat, CultureInfo.InvariantCulture))
        {
            // Longer than any rate the stage makes; formatted the slow way rather than cut.
            goldPerSecondText.Text = value.ToString(_rateFormat, CultureInfo.InvariantCulture) + Suffix;
            _rateLength = -1;
            return;
        }
        Suffix.AsSpan().CopyTo(chars[written..]);
        _rateLength = written;
        goldPerSecondText.SetText(chars[..(written + Suffix.Length)]);
    }

    private string Suffix => goldTextType == GoldTextType.Minute ? "/m" : "/s";

    // A text that does not read as a number counts up from 0. The number written last is read from its buffer.
    private float ReadShownRate()
    {
        if (_rateLength >= 0)
            return float.TryParse(_rateChars.AsSpan(0, _rateLength), NumberStyles.Float, CultureInfo.InvariantCulture, out var written) ? written : 0f;
        var text = goldPerSecondText.Text.Replace("/s", "", StringComparison.Ordinal).Replace("/m", "", StringComparison.Ordinal);
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var shown) ? shown : 0f;
    }
}
