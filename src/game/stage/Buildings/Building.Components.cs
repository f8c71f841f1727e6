using Tessik.Brenvik.Stage.BuildMode;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Hud;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Texts;
using Tessik.Engine.Drawing;
using Tessik.Engine.Physics;
using Tessik.Vintra.Pooling;

namespace Tessik.Brenvik.Stage.Buildings;

// The building's parts, found once for the object's life, its draw order over its tile and its popup.
public abstract partial class Building
{
    private bool _hasComponents;
    private BuildingInfoPopupPoint? _popupPoint;
    private SpriteRenderer[] _sortedRenderers = [];
    private int[] _baseOrders = [];

    /// <summary>Opens the building popup for this building, anchored at its popup point.</summary>
    public void OpenInfo()
    {
        var position = _popupPoint?.GetPoint() ?? Node.Position;
        StageContainer.Get<StageUI>().OpenPopup(StageUI.PopupConfig.BuildingInfoPopupConfig,
            new BuildingInfoPopup.Args(position, BuildingPopupOpenType.Building, this, Table));
    }

    /// <summary>The parts are found with the pooled copy, so that its first placing allocates nothing.</summary>
    public virtual void MakeAhead() => FindComponents();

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

    // The building's sprites keep their authored order, lifted by its tile's place on the board.
    private void ApplyDrawOrder(Spawner spawner)
    {
        var order = spawner.GridPosition.X + spawner.GridPosition.Y * 100;
        for (var i = 0; i < _sortedRenderers.Length; i++)
            _sortedRenderers[i].SortingOrder = _baseOrders[i] + order;
    }
}
