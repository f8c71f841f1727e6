/*
 * Shows one building's details in a popup and runs the level-up, restore and rotate buttons on it.
 * Open is the entry point: it stores the arguments, has Init find the labels and hook the buttons
 * once, then fills in texts, buttons and position. The stored arguments and the spawner captured
 * at opening are shared state: button handlers and Update check against them that the building
 * still stands on its tile. Changes of gold or of the destroyed flag come in through subscriptions
 * and only refresh colours and buttons. A level-up puts the new building into the same arguments
 * and calls Open again.
 */
using System.Globalization;
using System.Numerics;
using R3;
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.Buildings.Kinds;
using Tessik.Brenvik.Stage.Gold;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Hud;
using Tessik.Brenvik.Stage.Look;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Screens;
using Tessik.Vintra.SystemUI;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Texts;

namespace Tessik.Brenvik.Stage.BuildMode;

/// <summary>
/// The building popup: name, level and description, with level-up, restore and (for the player's signs)
/// rotate. Opened for a standing building it watches that building: its buttons follow the destroyed
/// flag, and it closes once the building is no longer its tile's. A button acts, and charges, only on
/// the building it was shown for, in the state it is shown for.
/// </summary>
public sealed class BuildingInfoPopup : UISlice, IDimClosable
{
    public UiRect popupContent = null!;
    public Button levelUpButton = null!;
    public Button rotateButton = null!;
    public Button restoreButton = null!;
    public Image buildingIcon = null!;
    public Label buildingNameText = null!;
    public Label buildingDescriptionText = null!;
    public Label buildingLevelText = null!;

    // Optional: the popup's template can be made outside a stage (the content check opens every view).
    [Inject(Optional = true)]
    private BuildingManager _buildingManager = null!;

    [Inject(Optional = true)]
    private GoldManager _goldManager = null!;

    private Label _levelUpCostText = null!;
    private Label _restoreCostText = null!;
    /// <summary>
    /// Set by Open and cleared by OnClose, so null means there is nothing to act on; the click
    /// handlers, Update and RecolourCosts all test it.
    /// </summary>
    private Args? _openArgs;
    private bool _isInitialized;
    private IDisposable? _restoreSubscription;
    private IDisposable? _goldSubscription;
    /// <summary>
    /// The tile the building stood on at opening; it stays null for a drag, which makes
    /// IsStillOnItsTile false.
    /// </summary>
    private Spawner? _spawner;
    private ScaleIn _scaleIn = null!;

    public Args? OpenArgs => _openArgs;

    public string LevelUpCostText => _levelUpCostText.Text;

    public string RestoreCostText => _restoreCostText.Text;

    public override void Open(UIOpenArgs? openArgs)
    {
        if (openArgs is not Args args)
        {
            base.Open(openArgs);
            return;
        }
        // Stored before Init, because the gold callback made there reads it.
        _openArgs = args;
        Init();
        base.Open(openArgs);
        // A standing building's own table replaces the one passed in, and is written back so that
        // RecolourCosts later compares gold with the same cost that is printed.
        if (args.Building is { } shown)
            args.Table = shown.Table;
        var table = args.Table;
        buildingIcon.Sprite = ImageContainer.GetImage(table.iconPath);
        buildingNameText.Text = TextTableV2.Get(table.nameKey);
        buildingDescriptionText.Text = TextTableV2.Get(table.descriptionKey);
        buildingLevelText.Text = IsLastLevel(table) ? "Max" : "Lv." + table.level.ToString(CultureInfo.InvariantCulture);
        // A level-up reopens the popup without OnClose, so the watch on the previous building has
        // to be dropped here.
        _restoreSubscription?.Dispose();
        _restoreSubscription = null;
        _spawner = null;
        if (args.OpenType == BuildingPopupOpenType.Building && args.Building is { } building)
        {
            _spawner = building.Spawner;
            // Both states are watched: a standing building may fall while its popup is open.
            ShowButtonsFor(building, opening: true);
            // Skip(1) drops the current value that a reactive property replays on subscribing.
            // Without it, that replay would call ShowButtonsFor with opening false and hide the
            // rotate button of a sign opened as rubble.
            _restoreSubscription = building.IsDestroyedReadOnly.Skip(1).Subscribe(_ => ShowButtonsFor(building, opening: false));
            SetPosition(BuildModeManager.GetScreenPosition(args.Position));
            _restoreCostText.Text = "복구\n" + "<sprite name=Gold>x" + building.RestoreCost.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            SetPosition(args.Position);
            levelUpButton.Node.SetActive(false);
            rotateButton.Node.SetActive(false);
            restoreButton.Node.SetActive(false);
        }
        _levelUpCostText.Text = "Level Up\n" + "<sprite name=Gold>x" + table.levelUpCost.ToString(CultureInfo.InvariantCulture);
        RecolourCosts();
        _scaleIn.Play();
    }

