using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tessikcorp.Pardel.Model;

/// <summary>
/// What every wire record shares: the constructor's refusal of a null required member, the text form
/// and the indented JSON. Which members are written, under which names and in which order, each
/// record states in its member attributes.
/// </summary>
public static class WireRecord
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> Members = new();

    /// <summary>The value itself; null fails with the parameter name that names argument and record.</summary>
    public static T Required<T>(T value, string argument, string record) =>
        value is null
            ? throw new ArgumentNullException(argument + " is a required property for " + record + " and cannot be null")
            : value;

    /// <summary>"class Name {\n", one "  Member: value\n" line per member in declaration order, "}\n".</summary>
    public static string Describe(object record)
    {
        var type = record.GetType();
        var text = new StringBuilder("class ").Append(type.Name).Append(" {\n");
        foreach (var member in MembersOf(type))
            text.Append("  ").Append(member.Name).Append(": ").Append(Render(member.GetValue(record))).Append('\n');
        return text.Append("}\n").ToString();
    }

    /// <summary>Indented JSON by the record's own member rules and otherwise the writer's defaults.</summary>
    public static string ToJson(object record) => JsonConvert.SerializeObject(record, Formatting.Indented);

    private static PropertyInfo[] MembersOf(Type type) => Members.GetOrAdd(type, static t =>
    {
        var members = new List<PropertyInfo>();
        foreach (var property in t.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (property.IsDefined(typeof(JsonPropertyAttribute)))
                members.Add(property);
        members.Sort(static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        return members.ToArray();
    });

    private static string Render(object? value) => value switch
    {
        null => "",
        string text => text,
        Guid id => id.ToString("D"),
        DateTime time => time.ToString(CultureInfo.InvariantCulture),
        Enum named => named.ToString(),
        JValue plain => Convert.ToString(plain.Value, CultureInfo.InvariantCulture) ?? "",
        JToken tree => tree.ToString(Formatting.Indented),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        // A list or a map stands as its type, not as its items.
        IEnumerable => value.GetType().ToString(),
        _ => value.ToString() ?? "",
    };
}
