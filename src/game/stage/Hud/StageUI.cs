using R3;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Gold;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Injection;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Scenes;
using Tessik.Vintra.Texts;

namespace Tessik.Brenvik.Stage.Hud;

/// <summary>
/// The stage's screen: the time left, the player's share with the clear marker, the gold, and the
/// result panel. A first cut that the HUD work builds on.
/// </summary>
public sealed class StageUI : Component
{
    public Label timerText = null!;
    public Label percentText = null!;
    public Image gaugeFill = null!;
    public UiRect gaugeMarker = null!;
    public Label goldText = null!;
    public Node resultPanel = null!;
    public Label resultCaption = null!;
    public Button restartButton = null!;

    [Inject]
    private StageGlobalClock _clock = null!;

    [Inject]
    private SpawnerGridManager _grid = null!;

    [Inject]
    private GoldManager _gold = null!;

    private readonly CompositeDisposable _subscriptions = [];

    public OwnerType? ShownResult { get; private set; }

    public void OnStageResult(OwnerType winner)
    {
        ShownResult = winner;
        resultCaption.Text = TextTableV2.Get(winner == OwnerType.Player ? "Stage/Win" : "Stage/Fail");
        resultPanel.SetActive(true);
    }

    protected override void Start()
    {
        resultPanel.SetActive(false);
        var clearShare = StageTables.Setting("stageClearCondition", 1);
        gaugeMarker.AnchorMin = gaugeMarker.AnchorMax = new System.Numerics.Vector2(clearShare, 0.5f);
        _clock.FormattedTime.Subscribe(text => timerText.Text = text).AddTo(_subscriptions);
        _grid.PlayerPercent.Subscribe(percent =>
        {
            percentText.Text = percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
            gaugeFill.FillAmount = percent / 100f;
        }).AddTo(_subscriptions);
        _gold.GoldAmount.Subscribe(gold => goldText.Text = gold.ToString(System.Globalization.CultureInfo.InvariantCulture)).AddTo(_subscriptions);
        restartButton.OnClick += Restart;
    }

    protected override void OnDestroy() => _subscriptions.Dispose();

    private void Restart()
    {
        // One press: a second reload while the first runs would be refused as busy.
        if (!restartButton.Interactable)
            return;
        restartButton.Interactable = false;
        // Straight through the scene stack, without the transition.
        GlobalConainer.Get<GameSceneManager>().ReloadSceneAsync(StageScene.Name).Forget("The stage's restart");
    }
}
