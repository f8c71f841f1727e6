using System.Globalization;
using SkiaSharp;
using Tessik.Brenvik.Equipments;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;

namespace Tessik.Brenvik.Lobby.Screen;

/// <summary>One option line of the item popup, for one rarity: lit when the item's rarity has reached it.</summary>
public sealed class EquipmentOptionCard : Component
{
    public SKColor deActiveColor;
    public SKColor activeColor;
    public EquipmentRarity rarity;
    public Image lockIcon = null!;
    public Label descriptionText = null!;

    public void Show(EquipmentOption option)
    {
        if (option.rarity != rarity)
            return;
        Node.SetActive(true);
        descriptionText.Text = string.Format(CultureInfo.InvariantCulture, "{0} - 옵션", option.rarity);
        descriptionText.Color = option.isActive ? activeColor : deActiveColor;
        lockIcon.Enabled = !option.isActive;
    }

    public void Close() => Node.SetActive(false);
}
