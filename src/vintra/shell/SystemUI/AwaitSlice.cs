using Tessik.Engine.Nodes;
using Tessik.Vintra.Screens;

namespace Tessik.Vintra.SystemUI;

/// <summary>The await screen: a dim that takes every touch and a spinner turning on unscaled time.</summary>
public sealed class AwaitSlice : UISlice
{
    /// <summary>Degrees per second, clockwise.</summary>
    public const float TurnSpeed = 300f;

    public Node spinner = null!;

    protected override void Update() =>
        spinner.LocalRotation = (spinner.LocalRotation - TurnSpeed * Time.UnscaledDeltaTime) % 360f;
}
