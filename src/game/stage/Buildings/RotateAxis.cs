using System.Numerics;
using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Stage.Buildings;

/// <summary>
/// Spins its node on the chosen axes at <see cref="speed"/> degrees a second of real time, whatever the
/// stage's time scale (a windmill's blades). The board is flat: z turns the node, and a turn about x or y
/// shows as the node squashed along the other axis, as a picture turning edge-on would look.
/// </summary>
public sealed class RotateAxis : Component
{
    public Vector3 eulerAngles;
    public float speed = 25f;
    public bool AxisX;
    public bool AxisY;
    public bool AxisZ;

    public void UpdateSpeed(float value) => speed = value;

    protected override void Update()
    {
        var step = speed * Time.UnscaledDeltaTime;
        eulerAngles.Z = Node.LocalRotation;
        if (AxisX)
            eulerAngles.X = (eulerAngles.X + step) % 360f;
        if (AxisY)
            eulerAngles.Y = (eulerAngles.Y + step) % 360f;
        if (AxisZ)
            eulerAngles.Z = (eulerAngles.Z + step) % 360f;
        Node.LocalRotation = eulerAngles.Z;
        if (AxisX || AxisY)
            Node.LocalScale = new Vector2(MathF.Cos(eulerAngles.Y * (MathF.PI / 180f)), MathF.Cos(eulerAngles.X * (MathF.PI / 180f)));
    }
}
