using System.Numerics;
using Tessik.Engine.Drawing;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Tessik.Vintra.Tutorial;

using Canvas = Tessik.Engine.Ui.Canvas;

/// <summary>
/// One hole of the overlay tutorial: fitted to a UI target, or following a world target or a fixed world
/// point on screen every late frame. A node under a canvas is a UI target; any other is a world object.
/// </summary>
public sealed class TutorialFocusPoint : Component
{
    public Canvas canvas = null!;

    /// <summary>The hole for UI targets and fixed points.</summary>
    public Cutout cutout_UI = null!;

    /// <summary>The hole for world targets; it lies on the focus point and takes its size from it.</summary>
    public Cutout cutout_SceneObject = null!;

    private bool _isUI;
    private Node? _target;
    private Vector2? _worldPoint;
    private Camera2D? _camera;
    private UiRect _rect = null!;

    /// <summary>Where the hole is, in overlay canvas units from its centre (y down).</summary>
    public Vector2 AnchoredPosition => _isUI ? cutout_UI.Rect.AnchoredPosition : _rect.AnchoredPosition;

    /// <summary>The tracked target, or null.</summary>
    public Node? Target => _target;

    protected override void Awake() => _rect = GetComponent<UiRect>()
        ?? throw new InvalidOperationException($"TutorialFocusPoint on '{Node.Name}' needs a UiRect.");

    public void SetCamera(Camera2D? camera) => _camera = camera;

    public void FocusOn(Node target)
    {
        _target = target;
        _worldPoint = null;
        _isUI = OverlayCanvasUtility.NearestCanvas(target) is not null;
        if (!_isUI)
        {
            cutout_UI.Node.SetActive(false);
            cutout_SceneObject.Node.SetActive(true);
            cutout_SceneObject.OpenHole();
            Track();
            return;
        }
        var rect = target.GetComponent<UiRect>()
            ?? throw new InvalidOperationException($"The UI target '{target.Name}' has no UiRect to fit the hole to.");
        _rect.AnchoredPosition = Vector2.Zero;
        cutout_UI.FitTarget = rect;
        cutout_UI.Node.SetActive(true);
        cutout_SceneObject.Node.SetActive(false);
        cutout_UI.OpenHole();
    }

    /// <summary>A hole fixed at a world point, kept over it on screen through the camera; it tracks no target.</summary>
    public void FocusOn(Vector2 position)
    {
        _isUI = false;
        _target = null;
        _worldPoint = position;
        cutout_UI.FitTarget = _rect;
        cutout_UI.Node.SetActive(true);
        cutout_SceneObject.Node.SetActive(false);
        cutout_UI.OpenHole();
        Track();
    }

    public void SetSize(Vector2 size) => _rect.SizeDelta = size;

    public void StopTracking()
    {
        cutout_UI.StopHole();
        cutout_SceneObject.StopHole();
        cutout_UI.Node.SetActive(false);
        cutout_SceneObject.Node.SetActive(false);
        _target = null;
        _worldPoint = null;
    }

    protected override void LateUpdate() => Track();

    private void Track()
    {
        if (_isUI || (_camera ?? Host.Renderer.MainCamera) is not { } camera)
            return;
        if (_target is not null)
            _rect.AnchoredPosition = OverlayCanvasUtility.ConvertSceneObjectPosition(_target, camera, canvas);
        else if (_worldPoint is { } point)
            _rect.AnchoredPosition = OverlayCanvasUtility.ConvertWorldToUIPosition(point, camera, canvas);
    }
}
