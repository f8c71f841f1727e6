/*
 * Builds a type's display name recursively, so nested type arguments are shortened in the same
 * way.
 */
using System.Text;

namespace Tessik.Engine.Injection;

/// <summary>Short, readable type names for the container's messages: <c>List&lt;IShop&gt;</c>, not the CLR's.</summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        if (!type.IsGenericType)
            return type.Name;
        var name = type.Name;
        // The CLR name List`1 is cut at the tick to "List". A type nested in a generic one may
        // have no tick, so List<int>.Enumerator gives "Enumerator<Int32>".
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        var builder = new StringBuilder(tick < 0 ? name : name[..tick]).Append('<');
        var arguments = type.GetGenericArguments();
        for (var i = 0; i < arguments.Length; i++)
        {
            if (i > 0)
                builder.Append(", ");
            builder.Append(Of(arguments[i]));
        }
        return builder.Append('>').ToString();
    }
}
