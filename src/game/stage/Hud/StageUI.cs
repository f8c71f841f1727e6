using System.Globalization;
using System.Numerics;
using R3;
using Tessik.Brenvik.Stage.BuildMode;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Injection;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Scenes;
using Tessik.Vintra.Screens;

namespace Tessik.Brenvik.Stage.Hud;

/// <summary>
/// The stage's screen: the time left, the player's share with the clear marker, the gold, the hand,
/// the result panel with its restart, and the entry point of the stage's popups. The result panel is
/// modal: it takes the board and the hand, and ends a drag and an open popup.
/// </summary>
public sealed class StageUI : Component
{
    public enum PopupConfig
    {
        BuildingInfoPopupConfig = 0,
    }

    public GoldText goldText = null!;
    public Node stageResultPanel = null!;
    public Node failText = null!;
    public Node winText = null!;
    public Button restartButton = null!;
    public BarGauge stagePercentGauge = null!;
    public UiRect conditionRect = null!;
    public Label timerText = null!;

    [Inject]
    private StageGlobalClock _stageGlobalClock = null!;

    [Inject]
    private VintraCanvas _vintraCanvas = null!;

    [Inject]
    private SpawnerGridManager _spawnerGridManager = null!;

    private readonly CompositeDisposable _subscriptions = [];
    private BuildingCardContainer _buildingCardContainer = null!;
    private ScaleIn? _resultScaleIn;

    public BuildingCardContainer BuildingCardContainer => _buildingCardContainer;

    public OwnerType? ShownResult { get; private set; }

    /// <summary>The result panel's entrance, from well under its size.</summary>
    public ScaleIn ResultScaleIn => _resultScaleIn ??= AddScaleIn(stageResultPanel.FindDeep("Panel")!, stageResultPanel.GetComponent<ColorRect>());

    public UIView? OpenPopup(PopupConfig config, UIOpenArgs openArgs) => _vintraCanvas.Open(config.ToString(), openArgs);

    public void OnStageResult(OwnerType owner)
    {
        ShownResult = owner;
        winText.SetActive(owner == OwnerType.Player);
        failText.SetActive(owner != OwnerType.Player);
        // Modal: nothing under the panel goes on acting.
        StageContainer.Get<BuildModeManager>().CancelBuildMode();
        for (var i = _vintraCanvas.Views.Count - 1; i >= 0; i--)
            _vintraCanvas.Views[i].Close();
        stageResultPanel.SetActive(true);
        ResultScaleIn.Play();
    }

    // The share changes with every captured tile: its texts are made once.
    private static readonly string[] PercentTexts = new string[101];

    public static string UpdatePercentText(float percent, float max) =>
        (int)percent is >= 0 and <= 100 and var whole
            ? PercentTexts[whole] ??= whole.ToString(CultureInfo.InvariantCulture) + "%"
            : ((int)percent).ToString(CultureInfo.InvariantCulture) + "%";

    public void UpdateTimerText(string timeText) => timerText.SetText(timeText);

    protected override void Start()
    {
        _buildingCardContainer = Node.GetComponentsInChildren<BuildingCardContainer>(includeInactive: true)[0];
        _stageGlobalClock.FormattedTime.Subscribe(UpdateTimerText).AddTo(_subscriptions);
        _buildingCardContainer.Init();
        var clearShare = StageTables.Setting("stageClearCondition", 1);
        var gaugeRect = stagePercentGauge.GetComponent<UiRect>()!;
        conditionRect.AnchoredPosition = new Vector2(clearShare * gaugeRect.SizeDelta.X, conditionRect.AnchoredPosition.Y);
        // Every share's text is made before play, so that a share shown for the first time allocates nothing.
        for (var whole = 0; whole <= 100; whole++)
            UpdatePercentText(whole, 100);
        stagePercentGauge.Init(100, UpdatePercentText, 0);
        _spawnerGridManager.PlayerPercent.Subscribe(percent => stagePercentGauge.SetValue(percent)).AddTo(_subscriptions);
        stagePercentGauge.SetValue(_spawnerGridManager.PlayerPercent.CurrentValue);
        stageResultPanel.SetActive(false);
        restartButton.OnClick += Restart;
        goldText.Init();
    }

    protected override void OnDestroy() => _subscriptions.Dispose();

    private static ScaleIn AddScaleIn(Node panel, ColorRect? backdrop) =>
        panel.GetComponent<ScaleIn>() ?? panel.AddComponent(new ScaleIn { from = 0.6f, seconds = 0.35f, backdrop = backdrop });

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
