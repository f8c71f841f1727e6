namespace Tessik.Vintra.Screens;

/// <summary>The view configs registered in code, by address (their name).</summary>
public static class UIViewConfigs
{
    private static readonly Dictionary<string, UIViewConfig> ByAddress = new(StringComparer.Ordinal);

    public static IEnumerable<UIViewConfig> All => ByAddress.Values;

    public static UIViewConfig Register(UIViewConfig config)
    {
        ByAddress[config.Name] = config;
        return config;
    }

    /// <summary>The config at this address, or null when none is registered.</summary>
    public static UIViewConfig? Load(string address) => ByAddress.GetValueOrDefault(address);

    public static void Reset() => ByAddress.Clear();
}
