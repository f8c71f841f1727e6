using System.Globalization;
using System.Numerics;
using Tessik.Engine.Platform;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.Properties;

/// <summary>
/// One registered currency or item type, addressed by group and id or by alias. The registries are
/// process-wide, filled from the table "property_types" before the first scene.
/// </summary>
public sealed class PropertyType
{
    public const string TableName = "property_types";

    private static OrderedDictionary<PropertyTypeGroup, OrderedDictionary<int, PropertyType>> _propertyTypesByGroupAndId = [];
    private static OrderedDictionary<string, PropertyType> _propertyTypesByAlias = new(StringComparer.Ordinal);

    public readonly PropertyTypeGroup group;
    public readonly int id;
    public readonly string alias;
    public readonly int rarity;
    public readonly string? iconPath;
    public readonly string? nameKey;
    public readonly string? descriptionKey;

    private PropertyType(PropertyTypeGroup group, int id, string alias, int rarity, string? iconPath, string? nameKey,
        string? descriptionKey)
    {
        this.group = group;
        this.id = id;
        this.alias = alias;
        this.rarity = rarity;
        this.iconPath = iconPath;
        this.nameKey = nameKey;
        this.descriptionKey = descriptionKey;
    }

    /// <summary>The alias member named exactly like <see cref="alias"/>; a plain decimal alias gives its number; else 0.</summary>
    public PropertyTypeAlias Alias
    {
        get
        {
            if (Enum.TryParse<PropertyTypeAlias>(alias, ignoreCase: false, out var member) && Enum.IsDefined(member)
                && Enum.GetName(member) == alias)
                return member;
            return int.TryParse(alias, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
                ? (PropertyTypeAlias)number
                : 0;
        }
    }

    public Property ToProperty(BigInteger amount) => new(this, amount);

    public override string ToString() => alias;

    public static implicit operator PropertyType(PropertyTypeAlias alias) => Get(alias);

    /// <summary>Start-up hook before the first scene: rebuilds both registries from the table (empty when it is missing).</summary>
    public static void Load() => LoadRows(TableManager.Get<Raw>(TableName));

    private static void LoadRows(List<Raw>? rows)
    {
        _propertyTypesByGroupAndId = [];
        _propertyTypesByAlias = new(StringComparer.Ordinal);
        if (rows is not null)
            foreach (var row in rows)
                Register(new PropertyType(row.group, row.id, row.alias, row.rarity, row.iconPath, row.nameKey, row.descriptionKey));
        Platform.Log.Info($"Vintra.PropertyType: PropertyType {_propertyTypesByAlias.Count.ToString(CultureInfo.InvariantCulture)}개 로드되었습니다.");
    }

    /// <summary>Back to the state of a new process (empty registries).</summary>
    public static void Reset() => Clear();

    /// <summary>Empties both registries.</summary>
    public static void Clear()
    {
        _propertyTypesByGroupAndId.Clear();
        _propertyTypesByAlias.Clear();
    }

    public static PropertyType Get(PropertyTypeGroup group, int id)
    {
        if (_propertyTypesByGroupAndId.TryGetValue(group, out var types) && types.TryGetValue(id, out var type))
            return type;
        throw new KeyNotFoundException($"No property type of group {group} and id {id.ToString(CultureInfo.InvariantCulture)} is registered.");
    }

    public static PropertyType Get(string alias) =>
        _propertyTypesByAlias.TryGetValue(alias, out var type)
            ? type
            : throw new KeyNotFoundException($"No property type of alias {alias} is registered.");

    /// <summary>By the member's name; a value that names no member by its decimal text.</summary>
    public static PropertyType Get(PropertyTypeAlias alias) =>
        Get(Enum.GetName(alias) ?? ((int)alias).ToString(CultureInfo.InvariantCulture));

    /// <summary>Registers a bare type, replacing any of the same group and id and any of the same alias.</summary>
    public static PropertyType AddType(PropertyTypeGroup group, int id, string alias)
    {
        var type = new PropertyType(group, id, alias, 0, null, null, null);
        Register(type);
        return type;
    }

    public static void DeleteType(PropertyTypeGroup group, int id)
    {
        var type = Get(group, id);
        _propertyTypesByGroupAndId[group].Remove(id);
        _propertyTypesByAlias.Remove(type.alias);
    }

    public static void DeleteType(string alias)
    {
        var type = Get(alias);
        _propertyTypesByAlias.Remove(alias);
        if (_propertyTypesByGroupAndId.TryGetValue(type.group, out var types))
            types.Remove(type.id);
    }

    /// <summary>Every type, group by group in registration order.</summary>
    public static List<PropertyType> GetAll()
    {
        var all = new List<PropertyType>();
        foreach (var (_, types) in _propertyTypesByGroupAndId)
            all.AddRange(types.Values);
        return all;
    }

    /// <summary>The group's types in registration order; fails for a group that never had one.</summary>
    public static List<PropertyType> GetAll(PropertyTypeGroup group) =>
        _propertyTypesByGroupAndId.TryGetValue(group, out var types)
            ? [.. types.Values]
            : throw new KeyNotFoundException($"No property type of group {group} was ever registered.");

    private static void Register(PropertyType type)
    {
        if (!_propertyTypesByGroupAndId.TryGetValue(type.group, out var types))
        {
            types = [];
            _propertyTypesByGroupAndId.Add(type.group, types);
        }
        types[type.id] = type;
        _propertyTypesByAlias[type.alias] = type;
    }

    /// <summary>A row of the table "property_types".</summary>
    public sealed class Raw
    {
        [CSVColumn] public PropertyTypeGroup group;
        [CSVColumn] public int id;
        [CSVColumn] public string alias = "";
        [CSVColumn] public int rarity;
        [CSVColumn] public string? iconPath;
        [CSVColumn] public string? nameKey;
        [CSVColumn] public string? descriptionKey;
    }
}
