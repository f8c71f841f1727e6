using Tessik.Vintra.Config;

namespace Tessik.Vintra.Missions;

/// <summary>The missions' configuration asset; it has no settings and nothing reads it.</summary>
public sealed class MissionConfig : VintraConfig
{
}
