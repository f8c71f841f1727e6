using System.Numerics;
using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Stage.Buildings;

/// <summary>
/// A fill bar in the world: the fill node is scaled along x by value ÷ maximum, from its left edge.
/// (The stage's own until the shell's gauge serves the world too.)
/// </summary>
public sealed class BarGauge : Component
{
    public Node fill = null!;

    /// <summary>The fill's width at a full bar, in world units.</summary>
    public float fullWidth = 0.8f;

    private float _maxValue = 1f;

    public float Value { get; private set; }

    public float FillAmount { get; private set; } = 1f;

    public void Init(float maxValue, float initialValue)
    {
        _maxValue = maxValue;
        SetValue(initialValue);
    }

    public void SetValue(float value)
    {
        Value = value;
        FillAmount = _maxValue > 0 ? Math.Clamp(value / _maxValue, 0f, 1f) : 0f;
        fill.LocalScale = new Vector2(FillAmount, 1f);
        fill.LocalPosition = new Vector2(-fullWidth * 0.5f * (1f - FillAmount), fill.LocalPosition.Y);
    }

    public void On()
    {
        if (!Node.ActiveSelf)
            Node.SetActive(true);
    }

    public void Off()
    {
        if (Node.ActiveSelf)
            Node.SetActive(false);
    }
}
