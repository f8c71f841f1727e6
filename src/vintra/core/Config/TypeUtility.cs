namespace Tessik.Vintra.Config;

/// <summary>
/// Types that configuration may name (installers, pre-launch scripts), found by base type and full
/// name. Each project registers its types at start-up; nothing else is ever looked up, so a name in
/// configuration can only reach a type that the code offered. Registration order is the lookup order.
/// </summary>
public static class TypeUtility
{
    private static readonly List<Type> Registered = [];
    private static readonly Dictionary<Type, List<Type>> CachedDerivedTypes = [];

    /// <summary>Offers types to configuration; a type registered again keeps its first place.</summary>
    public static void Register(params Type[] types)
    {
        foreach (var type in types)
        {
            if (Registered.Contains(type))
                continue;
            Registered.Add(type);
            // A list cached before this type arrived would miss it.
            CachedDerivedTypes.Clear();
        }
    }

    /// <summary>Fills the derived-type list of every base that has none yet.</summary>
    public static void CacheDerivedTypes(params Type[] parentTypes)
    {
        foreach (var parent in parentTypes)
        {
            if (CachedDerivedTypes.ContainsKey(parent))
                continue;
            var derived = new List<Type>();
            foreach (var type in Registered)
                if (type != parent && parent.IsAssignableFrom(type))
                    derived.Add(type);
            CachedDerivedTypes[parent] = derived;
        }
    }

    /// <summary>Registered types assignable to <paramref name="parentType"/>, itself excluded; the cached list itself.</summary>
    public static IReadOnlyList<Type> GetDerivedTypes(Type parentType)
    {
        CacheDerivedTypes(parentType);
        return CachedDerivedTypes[parentType];
    }

    /// <summary>The first derived type of that full name (ordinal), or null.</summary>
    public static Type? GetType(Type parentType, string typeFullName)
    {
        foreach (var type in GetDerivedTypes(parentType))
            if (string.Equals(type.FullName, typeFullName, StringComparison.Ordinal))
                return type;
        return null;
    }

    /// <summary>Forgets the cached lists; registrations stay, as they describe the code, not state.</summary>
    public static void Reset() => CachedDerivedTypes.Clear();
}
