/*
 * Compares a node's world matrix bit for bit with the product that System.Numerics computes, for
 * scales and positions where a shortcut could give another result.
 */
using System.Numerics;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Tests.Nodes;

public sealed class TransformTests
{
    // Scale x, y, position x, y: negative zeros, flips, a tiny and an infinite scale.
    [Theory]
    [InlineData(1f, 1f, 0f, 0f)]
    [InlineData(-1f, 1f, -0f, 3.25f)]
    [InlineData(-0f, -2f, 1e-30f, -0f)]
    [InlineData(0f, -0f, -7.5f, 1e30f)]
    [InlineData(float.PositiveInfinity, 1f, 2f, 2f)]
    [InlineData(float.NaN, 1f, 0f, 0f)]
    public void AnUnrotatedNodesWorldMatrixIsTheScaleRotationAndTranslationProductToTheBit(float scaleX, float scaleY, float x, float y)
    {
        // Turned, flipped and unevenly scaled, so that all four linear terms of the parent's
        // matrix are nonzero.
        var parent = new Node("Parent") { LocalPosition = new Vector2(-0.5f, 4f), LocalScale = new Vector2(-2f, 0.5f), LocalRotation = 30f };
        var child = parent.AddChild(new Node("Child") { LocalPosition = new Vector2(x, y), LocalScale = new Vector2(scaleX, scaleY) });

        // The rotation by zero has to stay in the product: infinity times its zero sine gives NaN,
        // and adding zeros can change a zero's sign.
        var local = Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateRotation(0f) * Matrix3x2.CreateTranslation(x, y);

        Assert.Equal(Bits(local * parent.WorldMatrix), Bits(child.WorldMatrix));
    }

    /// <summary>
    /// As floats, -0 and 0 compare equal; as integers their bits differ.
    /// </summary>
    private static int[] Bits(Matrix3x2 m) =>
        [.. new[] { m.M11, m.M12, m.M21, m.M22, m.M31, m.M32 }.Select(BitConverter.SingleToInt32Bits)];
}
