using System.Numerics;
using Tessik.Brenvik.Stage.Hud;
using Tessik.Brenvik.Stage.Look;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Tessik.Brenvik.Stage.BuildMode;

/// <summary>
/// The icon of a drag, on the stage screen: its node follows the finger, whose hot spot picks the tile;
/// the icon rests above the finger or snaps onto the tile, and a small popup rides above the icon.
/// </summary>
public sealed class DraggingBuilding : Component
{
    public Image icon = null!;

    /// <summary>The hot spot: a child placed by the template, at the finger.</summary>
    public UiRect pointer = null!;

    /// <summary>Where the popup is anchored, a child of the icon.</summary>
    public UiRect popupPoinnt = null!;

    [Inject]
    private StageUI _stageUI = null!;

    private BuildingInfoPopup? _buildingInfoPopup;
    private Vector2 _initialIconLocalPosition;
    private bool _isInitialized;
    private UiRect _root = null!;
    private UiRect _iconRect = null!;

    public BuildingInfoPopup? Popup => _buildingInfoPopup;

    /// <summary>The icon's centre in window pixels.</summary>
    public Vector2 IconScreenPosition => StageScreen.ToPixel(_root.AnchoredPosition + _iconRect.AnchoredPosition);

    public void Init()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        _root = GetComponent<UiRect>()!;
        _iconRect = icon.GetComponent<UiRect>()!;
        _initialIconLocalPosition = _iconRect.AnchoredPosition;
    }

    public void Set(BuildingCard buildingCard)
    {
        Init();
        var table = buildingCard.Table!;
        icon.Sprite = ImageContainer.GetImage(table.iconPath);
        SnapToPointer();
        _root.AnchoredPosition = StageScreen.ToCanvas(Host.Input.PointerPosition);
        var view = _stageUI.OpenPopup(StageUI.PopupConfig.BuildingInfoPopupConfig,
            new BuildingInfoPopup.Args(PopupScreenPosition(), BuildingPopupOpenType.DraggingBuilding, null, table));
        _buildingInfoPopup = view?.GetSlice<BuildingInfoPopup>();
    }

    /// <summary>Moves the icon's node to the finger; gives the hot spot in window pixels.</summary>
    public Vector2 OnDrag(Vector2 screenPosition)
    {
        _root.AnchoredPosition = StageScreen.ToCanvas(screenPosition);
        return StageScreen.ToPixel(_root.AnchoredPosition + pointer.AnchoredPosition);
    }

    public void SnapToSpawner(Vector2 screenPosition) =>
        _iconRect.AnchoredPosition = StageScreen.ToCanvas(screenPosition) - _root.AnchoredPosition;

    public void SnapToPointer() => _iconRect.AnchoredPosition = _initialIconLocalPosition;

    public void SetPopupPosition() => _buildingInfoPopup?.SetPosition(PopupScreenPosition());

    public void Off()
    {
        Node.SetActive(false);
        if (_buildingInfoPopup is { CurrentView: { } view })
            view.Close();
        _buildingInfoPopup = null;
    }

    private Vector2 PopupScreenPosition() =>
        StageScreen.ToPixel(_root.AnchoredPosition + _iconRect.AnchoredPosition + popupPoinnt.AnchoredPosition);
}
