/*
 * Tells kinds of pooled effect apart; each RecycleParticle reports one.
 */
namespace Tessik.Vintra.Kit;

public enum ParticleType
{
    Basic = 0,
    Floating = 1,
    Scale = 2,
}
