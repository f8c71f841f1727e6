using System.Numerics;
using Tessik.Engine.Nodes;

namespace Tessik.Vintra.Kit;

/// <summary>
/// A bar's fill in the world (hit points over a building): its node is scaled along x by the fill
/// amount and kept flush with the bar's left edge.
/// </summary>
public sealed class WorldBarFill : Component
{
    /// <summary>The fill's width at a full bar, in world units.</summary>
    public float fullWidth = 1f;

    private float _fillAmount = 1f;

    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = value;
            Node.LocalScale = new Vector2(value, 1f);
            Node.LocalPosition = new Vector2(-fullWidth * 0.5f * (1f - value), Node.LocalPosition.Y);
        }
    }
}
