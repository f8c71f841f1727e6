using System.Collections;
using System.Numerics;
using Tessik.Engine.Nodes;

namespace Tessik.Sdk.Popups;

/// <summary>The popups' opening: 0.35 s of game time along the curve, then it rests at the curve's end value.</summary>
internal static class TessikScaleIn
{
    public const float Duration = 0.35f;

    public static IEnumerator Run(Component owner, TessikCurve curve, Node panel)
    {
        var elapsed = 0f;
        panel.LocalScale = new Vector2(curve.Evaluate(0));
        while (true)
        {
            yield return null;
            elapsed = Math.Min(elapsed + owner.Time.DeltaTime, Duration);
            panel.LocalScale = new Vector2(curve.Evaluate(elapsed / Duration));
            if (elapsed >= Duration)
                yield break;
        }
    }
}
