using System.Text;
using Newtonsoft.Json;
using Param = Tessik.Sdk.Attribution.TessikAttribution.Param;

namespace Tessik.Sdk.Attribution;

public static class TessikAttributionExtension
{
    /// <summary>
    /// The pairs as one JSON object of texts, without blanks. A key met again takes the later value and
    /// keeps the place of its first appearance.
    /// </summary>
    public static string ToJsonString(this IReadOnlyList<Param> pairs)
    {
        var order = new List<string>(pairs.Count);
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in pairs)
        {
            var key = pair.key ?? "";
            if (!values.ContainsKey(key))
                order.Add(key);
            values[key] = pair.value ?? "";
        }
        var text = new StringBuilder("{");
        for (var i = 0; i < order.Count; i++)
        {
            if (i > 0)
                text.Append(',');
            text.Append(JsonConvert.ToString(order[i])).Append(':').Append(JsonConvert.ToString(values[order[i]]));
        }
        return text.Append('}').ToString();
    }
}
