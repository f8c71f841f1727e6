using System.Globalization;
using R3;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Passives;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Texts;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Physics;
using Tessik.Vintra.Pooling;
using Tessik.Vintra.Tables;

namespace Tessik.Brenvik.Stage.Buildings;

/// <summary>
/// A pooled building standing on one tile: when it acts, damage, rubble, restore and its passive.
/// Each kind builds the action's value and hands it to its behaviour. This part holds its start-up;
/// the others hold its actions, its damage and rubble, its passives and its parts and draw order.
/// </summary>
public abstract partial class Building : Component, IContactHandler, IMadeAhead
{
    private static int _lastInstanceId;

    public float lordActionInterval = 0.15f;
    public Node buildingObj = null!;
    public Node rubbleObj = null!;

    [Inject]
    protected BuildingManager _buildingManager = null!;

    [Inject]
    protected StageGlobalClock _stageGlobalClock = null!;

    private readonly ReactiveProperty<bool> _isDestroyed = new(false);
    private bool _hasHp;
    private BuildingFloatingTextPoint? _floatingTextPoint;
    private BuildingAnimationSystem? _animationSystem;
    private RecycleObject _recycleObject = null!;
    private BuildingHp _buildingHp = null!;

    protected Building() => InstanceId = ++_lastInstanceId;

    /// <summary>Fixed for the object's life; a reused object keeps it.</summary>
    public int InstanceId { get; }

    public Spawner Spawner { get; private set; } = null!;

    public BuildingTable Table { get; private set; } = null!;

    public int RestoreCost { get; private set; }

    public ReadOnlyReactiveProperty<bool> IsDestroyedReadOnly => _isDestroyed;

    public bool Destroyed => _isDestroyed.Value;

    public BuildingFunction? BuildingFunction { get; private set; }

    public BoxBody? Collider2D { get; private set; }

    public OwnerType OwnerType => Spawner.CurrentOwner;

    public BuildingGroupType GroupType => Table.group;

    public bool HasHp => _hasHp;

    public bool IsMaxLevel => Table.level == Table.maxLevel;

    public BuildingFloatingTextPoint? FloatingTextPoint => _floatingTextPoint;

    public BuildingHp Hp => _buildingHp;


    public virtual void Init(BuildingTable table, Spawner spawner, bool isLevelUp)
    {
        Spawner = spawner;
        Table = table;
        FindComponents();
        RestoreCost = (int)MathF.Ceiling(StageTables.Setting("restoreCost", 0) * table.buildCost);
        _hasPassive = false;
        _passive = null;
        UpgradedBy.Clear();
        if (Collider2D is not null)
            Collider2D.Enabled = true;
        buildingObj.SetActive(true);
        rubbleObj.SetActive(false);
        _hasHp = _buildingHp.HasBar;
        _isDestroyed.Value = false;
        if (_hasHp)
            _buildingHp.Init(table.maxHp);
        Node.Position = spawner.Node.Position;
        _animationSystem?.SetOnSpawnEvent(null);
        _animationSystem?.Init(_restoring);
        BuildingFunction = null;
        if (table.triggerTiming != TriggerTiming.None)
        {
            BuildingFunction = GetComponent<BuildingFunction>();
            BuildingFunction?.Init(table, spawner, this);
        }
        spawner.SetBuilding(this);
        if (table.triggerTiming == TriggerTiming.OnSpawn)
        {
            _animationSystem?.SetOnSpawnEvent(_performWithoutChanger);
        }
        else if (table.triggerTiming == TriggerTiming.Auto)
        {
            _timerId = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", table.id, InstanceId);
            _stageGlobalClock.RegisterRepeatingTimer(_timerId, table.interval, _onTimer, false);
        }
        if (!TableManager.IsMagicNumber(table.passiveId))
        {
            _passive = BuildingPassiveContainer.GetPassive(table.passiveId);
            if (_passive is not null)
            {
                _hasPassive = true;
                _passive.Init(spawner, table.passiveId);
            }
        }
        ApplyDrawOrder(spawner);
    }

    public abstract void PerformAction(IChanger? changer);

    /// <summary>Hands the kind's value to the behaviour, if the building has one.</summary>
    protected void PassToBehaviour(IChanger? changer, int value) =>
        BuildingFunction?.PerformAction(new ActionContext(changer, value));

    /// <summary>The kind's main amount: <c>effectValue</c> truncated.</summary>
    protected int EffectValue => (int)Table.effectValue;

    /// <summary>Kinds that keep state of their own drop it here when the building leaves its tile.</summary>
    protected virtual void OnRemoved()
    {
    }

    protected override void OnDestroy() => _isDestroyed.Dispose();
}
