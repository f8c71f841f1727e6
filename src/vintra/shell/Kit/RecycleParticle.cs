using System.Numerics;
using Tessik.Vintra.Pooling;

namespace Tessik.Vintra.Kit;

/// <summary>The base of pooled particle effects (floating texts and the like).</summary>
public abstract class RecycleParticle : RecycleObject
{
    public abstract ParticleType particleType { get; }

    public abstract void Play();

    /// <summary>Places the effect at a world position.</summary>
    public void Init(Vector2 position) => Node.Position = position;
}
