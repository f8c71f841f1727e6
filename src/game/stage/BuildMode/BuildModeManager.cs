/*
 * Runs the drag that places a building and the tap that opens one. BuildingCard calls
 * EnterBuildMode, after which Update moves the icon and calls OnDragging each frame until the
 * release reaches DragEnd. Both that path and HandleTouch find tiles through GetSpawnerAtPosition
 * and light ranges through SetShowRangeSpawners, which share the list of lit tiles. ExitBuildMode
 * closes a drag either way: a cancel sends the card back, a success draws a new one. Highlights
 * are cleared separately, before the exit forgets the current tile.
 */
using System.Numerics;
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.Gold;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Drawing;
using Tessik.Engine.Injection;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.Vintra.SystemUI;

namespace Tessik.Brenvik.Stage.BuildMode;

/// <summary>
/// Build mode: a card pressed starts a drag whose icon snaps onto the tile under its hot spot and lights
/// the building's range; the release places the building on an empty tile of the player's, paid and
/// redrawn, or cancels. Outside build mode a tap on one of the player's buildings opens its popup.
/// </summary>
public sealed class BuildModeManager : Component
{
    /// <summary>How far (canvas units) the pointer may move between press and release for a tap.</summary>
    public const float TapThreshold = 16f;

    // A screen point over no tile: the finger over the hand builds nowhere.
    private static readonly Vector2 Nowhere = new(99999f, 99999f);

    /// <summary>
    /// A buffer shared by both pointer tests and refilled by each raycast, so its contents hold
    /// only until the next test.
    /// </summary>
    private static readonly List<Node> Hits = [];

    public DraggingBuildingPool draggingBuildingPool = new();

    [Inject]
    private BuildingManager _buildingManager = null!;

    [Inject]
    private GoldManager _goldManager = null!;

    [Inject]
    private SpawnerGridManager _spawnerGridManager = null!;

    private int _spawnerLayerMask;
    private BuildingCard? _buildingCard;
    private DraggingBuilding? _draggingBuilding;
    private Spawner? _currentPointerSpawner;
    /// <summary>
    /// The tiles lit last; SetShowRangeSpawners replaces this list when lighting and empties it
    /// when putting the light out.
    /// </summary>
    private List<Spawner> _showRangeSpawners = [];

    public bool IsBuildMode { get; private set; }

    /// <summary>The tile under the drag's hot spot, or none.</summary>
    public Spawner? CurrentPointerSpawner => _currentPointerSpawner;

    public IReadOnlyList<Spawner> ShowRangeSpawners => _showRangeSpawners;

    public DraggingBuilding? DraggingBuilding => _draggingBuilding;

    private static Camera2D? MainCamera => GameHost.Current.Renderer.MainCamera;

    protected override void Start()
    {
        draggingBuildingPool.Init();
        _spawnerLayerMask = StageLayers.SpawnerMask;
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (IsBuildMode && _draggingBuilding is not null)
        {
            // The tile is brought up to date before the release is checked, so a drop uses this
            // frame's pointer position and not the last one's.
            var hotSpot = _draggingBuilding.OnDrag(input.PointerPosition);
            OnDragging(IsPointerOverBuildingCard(input.PointerPosition) ? Nowhere : hotSpot);
            if (input.PrimaryReleasedThisFrame)
                DragEnd();
        }
        else if (input.PrimaryReleasedThisFrame)
        {
            // Reached only when no drag is running, so the release that ends a drag is not also
            // read as a tap.
            HandleTouch();
        }
    }

    protected override void OnDestroy()
    {
        if (IsBuildMode)
            ExitBuildMode(true);
    }

    public void EnterBuildMode(BuildingCard buildingCard)
    {
        // A second press during a drag is ignored; the first card keeps the icon.
        if (IsBuildMode)
            return;
        _buildingCard = buildingCard;
        _draggingBuilding = draggingBuildingPool.Get();
        _draggingBuilding.Set(buildingCard);
        IsBuildMode = true;
    }

    public void ExitBuildMode(bool isCancel)
    {
        if (_buildingCard is not null)
        {
            if (isCancel)
                _buildingCard.DragEnd();
            else
                _buildingCard.Draw();
        }
        if (_draggingBuilding is not null)
            draggingBuildingPool.Release(_draggingBuilding);
        _draggingBuilding = null;
        // ClearHighlights reaches the lit tile through this field, so a caller that wants the
        // lights off must run it before this method.
        _currentPointerSpawner = null;
        IsBuildMode = false;
    }

    /// <summary>Ends a drag without placing anything: the result panel takes the screen.</summary>
    public void CancelBuildMode()
    {
        if (!IsBuildMode)
            return;
        ClearHighlights();
        ExitBuildMode(true);
    }

    public void OnDragging(Vector2 pointer)
    {
        var spawner = GetSpawnerAtPosition(GetWorldPosition(pointer));
        if (spawner is not null)
        {
            // Highlights are redone only when the tile changes, while the snap below is repeated
            // each frame because OnDrag has just handled the raw pointer.
            if (spawner != _currentPointerSpawner)
            {
                // The order matters: SetShowRangeSpawners adds the current tile to the list it is
                // given. The old range goes out while the field still holds the old tile, and the
                // new one is lit after the field holds the new tile.
                SetShowRangeSpawners(_showRangeSpawners, false);
                _currentPointerSpawner?.AllBuildAbleHighlightOff();
                _currentPointerSpawner = spawner;
                var table = _buildingCard?.Table;
                SetShowRangeSpawners(_spawnerGridManager.GetNeighbors(spawner, table?.showRange ?? 0), true);
                spawner.BuildAbleHighlight(IsBuildable(spawner));
            }
            _draggingBuilding?.SnapToSpawner(GetScreenPosition(spawner.Node.Position));
        }
        else if (_currentPointerSpawner is not null)
        {
            SetShowRangeSpawners(_showRangeSpawners, false);
            _currentPointerSpawner.AllBuildAbleHighlightOff();
            _currentPointerSpawner = null;
            _draggingBuilding?.SnapToPointer();
        }
        _draggingBuilding?.SetPopupPosition();
    }

