using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Tessik.Brenvik.Lobby.InfoPopup;

/// <summary>
/// Sits on the popup's button row and gives the panel the row's height back while the row is hidden
/// (an item shown as a reward has no buttons), so no empty strip is left under the lines.
/// </summary>
public sealed class PanelFitsButtons : Component
{
    public UiRect panel = null!;
    public float withButtons;
    public float withoutButtons;

    protected override void OnEnable() => panel.SizeDelta = new Vector2(panel.SizeDelta.X, withButtons);

    protected override void OnDisable() => panel.SizeDelta = new Vector2(panel.SizeDelta.X, withoutButtons);
}
