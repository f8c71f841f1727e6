using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Param = Tessik.Sdk.Attribution.TessikAttribution.Param;

namespace Tessik.Sdk.Attribution;

public static class TessikAttributionExtension
{
    // One text buffer serves every event of a thread (the main thread's, in play).
    [ThreadStatic]
    private static StringBuilder? t_text;

    /// <summary>
    /// The pairs as one JSON object of texts, without blanks. A key met again takes the later value and
    /// keeps the place of its first appearance.
    /// </summary>
    public static string ToJsonString(this IReadOnlyList<Param> pairs)
    {
        var text = t_text ??= new StringBuilder();
        text.Clear();
        using (var json = new JsonTextWriter(new StringWriter(text, CultureInfo.InvariantCulture)))
        {
            json.WriteStartObject();
            for (var i = 0; i < pairs.Count; i++)
            {
                var key = pairs[i].key ?? "";
                // A few pairs at most: a walk over them finds a repeated key without a map.
                if (Seen(pairs, i, key))
                    continue;
                json.WritePropertyName(key);
                json.WriteValue(LastValue(pairs, i, key));
            }
            json.WriteEndObject();
        }
        return text.ToString();
    }

    private static bool Seen(IReadOnlyList<Param> pairs, int index, string key)
    {
        for (var i = 0; i < index; i++)
            if ((pairs[i].key ?? "") == key)
                return true;
        return false;
    }

    private static string LastValue(IReadOnlyList<Param> pairs, int index, string key)
    {
        var value = pairs[index].value;
        for (var i = index + 1; i < pairs.Count; i++)
            if ((pairs[i].key ?? "") == key)
                value = pairs[i].value;
        return value ?? "";
    }
}
