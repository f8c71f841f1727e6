using System.Collections;
using System.Globalization;
using R3;
using Tessik.Brenvik.Stage.BuildMode;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Hud;
using Tessik.Brenvik.Stage.Passives;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Texts;
using Tessik.Brenvik.Stage.Villagers;
using Tessik.Engine.Drawing;
using Tessik.Engine.Injection;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Physics;
using Tessik.Vintra.Pooling;
using Tessik.Vintra.Tables;

namespace Tessik.Brenvik.Stage.Buildings;

/// <summary>
/// A pooled building standing on one tile: when it acts, damage, rubble, restore and its passive.
/// Each kind builds the action's value and hands it to its behaviour.
/// </summary>
public abstract class Building : Component, IContactHandler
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
    private string _timerId = "";
    private Passive? _passive;
    private bool _hasPassive;
    private bool _hasHp;
    private bool _hasComponents;
    private BuildingFloatingTextPoint? _floatingTextPoint;
    private BuildingInfoPopupPoint? _popupPoint;
    private BuildingAnimationSystem? _animationSystem;
    private RecycleObject _recycleObject = null!;
    private BuildingHp _buildingHp = null!;
    private SpriteRenderer[] _sortedRenderers = [];
    private int[] _baseOrders = [];
    // The Lord's second actions, one per contact, waiting for their times (the stage's step time), earliest first;
    // sized as a first add would size it, so that a Lord's first touch in play allocates nothing.
    private readonly List<(IChanger Changer, double At)> _lordActions = new(4);
    private Action? _performWithoutChanger;
    private Action? _onTimer;
    // Set while a restore re-initialises the building, which then rises out of its rubble.
    private bool _restoring;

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

    public Passive? Passive => _hasPassive ? _passive : null;

    /// <summary>The passives that upgraded this building since its initialisation; a withdrawal downgrades only these.</summary>
    public List<Passive> UpgradedBy { get; } = [];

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
        var order = spawner.GridPosition.X + spawner.GridPosition.Y * 100;
        for (var i = 0; i < _sortedRenderers.Length; i++)
            _sortedRenderers[i].SortingOrder = _baseOrders[i] + order;
    }

    public abstract void PerformAction(IChanger? changer);

    /// <summary>One contact's action: only for a changer of the tile's side, or on a Neutral tile; a Lord's counts twice.</summary>
    public void OnCollisionFunction(IChanger changer)
    {
        if (changer.OwnerType != OwnerType && OwnerType != OwnerType.Neutral)
            return;
        _animationSystem?.Activate();
        PerformAction(changer);
        // A building that left its tile in the first action (a tree's last skin) does not act again.
        if (changer.VillagerType == VillagerType.Lord && Node.ActiveInHierarchy && Spawner.Building == this)
            _lordActions.Add((changer, _stageGlobalClock.StepTime + lordActionInterval));
    }

    /// <summary>Opens the building popup for this building, anchored at its popup point.</summary>
    public void OpenInfo()
    {
        var position = _popupPoint?.GetPoint() ?? Node.Position;
        StageContainer.Get<StageUI>().OpenPopup(StageUI.PopupConfig.BuildingInfoPopupConfig,
            new BuildingInfoPopup.Args(position, BuildingPopupOpenType.Building, this, Table));
    }

    public void TakeDamage(int attackPower)
    {
        _animationSystem?.TakeDamage();
        _floatingTextPoint?.ShowDamageText(attackPower);
        if (_hasHp && _buildingHp.TakeDamage(attackPower))
            Destroy();
    }

    public void Destroy()
    {
        CancelLordAction();
        if (GroupType == BuildingGroupType.Castle)
        {
            if (OwnerType != OwnerType.Neutral)
            {
                _isDestroyed.Value = true;
                ShowFall();
                _buildingManager.RemoveCastle(this);
                return;
            }
            // A castle on a Neutral tile is no side's: the registry only logs, and it falls to rubble.
            _buildingManager.RemoveCastle(this);
        }
        else if (OwnerType == OwnerType.Enemy)
        {
            _isDestroyed.Value = true;
            ShowFall();
            _buildingManager.RemoveBuilding(this);
            return;
        }
        BecomeRubble();
    }

    /// <summary>Leaves the tile and goes back to the pool; the last step of every removal.</summary>
    public void RemoveBuilding()
    {
        CancelLordAction();
        _animationSystem?.Stop();
        UnregisterTimer();
        BuildingFunction?.DestroyAction();
        RemovePassive();
        if (Spawner.Building == this)
            Spawner.ClearBuilding();
        OnRemoved();
        _recycleObject.Release();
    }

    /// <summary>Only rubble that is still its tile's building is restored; anything else is left alone. True when it was.</summary>
    public bool Restore()
    {
        if (!Destroyed || Spawner.Building != this)
            return false;
        _restoring = true;
        Init(Table, Spawner, false);
        _restoring = false;
        if (GroupType == BuildingGroupType.Castle)
            _buildingManager.RestoreCastle(this);
        return true;
    }

    public void RemovePassive()
    {
        if (_hasPassive)
            _passive?.RemovePassive();
    }

    public void RecoverHp(float fraction)
    {
        if (_hasHp)
            _buildingHp.Recover(fraction);
    }

    public void UpdatePerformance(Passive passive)
    {
        if (BuildingFunction is null || GroupType != passive.TargetGroupType)
            return;
        UpgradedBy.Add(passive);
        BuildingFunction.UpgradePerformance(passive);
    }

    /// <summary>Downgrades only when <paramref name="passive"/> upgraded this building.</summary>
    public void DowngradePerformance(Passive passive)
    {
        if (BuildingFunction is null || GroupType != passive.TargetGroupType || !UpgradedBy.Remove(passive))
            return;
        BuildingFunction.DowngradePerformance(passive);
    }

    public void OnContactBegin(Contact contact)
    {
    }

    public void OnContactEnd(Contact contact)
    {
        // A villager switched off (sent home, released) did not bounce off the building.
        if (contact.BySwitchOff || Table is null || Table.triggerTiming != TriggerTiming.OnCollision)
            return;
        if (contact.Circle.Node.GetComponent<Villager>() is { } villager)
            OnCollisionFunction(villager);
    }

    /// <summary>For a building about to leave its tile for good: its tile shows it sinking away.</summary>
    protected void ShowFall()
    {
        if (buildingObj.GetComponent<SpriteRenderer>() is { } look)
            Spawner.ShowBuildingFall(look.Sprite);
    }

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

    private void BecomeRubble()
    {
        BuildingFunction?.DestroyAction();
        _isDestroyed.Value = true;
        if (Collider2D is not null)
            Collider2D.Enabled = false;
        rubbleObj.SetActive(true);
        buildingObj.SetActive(false);
        _animationSystem?.Crumble();
        UnregisterTimer();
        RemovePassive();
    }

    private void UnregisterTimer()
    {
        if (_timerId.Length > 0)
            _stageGlobalClock.UnregisterTimer(_timerId);
        _timerId = "";
    }

    private void CancelLordAction() => _lordActions.Clear();

    /// <summary>Kinds that override this call it first: it runs the Lord's second actions when their time has come.</summary>
    protected override void Update()
    {
        // An action that removes the building (a tree's last skin) cancels the ones still waiting.
        while (_lordActions.Count > 0 && _stageGlobalClock.StepTime >= _lordActions[0].At)
        {
            var changer = _lordActions[0].Changer;
            _lordActions.RemoveAt(0);
            if (Spawner.Building != this)
                continue;
            _animationSystem?.Activate();
            PerformAction(changer);
        }
    }

    private void OnAutoTimer()
    {
        if (OwnerType != OwnerType.Player)
            return;
        _animationSystem?.Activate();
        PerformAction(null);
    }

    private void FindComponents()
    {
        if (_hasComponents)
            return;
        _hasComponents = true;
        _performWithoutChanger = () => PerformAction(null);
        _onTimer = OnAutoTimer;
        Collider2D = GetComponentInChildren<BoxBody>(includeInactive: true);
        _floatingTextPoint = GetComponentInChildren<BuildingFloatingTextPoint>(includeInactive: true);
        _popupPoint = GetComponentInChildren<BuildingInfoPopupPoint>(includeInactive: true);
        _animationSystem = GetComponentInChildren<BuildingAnimationSystem>(includeInactive: true);
        _recycleObject = GetComponent<RecycleObject>()
            ?? throw new InvalidOperationException($"Building '{Node.Name}' carries no RecycleObject.");
        _buildingHp = GetComponent<BuildingHp>()
            ?? throw new InvalidOperationException($"Building '{Node.Name}' carries no BuildingHp.");
        // The sorting group: every sprite of the building keeps its authored order above the tile's.
        var renderers = Node.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        _sortedRenderers = [.. renderers];
        _baseOrders = new int[_sortedRenderers.Length];
        for (var i = 0; i < _sortedRenderers.Length; i++)
            _baseOrders[i] = _sortedRenderers[i].SortingOrder;
    }
}
