using System.Numerics;

namespace Tessik.Engine.Drawing;

/// <summary>
/// Supplies where a world sprite is drawn this frame instead of its node's transform, such as a moving body
/// placed between its last two physics steps.
/// </summary>
public interface IDrawPose
{
    /// <summary>Local to world, as <see cref="Nodes.Node.WorldMatrix"/>.</summary>
    Matrix3x2 DrawMatrix { get; }
}
