using System.Numerics;
using Tessik.Engine.Drawing;
using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Stage.Camera;

/// <summary>
/// The stage's camera on a straight path: its centre is the path point at a normalised position
/// (0 the start, 1 the end), and it carries the orthographic size that the controller sets.
/// </summary>
public sealed class StageCamera : Component
{
    public Vector2 pathStart = new(0f, -3f);
    public Vector2 pathEnd = new(0f, 1.2f);

    private float _pathPosition;
    private Camera2D? _camera;

    public Camera2D Camera => _camera ??= GetComponent<Camera2D>()
        ?? throw new InvalidOperationException("The stage camera has no Camera2D on its node.");

    /// <summary>The path's length in world units.</summary>
    public float PathLength => Vector2.Distance(pathStart, pathEnd);

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize
    {
        get => Camera.Size;
        set => Camera.Size = value;
    }

    public float PathPosition
    {
        get => _pathPosition;
        set
        {
            _pathPosition = Math.Clamp(value, 0f, 1f);
            Node.Position = Vector2.Lerp(pathStart, pathEnd, _pathPosition);
        }
    }

    protected override void Awake() => PathPosition = _pathPosition;
}
