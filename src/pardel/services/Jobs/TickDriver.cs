using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;

namespace Tessik.Pardel;

/// <summary>Ticks every bound <see cref="ITickable"/> in the update phase of each frame, in binding order.</summary>
public sealed class TickDriver : Component
{
    [Inject]
    private List<ITickable> _tickables = [];

    protected override void Update()
    {
        foreach (var tickable in _tickables)
            tickable.Tick();
    }
}