    public void DragEnd()
    {
        // With no tile under the hot spot OnDragging has already put the lights out, so cancelling
        // is enough.
        if (_currentPointerSpawner is not { } spawner)
        {
            ExitBuildMode(true);
            return;
        }
        ClearHighlights();
        // An occupied tile, or one that is not the player's, falls through to the cancel at the
        // end.
        if (IsBuildable(spawner) && _buildingCard?.Table is { } table)
        {
            // Gold is checked before spawning but taken after it, so neither a short purse nor a
            // failed spawn costs anything.
            if (!_goldManager.EnoughGold(table.buildCost))
            {
                ExitBuildMode(true);
                SystemUI.ShowNotEnoughGoldToastMessage();
                return;
            }
            // Paid and redrawn only when a building came back; a failed spawn is a cancel.
            if (_buildingManager.SpawnBuilding(table.id, spawner, false) is null)
            {
                ExitBuildMode(true);
                return;
            }
            _goldManager.UseGold(table.buildCost);
            ExitBuildMode(false);
            return;
        }
        ExitBuildMode(true);
        _currentPointerSpawner = null;
    }

    public void HandleTouch()
    {
        var input = Host.Input;
        var release = input.PointerPosition;
        // The move is measured in canvas units: at a scale of 2, a 30-pixel move is 15 units and
        // still a tap, while 32 pixels make 16 and do not.
        if (IsPointerOverUI(release) || !IsTap(input.PrimaryPressPosition, release))
            return;
        var spawner = GetSpawnerAtPosition(GetWorldPosition(release));
        // The old range goes out before the tile is examined, so a tap on empty ground or on
        // another owner's building also closes it.
        SetShowRangeSpawners(_showRangeSpawners, false);
        if (spawner?.Building is not { } building || spawner.CurrentOwner != OwnerType.Player)
            return;
        SetShowRangeSpawners(_spawnerGridManager.GetNeighbors(spawner, building.Table.showRange), true);
        building.OpenInfo();
    }

    /// <summary>True when press and release lie closer than the tap threshold, in canvas units.</summary>
    public static bool IsTap(Vector2 pressPixel, Vector2 releasePixel) =>
        Vector2.Distance(pressPixel, releasePixel) / StageScreen.CanvasScale() < TapThreshold;

    public static bool IsPointerOverBuildingCard(Vector2 screenPosition)
    {
        GameHost.Current.Renderer.RaycastAll(screenPosition, Hits);
        // The ray may hit a picture or label inside a card, so each hit is followed up through its
        // parents to find the card itself.
        foreach (var hit in Hits)
            for (var up = hit; up is not null; up = up.Parent)
                if (up.GetComponent<BuildingCard>() is not null)
                    return true;
        return false;
    }

    public static bool IsPointerOverUI(Vector2 screenPosition)
    {
        GameHost.Current.Renderer.RaycastAll(screenPosition, Hits);
        return Hits.Count > 0;
    }

    /// <summary>
    /// Without a main camera the result is Nowhere, the same far point used for a finger over the
    /// hand.
    /// </summary>
    public static Vector2 GetWorldPosition(Vector2 screenPosition) =>
        MainCamera?.ScreenToWorld(screenPosition) ?? Nowhere;

    public static Vector2 GetScreenPosition(Vector2 worldPosition) =>
        MainCamera?.WorldToScreen(worldPosition) ?? Nowhere;

    public Spawner? GetSpawnerAtPosition(Vector2 worldPosition)
    {
        // The collider may sit on a child node, so the search climbs from it to the nearest
        // Spawner; a point with no collider gives null.
        for (var node = Host.Physics.PointQuery(worldPosition, _spawnerLayerMask)?.Node; node is not null; node = node.Parent)
            if (node.GetComponent<Spawner>() is { } spawner)
                return spawner;
        return null;
    }

    /// <summary>
    /// Alters the list passed in: the current tile is added if missing, and hiding empties the
    /// list. Showing keeps that same list for the next hide, so pass only one that may be changed.
    /// </summary>
    public void SetShowRangeSpawners(List<Spawner> spawners, bool show)
    {
        if (_currentPointerSpawner is not null && !spawners.Contains(_currentPointerSpawner))
            spawners.Add(_currentPointerSpawner);
        foreach (var spawner in spawners)
            spawner.ShowRangeHighlight(show);
        if (show)
            _showRangeSpawners = spawners;
        else
            spawners.Clear();
    }

    private static bool IsBuildable(Spawner spawner) => spawner.IsEmpty && spawner.CurrentOwner == OwnerType.Player;

    private void ClearHighlights()
    {
        SetShowRangeSpawners(_showRangeSpawners, false);
        _currentPointerSpawner?.AllBuildAbleHighlightOff();
    }
}
