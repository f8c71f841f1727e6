using System.Numerics;
using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Stage.BuildMode;

/// <summary>Where a building's popup is anchored, in the world.</summary>
public sealed class BuildingInfoPopupPoint : Component
{
    public Node popupPoint = null!;

    public Vector2 GetPoint() => popupPoint.Position;
}
