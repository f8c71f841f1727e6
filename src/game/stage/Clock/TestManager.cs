using Tessik.Brenvik.Stage.Gold;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Stage.Clock;

/// <summary>A place for trying things out in the stage scene; it has no behaviour on purpose.</summary>
public sealed class TestManager : Component
{
    [Inject]
    public GoldManager goldManager = null!;
}
