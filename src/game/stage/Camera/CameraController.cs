using Tessik.Brenvik.Stage.BuildMode;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Stage.Camera;

/// <summary>
/// Moves the stage camera along its path while the player drags vertically outside the user interface
/// and outside build mode, one to one with the finger, and keeps the visible width at 11.25 units on
/// every window shape.
/// </summary>
public sealed class CameraController : Component
{
    public StageCamera virtualCamera = null!;

    [Inject]
    private BuildModeManager _buildModeManager = null!;

    private readonly float _minPathPosition = 0f;
    private readonly float _maxPathPosition = 1f;
    private bool _isDragging;
    private float _currentPathPosition;
    private float _pathLength = 1f;
    private float _dragStartMouseY;
    private float _dragStartPathPosition;
    private int _lastScreenWidth;
    private int _lastScreenHeight;

    public bool IsDragging => _isDragging;

    /// <summary>
    /// The orthographic size that keeps 11.25 world units across a portrait window of that shape. A
    /// landscape window shows what the same window stood upright would show across, top to bottom, so
    /// that the board stands whole in its middle with the ground at its sides (at 16 : 9 the view of
    /// a 9 : 16 screen) instead of a third of it filling the width.
    /// </summary>
    public static float SizeFor(int width, int height)
    {
        var aspect = width / (float)height;
        return aspect <= 1f ? 0.5625f / aspect * 10f : 0.5625f * aspect * 10f;
    }

    protected override void Start()
    {
        _currentPathPosition = virtualCamera.PathPosition;
        _pathLength = virtualCamera.PathLength > 0f ? virtualCamera.PathLength : 1f;
        SetViewSize();
    }

    protected override void Update()
    {
        if (Host.PixelWidth != _lastScreenWidth || Host.PixelHeight != _lastScreenHeight)
            SetViewSize();
        var input = Host.Input;
        if (input.PrimaryPressedThisFrame && !_buildModeManager.IsBuildMode && !BuildModeManager.IsPointerOverUI(input.PrimaryPressPosition))
        {
            _isDragging = true;
            _dragStartMouseY = ToYUp(input.PrimaryPressPosition.Y);
            _dragStartPathPosition = _currentPathPosition;
        }
        if (input.PrimaryReleasedThisFrame)
        {
            _isDragging = false;
        }
        else if (_isDragging)
        {
            // Pixels are y-down; the path reads y-up, so dragging up moves toward the start.
            var delta = ToYUp(input.PointerPosition.Y) - _dragStartMouseY;
            var position = _dragStartPathPosition - delta * (2f * virtualCamera.OrthographicSize) / Host.PixelHeight / _pathLength;
            _currentPathPosition = Math.Clamp(position, _minPathPosition, _maxPathPosition);
        }
        virtualCamera.PathPosition = _currentPathPosition;
    }

    private float ToYUp(float pixelY) => Host.PixelHeight - pixelY;

    private void SetViewSize()
    {
        _lastScreenWidth = Host.PixelWidth;
        _lastScreenHeight = Host.PixelHeight;
        virtualCamera.OrthographicSize = SizeFor(_lastScreenWidth, _lastScreenHeight);
    }
}
