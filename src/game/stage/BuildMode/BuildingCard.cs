/*
 * Holds one building drawn from BuildingPoolManager and shows it on a card of the hand. Draw and
 * Refesh both go through Show, which swaps the table at once and leaves PaintFace to the flip, or
 * runs it directly when there is no CardMotion. A press lifts the card and hands it to
 * BuildModeManager, which answers with Draw after a placement or DragEnd after a cancel. Gold
 * changes only recolour the price.
 */
using System.Globalization;
using R3;
using SkiaSharp;
using Tessik.Brenvik.Stage.Gold;
using Tessik.Brenvik.Stage.Look;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;

namespace Tessik.Brenvik.Stage.BuildMode;

/// <summary>One card of the hand: a drawn building with its grade, level and price. Pressing it starts build mode.</summary>
public sealed class BuildingCard : Component, IPointerDownHandler
{
    public static readonly SKColor Affordable = new(255, 255, 255, 255);
    public static readonly SKColor TooDear = new(255, 0, 0, 255);

    public Node[] gradeBgs = [];
    public Image icon = null!;
    public Label leveltext = null!;
    public Label goldText = null!;

    [Inject]
    private BuildingPoolManager _poolManager = null!;

    [Inject]
    private BuildModeManager _buildModeManager = null!;

    [Inject]
    private GoldManager _goldManager = null!;

    private CardMotion? _motion;
    private Action? _paintFace;
    private Button? _selectable;
    private BuildingTable? _table;
    private IDisposable? _goldSubscription;

    public BuildingTable? Table => _table;

    public bool Interactable
    {
        // A card without a Button counts as interactable, and setting the value then does nothing.
        get => _selectable?.Interactable ?? true;
        set
        {
            if (_selectable is not null)
                _selectable.Interactable = value;
        }
    }

    public void Init()
    {
        // Motion and paint action must be set before Draw, because Show passes them on straight
        // away.
        _motion = GetComponentInChildren<CardMotion>(includeInactive: true);
        _paintFace = PaintFace;
        _selectable = GetComponent<Button>();
        Draw();
        // Dropping the earlier subscription lets Init run again without the card listening twice.
        _goldSubscription?.Dispose();
        _goldSubscription = _goldManager.GoldAmount.Subscribe(_ =>
        {
            if (_table is not null)
                UpdateGoldText();
        });
        UpdateGoldText();
    }

    public void Draw() => Show(_poolManager.Draw());

    public void Refesh()
    {
        // The present building goes to the pool with the request; a card that holds none is left
        // as it is.
        if (_table is not null)
            Show(_poolManager.RefreshDraw(_table));
    }

    public void UpdateGoldText()
    {
        if (_table is not null)
            goldText.Color = _goldManager.EnoughGold(_table.buildCost) ? Affordable : TooDear;
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (_selectable is { IsInteractable: false } || _table is null)
            return;
        _motion?.Lift();
        _buildModeManager.EnterBuildMode(this);
    }

    /// <summary>A refused drop: the card snaps back into its slot.</summary>
    public void DragEnd() => _motion?.SnapBack();

    protected override void OnDestroy() => _goldSubscription?.Dispose();

    // The card is the new one at once; its face turns up halfway through the flip.
    private void Show(BuildingTable? table)
    {
        // When the pool gives nothing, the card keeps its present building and face.
        if (table is null)
            return;
        _table = table;
        if (_motion is not null)
            _motion.Flip(_paintFace!);
        else
            PaintFace();
    }

    private void PaintFace()
    {
        if (_table is not { } table)
            return;
        foreach (var background in gradeBgs)
            background.SetActive(false);
        icon.Sprite = ImageContainer.GetImage(table.iconPath);
        goldText.Text = "<sprite name=Gold>" + table.buildCost.ToString(CultureInfo.InvariantCulture);
        leveltext.Text = "Lv." + table.level.ToString(CultureInfo.InvariantCulture);
        // Grades count from 1 and the array from 0, so grade 3 lights gradeBgs[2]. A grade of 0 or
        // one past the array lights no background.
        if (table.grade - 1 >= 0 && table.grade - 1 < gradeBgs.Length)
            gradeBgs[table.grade - 1].SetActive(true);
        UpdateGoldText();
    }
}
