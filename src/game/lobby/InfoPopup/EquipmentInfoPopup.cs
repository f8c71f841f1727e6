/*
 * Fills the popup from the Args it is opened with and passes button presses to the equipment
 * system. Open stores the item and looks up the slot of its part, then fills the texts, viewers
 * and large icon; Refresh relies on both fields being set. The level-up handlers redraw nothing
 * themselves: the slot's OnLevelUp, subscribed to in Open and dropped in OnClose, leads to
 * Refresh. Wearing or taking off the item closes the view instead.
 */
using System.Collections;
using System.Globalization;
using R3;
using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Brenvik.Lobby.Motion;
using Tessik.Brenvik.Lobby.Screen;
using Tessik.Engine.Injection;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Screens;

namespace Tessik.Brenvik.Lobby.InfoPopup;

/// <summary>
/// The item popup: one item large, with its rarity, part, stat lines at the part's level, options, the
/// part's level and the next level-up's cost against the balance; and, by where it was opened, the
/// buttons to level the part up (once or to the cap) and to wear or take off the item. A tap on the
/// dim closes it.
/// </summary>
public sealed class EquipmentInfoPopup : UISlice, IDimClosable
{
    /// <summary>The part names shown, by part (Weapon first); the last for any other value.</summary>
    public static readonly string[] PartTypeTexts = ["무기", "방어구", "반지", "장신구", "Unknown"];

    public UiRect propertyIconParent = null!;
    public Node buttonGroup = null!;
    public Button equipButton = null!;
    public Button unequipButton = null!;
    public Button levelUpButton = null!;
    public Button batchUpgradeButton = null!;
    public Label levelUpCostText = null!;
    public Label levelText = null!;
    public Label partTypeText = null!;
    public Label rarityText = null!;
    public Label nameText = null!;

    /// <summary>In the template; nothing writes it.</summary>
    public Label statText = null!;

    public Image requiredIcon = null!;
    public string stoneIcon = "";
    public string scrollIcon = "";

    [Inject]
    private PropertyIconPool _propertyIconPool = null!;

    [Inject]
    private EquipmentSystem _equipmentSystem = null!;

    [Inject]
    private PropertyManager _propertyManager = null!;

    private EquipmentOptionViewer _equipmentOptionViewer = null!;
    private EquipmentStatViewer _equipmentStatViewer = null!;
    private List<LayoutGroup> _layoutGroups = [];
    private bool _isInitialized;
    /// <summary>
    /// Kept after closing, so an opening without Args shows the last item again; the first opening
    /// must bring them.
    /// </summary>
    private Args? _equipmentArgs;
    private EquipmentSlot? _equipmentSlot;
    private IDisposable? _levelUpSubscription;
    private EquipmentIcon? _equipmentIcon;

    public Args? Current => _equipmentArgs;

    /// <summary>The large icon held since the last opening, or null.</summary>
    public EquipmentIcon? LargeIcon => _equipmentIcon;

    public override void Open(UIOpenArgs? openArgs)
    {
        Init();
        base.Open(openArgs);
        if (openArgs is Args args)
            _equipmentArgs = args;
        var equipment = _equipmentArgs!.Equipment;
        // The slot goes by the item's part, so the level, cap and cost shown are the part's,
        // whether or not this item is the one worn.
        _equipmentSlot = _equipmentSystem.GetSlot(equipment.Type.Part, 0);
        SetStateButton();
        _equipmentOptionViewer.Open(equipment);
        Refresh();
        // A second opening without a close (the popup's own large icon was tapped) ends the first's subscription.
        _levelUpSubscription?.Dispose();
        _levelUpSubscription = _equipmentSlot.OnLevelUp.Subscribe(this, static (_, popup) => popup.OnLevelUp());
        SetPartTypeText(equipment.Type.Part);
        rarityText.Text = equipment.Type.Rarity.ToString();
        nameText.Text = "장비 이름";
        // The old icon goes back first, so the pool can hand the same one out again. Clearing the
        // field at once keeps it from being returned a second time, and so queued twice, if Get
        // throws.
        if (_equipmentIcon is not null)
        {
            _equipmentIcon.Remove();
            _equipmentIcon = null;
        }
        _equipmentIcon = _propertyIconPool.Get(equipment, propertyIconParent.Node, UiPlacement.SizeOf(propertyIconParent), EquipmentIconState.ETC);
        StartRoutine(RebuildLayout());
    }

