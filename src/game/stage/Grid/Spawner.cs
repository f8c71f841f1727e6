/*
 * Holds a board tile's state and passes work on to its helpers: captures go to the owner
 * controller, passives to the container, and the flip and fall to their tweens. SpawnerGridManager
 * calls Init on every tile while registering it, and SpawnDefaultBuilding only in a second pass,
 * so default buildings appear once the whole grid is filled. Init has to come first, because the
 * passive container does not exist before it. The owner is never stored here but read from the
 * controller.
 */
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.Buildings.Kinds;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Passives;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;

namespace Tessik.Brenvik.Stage.Grid;

/// <summary>One tile of the board: its owner (through its capture logic), its one building and the passives on it.</summary>
public sealed class Spawner : Component
{
    /// <summary>
    /// Until set, -1 fails the grid's index check, so neighbour queries cannot mistake an unplaced
    /// tile for cell 0.
    /// </summary>
    public int row = -1;
    public int col = -1;
    public OwnerType defaultOwnerType;
    public SpawnerOwnerChangerController ownerChangerController = null!;
    public string defaultBuildingId = "";
    public Node? buildAbleHighlight;
    public Node? buildDisableHighlight;
    public ClipAnimator? showRangeHighlight;
    public TileFlip? flip;
    public TileFall? fall;
    public int autoSpawnTime;
    public int spawnPercent;
    public string autoBuildingId = "";
    public Direction defaultDirection;

    [Inject]
    private SpawnerGridManager _spawnerGridManager = null!;

    private SpawnerPassiveContainer _spawnerPassiveContainer = null!;
    private Building? _building;

    public Building? Building => _building;

    /// <summary>No building object stands here; a destroyed one (rubble) still counts as standing.</summary>
    public bool IsEmpty => _building is null;

    public OwnerType CurrentOwner => ownerChangerController.CurrentOwner;

    /// <summary>
    /// Column first, the reverse of the field order above: row 2, col 5 gives (5, 2).
    /// </summary>
    public Vector2Int GridPosition => new(col, row);

    public SpawnerPassiveContainer PassiveContainer => _spawnerPassiveContainer;

    public void Init(int colIndex, int rowIndex)
    {
        row = rowIndex;
        col = colIndex;
        // Must precede the AddPercentage call below, which reads CurrentOwner from this
        // controller; otherwise the tile would be counted under the controller's default owner.
        ownerChangerController.Init(defaultOwnerType, this);
        _spawnerPassiveContainer = new SpawnerPassiveContainer(this);
        buildAbleHighlight?.SetActive(false);
        buildDisableHighlight?.SetActive(false);
        showRangeHighlight?.Node.SetActive(false);
        if (!string.IsNullOrEmpty(autoBuildingId))
            StageContainer.Get<EnemyAutoBuildManager>().ResistEnemyAutoBuild(this);
        _spawnerGridManager.AddPercentage(this, CurrentOwner);
    }

    public void SpawnDefaultBuilding()
    {
        if (string.IsNullOrEmpty(defaultBuildingId))
            return;
        var building = StageContainer.Get<BuildingManager>().SpawnBuilding(defaultBuildingId, this, false);
        if (building is DirectionSign sign)
            sign.ChangeDirection(defaultDirection);
    }

    public void SetBuilding(Building building)
    {
        // Set before the passives are activated, so that code reached from there already finds the
        // building on this tile.
        _building = building;
        _spawnerPassiveContainer.ActivePassives();
    }

    /// <summary>
    /// Makes IsEmpty true again, so the grid's empty-tile searches can return this tile; its
    /// passives are left alone.
    /// </summary>
    public void ClearBuilding() => _building = null;

    /// <summary>Shows a capture that has happened: the tile flips to its new side's face.</summary>
    public void ShowOwnerChange(OwnerType before, OwnerType after) => flip?.Play(before, after);

    /// <summary>Shows a building, already gone from the tile, sinking into it.</summary>
    public void ShowBuildingFall(string sprite) => fall?.Play(sprite);

    /// <summary>
    /// Takes the same path as a bounce, so a standing building may be damaged or triggered instead
    /// of the owner changing.
    /// </summary>
    public void ChangeOwner(IChanger changer) => ownerChangerController.Change(changer);

    public void AddSpawnerPassive(Passive passive) => _spawnerPassiveContainer.AddPassive(passive);

    public void RemovePassive(Passive passive) => _spawnerPassiveContainer.RemovePassive(passive);

    /// <summary>
    /// One marker is always on after this call, even for false; only AllBuildAbleHighlightOff hides
    /// both.
    /// </summary>
    public void BuildAbleHighlight(bool isOn)
    {
        buildAbleHighlight?.SetActive(isOn);
        buildDisableHighlight?.SetActive(!isOn);
    }

    public void AllBuildAbleHighlightOff()
    {
        buildAbleHighlight?.SetActive(false);
        buildDisableHighlight?.SetActive(false);
    }

    public void ShowRangeHighlight(bool isOn)
    {
        if (showRangeHighlight is null)
            return;
        var node = showRangeHighlight.Node;
        // Acting only on a real change keeps repeated calls from restarting the running pulse.
        if (isOn && !node.ActiveSelf)
        {
            node.SetActive(true);
            showRangeHighlight.SetTrigger("Show");
        }
        else if (!isOn && node.ActiveSelf)
        {
            node.SetActive(false);
        }
    }
}
