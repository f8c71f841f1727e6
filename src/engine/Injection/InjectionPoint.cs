using System.Reflection;

namespace Tessik.Engine.Injection;

/// <summary>One thing an object asks the container for: a constructor or method parameter, a field or a property.</summary>
internal sealed class InjectionPoint
{
    public InjectionPoint(Type type, object? id, bool optional, string owner, string name)
    {
        Type = type;
        Id = id;
        Optional = optional;
        Owner = owner;
        Name = name;
    }

    public Type Type { get; }

    public object? Id { get; }

    public bool Optional { get; }

    /// <summary>Position among all points of the type, in the order extra arguments are matched.</summary>
    public int Index { get; set; }

    /// <summary>A C# default value, used when an optional parameter finds no binding.</summary>
    public bool HasDefault { get; init; }

    public object? Default { get; init; }

    public FieldInfo? Field { get; init; }

    public PropertyInfo? Property { get; init; }

    public string Owner { get; }

    public string Name { get; }

    public override string ToString() => $"{Owner}.{Name}";
}
