using Tessik.Engine.Nodes;

namespace Tessik.Engine.Ui;

/// <summary>
/// Settings for a whole subtree: its alpha multiplies down to every graphic below, and it can let
/// presses through (<see cref="BlocksRaycasts"/> off) or keep buttons below from acting (<see cref="Interactable"/> off).
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool BlocksRaycasts { get; set; } = true;

    public bool Interactable { get; set; } = true;

    /// <summary>False when a live group on the node or above it is not interactable.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var up = node; up is not null; up = up.Parent)
        {
            var components = up.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true, Interactable: false })
                    return false;
        }
        return true;
    }
}
