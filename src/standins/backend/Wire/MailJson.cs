using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tessik.Standins.Backend.Wire;

/// <summary>The mail record {type?, title, content, i18nContents, attachments [{content, quantity}]} as it is stored and sent.</summary>
internal static class MailJson
{
    /// <summary>
    /// The mail with every member the client requires: missing lists become empty ones, and the title and
    /// content are present (null when not given).
    /// </summary>
    public static JsonObject Normalise(JsonElement mail)
    {
        var json = new JsonObject();
        if (mail.String("type") is { } type)
            json["type"] = type;
        json["title"] = mail.String("title");
        json["content"] = mail.String("content");
        var i18n = new JsonArray();
        if (mail.Member("i18nContents") is { ValueKind: JsonValueKind.Array } list)
        {
            foreach (var entry in list.EnumerateArray())
            {
                var text = new JsonObject { ["languageCode"] = entry.String("languageCode") };
                if (entry.String("title") is { } title)
                    text["title"] = title;
                text["content"] = entry.String("content");
                i18n.Add(text);
            }
        }
        json["i18nContents"] = i18n;
        var attachments = new JsonArray();
        if (mail.Member("attachments") is { ValueKind: JsonValueKind.Array } items)
        {
            foreach (var item in items.EnumerateArray())
            {
                int? quantity = item.Member("quantity") is { ValueKind: JsonValueKind.Number } number && number.TryGetInt32(out var q) ? q : null;
                attachments.Add(new JsonObject { ["content"] = item.String("content"), ["quantity"] = quantity });
            }
        }
        json["attachments"] = attachments;
        return json;
    }
}