    /// <summary>
    /// Runs its body once however often Open is called; a second pass would hook each click handler
    /// twice and charge twice for one press.
    /// </summary>
    public void Init()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        _scaleIn = popupContent.Node.GetComponent<ScaleIn>() ?? popupContent.Node.AddComponent(new ScaleIn { seconds = 0.18f });
        // The search includes inactive nodes, since ShowButtonsFor and Open switch these buttons
        // off. The labels must be found before the gold subscription below, whose callback may
        // colour them at once.
        _levelUpCostText = levelUpButton.GetComponentInChildren<Label>(includeInactive: true)!;
        _restoreCostText = restoreButton.GetComponentInChildren<Label>(includeInactive: true)!;
        levelUpButton.OnClick += OnLevelUpButtonClicked;
        restoreButton.OnClick += OnRestoreBuildingClicked;
        rotateButton.OnClick += OnRotateButtonClicked;
        _goldSubscription = _goldManager.GoldAmount.Subscribe(_ =>
        {
            if (_openArgs?.OpenType == BuildingPopupOpenType.Building)
                RecolourCosts();
        });
    }

    /// <summary>Places the panel's bottom centre at a window point, kept inside the screen sideways.</summary>
    public void SetPosition(Vector2 position)
    {
        var canvas = StageScreen.ToCanvas(position);
        var canvasWidth = Host.PixelWidth / StageScreen.CanvasScale();
        var half = popupContent.SizeDelta.X / 2f;
        // Only x is limited. With a content width of 768 on a 1080 canvas, half is 384, so x = 100
        // becomes 384 and x = 1000 becomes 696. A canvas no wider than the content centres it
        // instead, as Math.Clamp throws when its minimum exceeds its maximum.
        canvas.X = canvasWidth > 2 * half ? Math.Clamp(canvas.X, half, canvasWidth - half) : canvasWidth / 2f;
        popupContent.AnchoredPosition = canvas;
    }

    public void OnLevelUpButtonClicked()
    {
        if (!IsShownBuildingStanding(out var building) || BuildingManager.NextLevel(building) is null || building.IsMaxLevel)
            return;
        // Read before the level-up, because the price due is that of the level being left, and
        // Open moves the arguments on to the next table.
        var price = building.Table.levelUpCost;
        if (!_goldManager.EnoughGold(price))
        {
            SystemUI.ShowNotEnoughGoldToastMessage();
            return;
        }
        // A null result means no new building was made, so the method leaves before any gold is
        // spent.
        if (_buildingManager.LevelUpBuilding(building.Spawner) is not { } next)
            return;
        var args = _openArgs!;
        // Reuses the arguments with the new building; Open then takes its table and spawner and
        // watches its destroyed flag.
        args.Building = next;
        Open(args);
        _goldManager.UseGold(price);
    }

    public void OnRestoreBuildingClicked()
    {
        if (_openArgs?.Building is not { } building || !IsStillOnItsTile(building) || !building.Destroyed)
            return;
        var cost = building.RestoreCost;
        if (!_goldManager.EnoughGold(cost))
            return;
        // Gold is taken only when Restore reports success.
        if (building.Restore())
            _goldManager.UseGold(cost);
    }

    public void OnRotateButtonClicked()
    {
        // Destroyed is not tested, which lets a sign opened as rubble be turned.
        if (_openArgs?.Building is DirectionSign sign && IsStillOnItsTile(sign) && sign.OwnerType == OwnerType.Player)
            sign.ChangeDirectionSelf();
    }

    public void CloseByDim() => CloseView();

    public override void OnClose()
    {
        base.OnClose();
        _restoreSubscription?.Dispose();
        _restoreSubscription = null;
        // The gold subscription lives on until OnDestroy, as Init will not make it again; with the
        // arguments cleared its callback does nothing while the popup is closed.
        _openArgs = null;
        _spawner = null;
    }

    protected override void Update()
    {
        // A building that left its tile (a castle falls, a level-up elsewhere) takes its popup with it.
        if (IsOpened && _openArgs is { OpenType: BuildingPopupOpenType.Building, Building: { } building } && !IsStillOnItsTile(building) && CurrentView is not null)
            CloseView();
    }

    protected override void OnDestroy()
    {
        _restoreSubscription?.Dispose();
        _goldSubscription?.Dispose();
    }

    /// <summary>The last level: a marker cost, or no row for the next level.</summary>
    public static bool IsLastLevel(BuildingTable table) =>
        TableManager.IsMagicNumber(table.levelUpCost)
        || StageTables.Buildings.GetBuildingTableByGroup(table.levelUpTargetGroup, table.level + 1) is null;

    // A sign opened as rubble still offers rotate; one that falls while its popup is open does not.
    private void ShowButtonsFor(Building building, bool opening)
    {
        var destroyed = building.Destroyed;
        restoreButton.Node.SetActive(destroyed);
        // Restore and level-up exclude each other: rubble shows only restore, a standing building
        // shows level-up unless it is at its last level.
        levelUpButton.Node.SetActive(!destroyed && !building.IsMaxLevel && !IsLastLevel(building.Table));
        rotateButton.Node.SetActive(building is DirectionSign && building.OwnerType == OwnerType.Player && (opening || !destroyed));
        RecolourCosts();
    }

    private void RecolourCosts()
    {
        if (_openArgs is not { } args)
            return;
        _levelUpCostText.Color = _goldManager.EnoughGold(args.Table.levelUpCost) ? BuildingCard.Affordable : BuildingCard.TooDear;
        if (args.Building is { } building)
            _restoreCostText.Color = _goldManager.EnoughGold(building.RestoreCost) ? BuildingCard.Affordable : BuildingCard.TooDear;
    }

    private bool IsShownBuildingStanding(out Building building)
    {
        // May hand out null together with false, so callers may use the building only after a true
        // result.
        building = _openArgs?.Building!;
        return building is not null && IsStillOnItsTile(building) && !building.Destroyed;
    }

    /// <summary>
    /// Both directions of the link must hold. If another building takes over the tile, the old one
    /// may still point to the spawner, but the spawner's Building differs and the result is false.
    /// </summary>
    private bool IsStillOnItsTile(Building building) =>
        _spawner is not null && building.Spawner == _spawner && _spawner.Building == building;

    /// <summary>The popup's open arguments.</summary>
    public sealed class Args(Vector2 position, BuildingPopupOpenType openType, Building? building, BuildingTable table) : UIOpenArgs
    {
        public Vector2 Position { get; set; } = position;

        public BuildingPopupOpenType OpenType { get; set; } = openType;

        public Building? Building { get; set; } = building;

        public BuildingTable Table { get; set; } = table;
    }
}
