using Tessik.Vintra.Config;
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.Profile;

/// <summary>The two property groups whose types are the profile images and frames.</summary>
public sealed class PlayerProfileConfig : VintraConfig
{
    public PropertyTypeGroup profileImageGroup;
    public PropertyTypeGroup profileFrameGroup;
}
