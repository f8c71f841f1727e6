using Tessik.Vintra.Events;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Texts;

namespace Tessik.Vintra.Config;

/// <summary>
/// Kind names of configuration assets and the types they are read as. Only registered kinds can
/// be read: an asset never names an arbitrary type to load.
/// </summary>
internal static class ConfigKinds
{
    private static readonly Dictionary<string, Type> Kinds = new(StringComparer.Ordinal)
    {
        [nameof(TableConfig)] = typeof(TableConfig),
        [nameof(PlayerActionConfig)] = typeof(PlayerActionConfig),
        [nameof(TextTableConfig)] = typeof(TextTableConfig),
        [nameof(SaveFileConfig)] = typeof(SaveFileConfig),
        [nameof(PropertyTypeConfig)] = typeof(PropertyTypeConfig),
    };

    public static void Register(string kind, Type type)
    {
        if (Kinds.TryGetValue(kind, out var existing) && existing != type)
            throw new InvalidOperationException($"The configuration kind \"{kind}\" is already {existing.FullName}.");
        Kinds[kind] = type;
    }

    public static Type? Find(string kind) => Kinds.GetValueOrDefault(kind);
}
