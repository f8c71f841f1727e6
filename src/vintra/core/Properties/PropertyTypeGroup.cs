namespace Tessik.Vintra.Properties;

/// <summary>
/// Groups of property types; each has one handler of its balances. Other values occur as plain
/// numbers named by the game configuration. Values are the 32-bit name hash, except <see cref="Default"/>.
/// </summary>
public enum PropertyTypeGroup
{
    Default = 0,
    Equipment = -1214642834,
}
