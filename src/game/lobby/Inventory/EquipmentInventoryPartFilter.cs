using R3;
using Tessik.Brenvik.Lobby.Motion;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;
using Tessik.Engine.Ui;

namespace Tessik.Brenvik.Lobby.Inventory;

/// <summary>
/// The merge screen's part filter: a button showing the current filter's icon that opens a drop-down
/// of filter cards. It hides itself while a main item is chosen.
/// </summary>
public sealed class EquipmentInventoryPartFilter : Component
{
    public Node filterPanel = null!;
    public Image filterArrow = null!;
    public Image filterIcon = null!;
    public PartType[] partTypes = [];

    [Inject]
    private EquipmentInventoryFilterManager _equipmentInventoryFilterManager = null!;

    // Set by neither the template nor code, so the filter starts at All.
    private readonly PartFilterType _defaultOrderFilterType = PartFilterType.All;
    private PartFilterType _currentFilterType;
    private bool _isOpened;
    private IDisposable? _mainSubscription;

    public PartFilterType CurrentFilterType => _currentFilterType;

    public PartFilterType DefaultFilterType => _defaultOrderFilterType;

    public bool IsOpened => _isOpened;

    public void Init()
    {
        foreach (var card in filterPanel.GetComponentsInChildren<EquipmentInventoryPartFilterCard>())
            card.Init(SetFilter);
        _mainSubscription?.Dispose();
        _mainSubscription = _equipmentInventoryFilterManager.OnMergePartFilter
            .Subscribe(this, static (icon, filter) => filter.Node.SetActive(icon is null)).AddTo(this);
        SetFilter(_defaultOrderFilterType);
    }

    public void SetFilter(PartFilterType type)
    {
        _currentFilterType = type;
        filterIcon.Sprite = "";
        filterIcon.Enabled = false;
        foreach (var entry in partTypes)
        {
            if (entry.Type != type)
                continue;
            filterIcon.Sprite = entry.Icon;
            filterIcon.Enabled = true;
            break;
        }
        _equipmentInventoryFilterManager.CurrentPartFilterType.SetValueAndForceNotify(type);
        CloseFilterPanel();
    }

    public void Show() => SetFilter(_defaultOrderFilterType);

    /// <summary>The filter button's press: opens the drop-down, or closes it.</summary>
    public void OpenFilterPanel()
    {
        if (_isOpened)
        {
            filterPanel.SetActive(false);
            filterArrow.Node.LocalRotation = 0;
        }
        else
        {
            filterPanel.SetActive(true);
            filterArrow.Node.LocalRotation = 180;
            // The drop-down unfolds from the button.
            filterPanel.KillTweens();
            filterPanel.LocalScale = new System.Numerics.Vector2(1f, 0.6f);
            filterPanel.ScaleTo(1f, 0.15f).SetEase(Ease.OutBack).SetUnscaled();
        }
        _isOpened = !_isOpened;
    }

    public void CloseFilterPanel()
    {
        _isOpened = false;
        filterPanel.SetActive(false);
        filterArrow.Node.LocalRotation = 0;
    }

    /// <summary>The icon of one part filter.</summary>
    public readonly record struct PartType(PartFilterType Type, string Icon);
}
