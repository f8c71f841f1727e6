/*
 * Puts one merge together and carries it out. SetSlot takes the main item, shows the preview and
 * switches on as many ingredient slots as the rarity row asks for; SetFirstSlot and SetSecondSlot
 * fill them, and CheckAllFilledSlots decides whether the merge button shows. Merge and BatchMerge
 * leave the work to the EquipmentSystem, then clear the bench and open the result popup. Init has
 * to come first, as it hands the slots their callbacks and subscribes the buttons.
 */
using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.EquipmentSample;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Brenvik.Lobby.Motion;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;
using Tessik.Engine.Ui;
using Tessik.Vintra.Properties;
using Tessik.Vintra.SystemUI;
using Tessik.Vintra.Texts;

namespace Tessik.Brenvik.Lobby.Merge;

/// <summary>
/// The merge screen's slots: the main slot on the left, the ingredient slots, the preview of the result,
/// and the merge and merge-all buttons. The merge button shows only when every needed slot is filled.
/// </summary>
public sealed class EquipmentMergeIngredientSlotContainer : Component
{
    /// <summary>
    /// Clip names shared with the screen template, which adds the glow's clips to the animator
    /// under these same constants.
    /// </summary>
    public const string On = "On";
    public const string Off = "Off";
    public const string NothingToMergeKey = "Equipment/Merge/Toast/NotingToMerge";

    public EquipmentMergeResultPreviewSlot resultSlot = null!;
    /// <summary>
    /// Needs two entries: FirstSlot and SecondSlot read indexes 0 and 1, and only those two are
    /// checked for the merge button.
    /// </summary>
    public EquipmentMergeIngredientSlot[] slots = [];
    public Button mergeButton = null!;
    public Button batchMergeButton = null!;
    public ClipAnimator animator = null!;
    public EquipmentMergeIngredientLeftSlot leftSlot = null!;

    /// <summary>The anvil, which flashes on every merge.</summary>
    public AnvilFlash? anvil;

    [Inject]
    private PropertyIconPool _propertyIconPool = null!;

    [Inject]
    private EquipmentSystem _equipmentSystem = null!;

    [Inject]
    private LobbyUI _lobbyUI = null!;

    /// <summary>The pool the slots take their icons from.</summary>
    internal PropertyIconPool Pool => _propertyIconPool;

    public EquipmentMergeIngredientSlot FirstSlot => slots[0];

    public EquipmentMergeIngredientSlot SecondSlot => slots[1];

    /// <summary>Needed and unfilled: it shows what belongs there and holds nothing yet.</summary>
    public bool FirstSlotIsEmpty => IsEmpty(FirstSlot);

    public bool SecondSlotIsEmpty => IsEmpty(SecondSlot);

    /// <summary>
    /// A second call would subscribe the buttons again and merge twice on one press; the popup's
    /// own guard keeps it to one.
    /// </summary>
    public void Init()
    {
        leftSlot.Init(Refresh);
        foreach (var slot in slots)
            slot.Init(CheckAllFilledSlots);
        mergeButton.OnClick += Merge;
        batchMergeButton.OnClick += BatchMerge;
    }

    public void Show()
    {
        animator.SetTrigger(Off);
        Refresh();
        CheckAllFilledSlots();
    }

    /// <summary>
    /// Also the main slot's tap callback. Clearing leftSlot sends the current part filter again and
    /// a null merge filter.
    /// </summary>
    public void Refresh()
    {
        resultSlot.Refresh();
        leftSlot.Refresh();
        foreach (var slot in slots)
            slot.Refresh();
        animator.SetTrigger(Off);
        CheckAllFilledSlots();
    }

    /// <summary>
    /// A slot that is off does not hold the button back: with one ingredient needed the second slot
    /// is off, so the main item and the first slot are enough.
    /// </summary>
    public void CheckAllFilledSlots() =>
        mergeButton.Node.SetActive(!leftSlot.IsEmpty && !FirstSlotIsEmpty && !SecondSlotIsEmpty);

    /// <summary>The chosen grid icon becomes the main item: the preview and the needed ingredient slots show.</summary>
    public void SetSlot(EquipmentIcon icon)
    {
        var main = icon.Equipment!;
        animator.SetTrigger(On);
        // Throws for an item without a next rarity, at a point where leftSlot has not yet taken
        // over the icon's click.
        resultSlot.Show(main);
        leftSlot.SetEquipment(icon);
        var row = main.Type.RarityData;
        var needed = row.requiredCount;
        switch (row.requiredSource)
        {
            case EquipmentRequiredSource.SameEquipmentOrMaterial:
                var ingredient = _equipmentSystem.GetIngredientOf(main);
                for (var i = 0; i < slots.Length; i++)
                {
                    // With needed at 1, slot 0 goes on and slot 1 off. Off only hides the node, so
                    // the bench must have been refreshed before, or an old preview would still
                    // count the slot as needed.
                    if (i < needed && ingredient is not null)
                        slots[i].On(ingredient);
                    else
                        slots[i].Off();
                }
                break;
            case EquipmentRequiredSource.SameEquipment:
                for (var i = 0; i < slots.Length; i++)
                {
                    if (i < needed)
                        slots[i].On(main);
                    else
                        slots[i].Off();
                }
                break;
        }
    }

    public void SetFirstSlot(EquipmentIcon icon) => FirstSlot.SetEquipmentIcon(icon);

    public void SetSecondSlot(EquipmentIcon icon) => SecondSlot.SetEquipmentIcon(icon);

    public void Merge()
    {
        var main = leftSlot.EquipmentIcon?.Equipment;
        if (main is null)
            return;
        var ingredients = new List<Equipment>(slots.Length);
        // A slot emptied by a tap keeps its grid icon, so without the IsEmpty test the item taken
        // out would still be merged.
        foreach (var slot in slots)
            if (slot.EquipmentIcon?.Equipment is { } item && !slot.IsEmpty)
                ingredients.Add(item);
        var result = _equipmentSystem.Merge(main, ingredients);
        // Drops the icons that main and the ingredients were read from, so it has to follow the
        // reading.
        Refresh();
        anvil?.Flash();
        if (result.resultEquipment is { } made)
            _lobbyUI.OpenPopup(LobbyPopupId.ItemObtainedPopupConfig, new ItemObtainedPopup.Args([new Property(made.ToPropertyType, 1, false)]));
    }

    public void BatchMerge()
    {
        var results = _equipmentSystem.BatchMerge();
        if (results.Count == 0)
        {
            SystemUI.ShowToastMessage(TextTableV2.Get(NothingToMergeKey), 1f);
            return;
        }
        var properties = new List<Property>(results.Count);
        foreach (var result in results)
            properties.Add(new Property(result.resultEquipment!.ToPropertyType, 1, false));
        Refresh();
        anvil?.Flash();
        _lobbyUI.OpenPopup(LobbyPopupId.ItemObtainedPopupConfig, new ItemObtainedPopup.Args(properties));
    }

    private static bool IsEmpty(EquipmentMergeIngredientSlot slot) => !slot.IsOff && slot.IsEmpty;
}