    public void Init()
    {
        // The handlers below are added with +=, so a second run would make one press act twice.
        if (_isInitialized)
            return;
        _isInitialized = true;
        // Read once, with inactive nodes included, because the button group may be off now and
        // shown at a later opening.
        _layoutGroups = Node.GetComponentsInChildren<LayoutGroup>(includeInactive: true);
        _equipmentOptionViewer = Node.GetComponentInChildren<EquipmentOptionViewer>(includeInactive: true)!;
        _equipmentStatViewer = Node.GetComponentInChildren<EquipmentStatViewer>(includeInactive: true)!;
        _equipmentOptionViewer.Init();
        _equipmentStatViewer.Init();
        levelUpButton.OnClick += OnClickLevelUp;
        batchUpgradeButton.OnClick += OnClickBatchLevelUp;
        unequipButton.OnClick += OnClickUnequip;
        equipButton.OnClick += OnClickEquip;
    }

    public void SetStateButton()
    {
        // Inventory shows Equip, Slot and Merge show Unequip, and all three show both level-up
        // buttons; ETC hides the whole group.
        var state = _equipmentArgs!.State;
        buttonGroup.SetActive(state != EquipmentIconState.ETC);
        equipButton.Node.SetActive(state == EquipmentIconState.Inventory);
        unequipButton.Node.SetActive(state is EquipmentIconState.Slot or EquipmentIconState.Merge);
        levelUpButton.Node.SetActive(state != EquipmentIconState.ETC);
        batchUpgradeButton.Node.SetActive(state != EquipmentIconState.ETC);
    }

    public void Refresh()
    {
        var equipment = _equipmentArgs!.Equipment;
        _equipmentStatViewer.Refresh(equipment);
        var slot = _equipmentSlot!;
        var cost = slot.GetLevelUpCost();
        var balance = _propertyManager.GetBalance(cost.type!);
        var alias = cost.type!.Alias;
        // A cost of any other type leaves the icon of the previous refresh in place.
        if (alias == PropertyTypeAlias.EquipmentStone)
            requiredIcon.Sprite = stoneIcon;
        else if (alias == PropertyTypeAlias.EquipmentScroll)
            requiredIcon.Sprite = scrollIcon;
        // The slot's own check decides the colour: an unaffordable cost of 50 against a balance of
        // 30 gives a red "30", then "/50".
        levelUpCostText.Text = slot.IsLevelUpAffordable()
            ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", balance, cost.amount)
            : string.Format(CultureInfo.InvariantCulture, "<color=#FF0000>{0}</color>/{1}", balance, cost.amount);
        levelText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", slot.Level, slot.MaxLevel);
    }

    public void SetPartTypeText(EquipmentPart part)
    {
        // Parts count from 1, so Weapon gives index 0. Value 0 gives -1 and value 5 gives 4, and
        // both fall to the last text. A new part needs its name before that last one and a higher
        // limit in the test.
        var index = (int)part - 1;
        partTypeText.Text = index is >= 0 and < 4 ? PartTypeTexts[index] : PartTypeTexts[^1];
    }

    public void OnClickLevelUp() => _equipmentSystem.LevelUp(_equipmentArgs!.Equipment);

    public void OnClickBatchLevelUp() => _equipmentSystem.BatchLevelUp(_equipmentArgs!.Equipment);

    public void OnClickUnequip()
    {
        var equipment = _equipmentArgs!.Equipment;
        _equipmentSystem.Unequip(equipment.Type.Part, equipment.UID);
        CloseView();
    }

    public void OnClickEquip()
    {
        _equipmentSystem.Equip(_equipmentArgs!.Equipment, -1);
        // State is fixed at the opening and the buttons follow it, so a popup left open would go
        // on offering Equip after the item is put on.
        CloseView();
    }

    public override void OnClose()
    {
        // Without this a closed popup would still redraw on level-ups. The large icon stays held
        // until the next opening hands it back.
        _levelUpSubscription?.Dispose();
        _levelUpSubscription = null;
        base.OnClose();
    }

    public void CloseByDim() => CloseView();

    private void OnLevelUp()
    {
        Refresh();
        Bump.Play(levelText.Node, 0.25f);
    }

    private IEnumerator RebuildLayout()
    {
        // Each pass waits a frame, then rebuilds in list order; a group whose size depends on a
        // later one catches up in a following pass.
        for (var pass = 0; pass < 5; pass++)
        {
            yield return null;
            foreach (var group in _layoutGroups)
                group.Rebuild();
        }
    }

    /// <summary>What the popup shows: the item, and the state of the icon that opened it.</summary>
    public sealed class Args : UIOpenArgs
    {
        /// <summary>
        /// Left unset, this is Inventory (0), so the popup offers Equip and the level-up buttons.
        /// </summary>
        public EquipmentIconState State { get; init; }

        public required Equipment Equipment { get; init; }
    }
}
