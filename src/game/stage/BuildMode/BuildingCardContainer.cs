/*
 * Runs the hand's refresh button and its price label. Init reads the prices, starts the cards and
 * subscribes to gold and tickets, so a change in either repaints the label through
 * UpdateRefeshButtonInteractable. RefreshCards picks the way to pay, renews the cards through
 * RefreshAll and then takes the payment, whose change notice brings the label up to date.
 */
using R3;
using Tessik.Brenvik.Stage.Gold;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Texts;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Texts;

namespace Tessik.Brenvik.Stage.BuildMode;

/// <summary>
/// The hand: four cards and the refresh button. A refresh spends a ticket first; without one it costs a
/// gold price that rises by a fixed step after each paid refresh. The button is never disabled.
/// </summary>
public sealed class BuildingCardContainer : Component
{
    public Button refreshButton = null!;
    public Label refreshGoldText = null!;
    public Node refreshTicketFrame = null!;
    public Label refreshTicketText = null!;

    [Inject]
    private GoldManager _goldManager = null!;

    private readonly CompositeDisposable _subscriptions = [];
    private List<BuildingCard> _buildingCards = [];
    private int _requiredGoldToRefresh = 100;
    private int _addedGold;

    public IReadOnlyList<BuildingCard> Cards => _buildingCards;

    /// <summary>The gold price of the next paid refresh.</summary>
    public int RequiredGoldToRefresh => _requiredGoldToRefresh;

    public void Init()
    {
        _buildingCards = Node.GetComponentsInChildren<BuildingCard>(includeInactive: true);
        // Entry 0 of the setting is the first price and entry 1 the step; they replace the field
        // defaults.
        _requiredGoldToRefresh = (int)StageTables.Setting("buildingCardRefreshCount", 0);
        _addedGold = (int)StageTables.Setting("buildingCardRefreshCount", 1);
        foreach (var card in _buildingCards)
            card.Init();
        // Call Init once: each call adds another click handler, and one click would then refresh
        // and pay repeatedly.
        refreshButton.OnClick += RefreshCards;
        _goldManager.GoldAmount.Subscribe(_ => UpdateRefeshButtonInteractable()).AddTo(_subscriptions);
        _goldManager.RefreshTicketAmount.Subscribe(_ => UpdateRefeshButtonInteractable()).AddTo(_subscriptions);
        UpdateRefeshButtonInteractable();
    }

    public void UpdateRefeshButtonInteractable()
    {
        var hasTicket = _goldManager.HasRefreshTicket;
        refreshTicketFrame.SetActive(hasTicket);
        if (hasTicket)
        {
            refreshGoldText.SetText(TextTableV2.Get("Common", "Free"));
            refreshGoldText.Color = BuildingCard.Affordable;
            refreshTicketText.SetText(NumberText.Format("", _goldManager.RefreshTicketAmount.CurrentValue));
            return;
        }
        refreshGoldText.SetText(NumberText.Format("<sprite name=Gold>", _requiredGoldToRefresh));
        refreshGoldText.Color = _goldManager.EnoughGold(_requiredGoldToRefresh) ? BuildingCard.Affordable : BuildingCard.TooDear;
    }

    public void RefreshCards()
    {
        // A ticket refresh leaves the gold price where it was.
        if (_goldManager.HasRefreshTicket)
        {
            RefreshAll();
            _goldManager.UseRefreshTicket();
            return;
        }
        // The button stays clickable when gold is short, so the refusal has to happen here.
        if (!_goldManager.EnoughGold(_requiredGoldToRefresh))
            return;
        RefreshAll();
        // The price is raised before the gold is taken, so the repaint set off by UseGold already
        // shows the next one. At a price of 100 and a step of 50, 100 is paid and the label reads
        // 150.
        var price = _requiredGoldToRefresh;
        _requiredGoldToRefresh += _addedGold;
        _goldManager.UseGold(price);
    }

    protected override void OnDestroy() => _subscriptions.Dispose();

    private void RefreshAll()
    {
        foreach (var card in _buildingCards)
            card.Refesh();
    }
}
