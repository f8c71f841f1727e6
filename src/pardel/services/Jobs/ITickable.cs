namespace Tessik.Pardel;

/// <summary>A service that the backend layer's frame driver ticks once every frame.</summary>
public interface ITickable
{
    void Tick();
}
