using System.Globalization;
using System.Numerics;
using R3;
using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.EquipmentSample;
using Tessik.Brenvik.Lobby.InfoPopup;
using Tessik.Brenvik.Lobby.Motion;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Texts;
using LobbyConainer = Tessik.Brenvik.Lobby.Scopes.LobbyConainer;

namespace Tessik.Brenvik.Lobby.Icons;

/// <summary>
/// The tile of one equipment item everywhere in the lobby: the base's picture and frame, plus the part
/// badge, the part's level, the rarity's sub-grade, the equipped and can-level-up badges, the check and
/// lock marks and a click that screens may replace. Icons are pooled, so every fill sets every mark,
/// text and the click again: nothing of an earlier owner survives.
/// </summary>
public sealed class EquipmentIcon : PropertyIcon
{
    public const string VALUE = "value";

    public PartIcon[] partIcons = [];
    public VNXTextSetter levelTextSetter = null!;
    public Image partIconImage = null!;

    /// <summary>In the template and hidden; nothing writes it.</summary>
    public Image partRarityFrameImage = null!;

    public Node checkObj = null!;
    public Node lockObj = null!;
    public Button button = null!;
    public VNXTextSetter rarityTextSetter = null!;
    public Node canLevelUpObj = null!;
    public Node equipTextObj = null!;

    /// <summary>The level text's node, bumped on a level-up, and the sparkle played over it.</summary>
    public Node? levelBump;
    public Sparkle? sparkle;

    [Inject]
    private EquipmentSystem _equipmentSystem = null!;

    private Equipment? _equipment;
    private EquipmentIconState _state;
    private IDisposable? _levelUpSubscription;
    private IDisposable? _canLevelUpSubscription;
    private IDisposable? _equipSubscription;
    private IDisposable? _unequipSubscription;
    private Action? _openPopup;

    public Equipment? Equipment => _equipment;

    public EquipmentIconState State => _state;

    /// <summary>What a click of the button runs; the merge slots save and restore it.</summary>
    public Action? ButtonAction { get; set; }

    public bool IsLocked => lockObj.ActiveSelf;

    public bool IsChecked => checkObj.ActiveSelf;

    public void SetEquipmentIcon(Equipment equipment, Property property, Vector2 size, EquipmentIconState state)
    {
        _equipment = equipment;
        _state = state;
        var part = equipment.Type.Part;
        partIconImage.Sprite = "";
        partIconImage.Enabled = false;
        foreach (var entry in partIcons)
        {
            if (entry.Part != part)
                continue;
            partIconImage.Sprite = entry.Icon;
            partIconImage.Enabled = true;
            break;
        }
        Set(property, size);

        // Levels belong to the part, so the icon shows the level of the part's first slot.
        var slot = _equipmentSystem.GetSlot(part, 0);
        _levelUpSubscription?.Dispose();
        _levelUpSubscription = slot.OnLevelUp.Subscribe(this, static (_, icon) => icon.OnLevelUp()).AddTo(this);
        SetupEquipTextObj();
        SetupCanLevelUpObj(slot);
        levelTextSetter.Enabled = true;
        OffCheck();
        Unlock();
        levelTextSetter.SetParam(VALUE, slot.Level.ToString(CultureInfo.InvariantCulture));
        rarityTextSetter.Enabled = false;
        _openPopup ??= OpenPopup;
        SetCustomOnClickAction(_openPopup);
        SetRarityText(equipment.Type.Rarity);
    }

    public void SetCustomOnClickAction(Action? action)
    {
        ButtonAction = action;
        button.ClearOnClick();
        if (action is not null)
            button.OnClick += action;
    }

    public void OpenPopup() =>
        LobbyConainer.Get<LobbyUI>().OpenPopup(LobbyPopupId.EquipmentInfoPopupConfig,
            new EquipmentInfoPopup.Args { Equipment = _equipment!, State = _state });

    public void OnCheck() => checkObj.SetActive(true);

    public void OffCheck() => checkObj.SetActive(false);

