using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Tessik.Vintra.Kit;

/// <summary>
/// Repeats a held button's click: at 0.15 s, at 0.35 s and then every 0.075 s of scaled time, at most
/// once a frame. The button's own click on release still comes as usual. Releasing the press, or the pointer
/// leaving the button, stops the repeats.
/// </summary>
public sealed class ButtonStraightClicker : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const float FIRST_CLICK_TIME = 0.15f;
    public const float START_CLICK_REPEAT_TIME = 0.35f;
    public const float CLICK_REPEAT_TIME = 0.075f;

    private readonly PointerEventData _click = new();
    private Button _button = null!;
    private ElasticButton? _elasticButton;
    private bool _isFirstClick;
    private bool _isPressing;
    private float _pressTimer;

    protected override void Awake()
    {
        _button = GetComponent<Button>()
            ?? throw new InvalidOperationException($"ButtonStraightClicker on '{Node.Name}' needs a Button.");
        _elasticButton = GetComponent<ElasticButton>();
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (!_button.IsInteractable)
            return;
        _pressTimer = START_CLICK_REPEAT_TIME;
        _isFirstClick = true;
        _isPressing = true;
    }

    public void OnPointerUp(PointerEventData data) => ForceQuit();

    public void OnPointerExit(PointerEventData data) => ForceQuit();

    public void ForceQuit()
    {
        _isFirstClick = false;
        _isPressing = false;
    }

    protected override void OnDisable() => ForceQuit();

    protected override void Update()
    {
        if (!_isPressing)
            return;
        if (!_button.IsInteractable)
        {
            ForceQuit();
            return;
        }
        _pressTimer -= Time.DeltaTime;
        // Single precision makes the threshold 0.19999999, so the first repeat comes 0.15 s after the press.
        if (_pressTimer <= START_CLICK_REPEAT_TIME - FIRST_CLICK_TIME && _isFirstClick)
        {
            _isFirstClick = false;
            Click();
        }
        if (_pressTimer <= 0)
        {
            _pressTimer += CLICK_REPEAT_TIME;
            Click();
            _elasticButton?.PlayPointerUp();
        }
    }

    // The button's click, as a release on it would raise it.
    private void Click() => ((IPointerClickHandler)_button).OnPointerClick(_click);
}
