/*
 * While a target is set, each LateUpdate writes its current size, scaled per axis, to this node's
 * own UiRect, overwriting any SizeDelta set elsewhere.
 */
using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Tessik.Vintra.Kit;

/// <summary>Keeps a rectangle's size (and, when asked, its position) a fixed fraction of another's.</summary>
public sealed class RelativeRectSetter : Component
{
    public UiRect? targetTransform;
    public Vector2 relativeSize = Vector2.One;
    public bool useRelativePosition;
    public Vector2 relativePosition;

    private UiRect _rect = null!;

    protected override void Awake() => _rect = GetComponent<UiRect>()
        ?? throw new InvalidOperationException($"RelativeRectSetter on '{Node.Name}' needs a UiRect.");

    protected override void LateUpdate()
    {
        if (targetTransform is null)
            return;
        var size = new Vector2(targetTransform.Rect.Width, targetTransform.Rect.Height);
        // This is the full size only while the rect's own anchors coincide; stretched anchors add
        // their span.
        _rect.SizeDelta = relativeSize * size;
        // A fraction of the target's size, not of its position: 0.5 of a 200-wide target gives x =
        // 100.
        if (useRelativePosition)
            _rect.AnchoredPosition = relativePosition * size;
    }
}