    public void Lock() => lockObj.SetActive(true);

    public void Unlock() => lockObj.SetActive(false);

    /// <summary>Stops the level text following a change of language; it still follows level-ups.</summary>
    public void OffLevelText() => levelTextSetter.Enabled = false;

    /// <summary>Places the icon at a point of the canvas, as a flight does.</summary>
    public void SetPosition(Vector2 position) => UiPlacement.SetCanvasCentre(Rect, position);

    /// <summary>Does nothing: the lobby shows no badge on its icons.</summary>
    public void SetReddot(string path)
    {
    }

    /// <summary>Plays the landing of a flown item.</summary>
    public void Land() => motion?.Squash();

    public override void Clear()
    {
        base.Clear();
        DisposeSubscriptions();
    }

    public override void Remove()
    {
        base.Remove();
        DisposeSubscriptions();
    }

    public void DisposeSubscriptions()
    {
        _levelUpSubscription?.Dispose();
        _canLevelUpSubscription?.Dispose();
        _equipSubscription?.Dispose();
        _unequipSubscription?.Dispose();
    }

    private void OnLevelUp()
    {
        var slot = _equipmentSystem.GetSlot(_equipment!.Type.Part, 0);
        levelTextSetter.SetParam(VALUE, slot.Level.ToString(CultureInfo.InvariantCulture));
        if (levelBump is not null)
            Bump.Play(levelBump);
        sparkle?.Play();
    }

    // The equipped badge shows only in the merge screen, and follows every wear and take-off there.
    private void SetupEquipTextObj()
    {
        equipTextObj.SetActive(false);
        if (_state != EquipmentIconState.Merge)
            return;
        _equipSubscription?.Dispose();
        _equipSubscription = _equipmentSystem.OnEquipStateUpdated
            .Subscribe(this, static (slot, icon) => icon.equipTextObj.SetActive(slot.EquippedEquipment == icon._equipment))
            .AddTo(this);
        _unequipSubscription?.Dispose();
        _unequipSubscription = _equipmentSystem.OnUnequipStateUpdated
            .Subscribe(this, static (slot, icon) =>
            {
                if (slot.EquippedEquipment == icon._equipment)
                    icon.equipTextObj.SetActive(false);
            })
            .AddTo(this);
        if (_equipmentSystem.IsWorn(_equipment!))
            equipTextObj.SetActive(true);
    }

    private void SetupCanLevelUpObj(EquipmentSlot slot)
    {
        if (_state == EquipmentIconState.ETC)
        {
            canLevelUpObj.SetActive(false);
            return;
        }
        _canLevelUpSubscription?.Dispose();
        _canLevelUpSubscription = slot.CanLevelUp.Subscribe(this, static (can, icon) => icon.canLevelUpObj.SetActive(can)).AddTo(this);
        slot.CheckCanLevelUp();
        canLevelUpObj.SetActive(slot.CanLevelUp.CurrentValue);
    }

    private void SetRarityText(EquipmentRarity rarity)
    {
        var subGrade = SubGradeOf(rarity);
        rarityTextSetter.Node.SetActive(subGrade > 0);
        if (subGrade > 0)
            rarityTextSetter.SetParam(VALUE, subGrade.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The step within a tier (Epic1 is 1, Mythic4 is 4); 0 for a tier's base and below Epic.</summary>
    public static int SubGradeOf(EquipmentRarity rarity) => rarity switch
    {
        EquipmentRarity.Epic1 or EquipmentRarity.Legendary1 or EquipmentRarity.Mythic1 => 1,
        EquipmentRarity.Epic2 or EquipmentRarity.Legendary2 or EquipmentRarity.Mythic2 => 2,
        EquipmentRarity.Legendary3 or EquipmentRarity.Mythic3 => 3,
        EquipmentRarity.Mythic4 => 4,
        _ => 0,
    };

    /// <summary>The sprite of one part's badge.</summary>
    public readonly record struct PartIcon(EquipmentPart Part, string Icon);
}
