/*
 * Compares two JSON texts by structure, after turning every number in both trees into a decimal.
 */
using Newtonsoft.Json.Linq;

namespace Tessik.Pardel.Tests;

/// <summary>JSON texts compared as trees; numbers by value, so a decimal's 100.0 equals 100.</summary>
public static class SameJson
{
    public static void Assert(string expected, string? actual)
    {
        Xunit.Assert.NotNull(actual);
        Xunit.Assert.True(JToken.DeepEquals(Normal(JToken.Parse(expected)), Normal(JToken.Parse(actual))), actual);
    }

    /// <summary>
    /// Changes the tree in place, hence the list taken before the loop. Integer 100 and float 100.0
    /// differ in token type until both hold decimals.
    /// </summary>
    private static JToken Normal(JToken token)
    {
        var all = token is JContainer container ? container.DescendantsAndSelf() : [token];
        foreach (var value in all.OfType<JValue>().ToList())
            if (value.Type is JTokenType.Integer or JTokenType.Float)
                value.Value = value.ToObject<decimal>();
        return token;
    }
}
