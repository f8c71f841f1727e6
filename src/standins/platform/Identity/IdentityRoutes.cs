/*
 * Posts compact JSON to the identity service and sorts the outcome three ways. Success gives the
 * parsed object, an answer with an error status becomes an IdentityServiceException, and a request
 * with another result becomes an HttpRequestException. Callers can therefore tell a refusal, which
 * carries a status and a code, from a service that did not answer.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tessik.Engine.Platform;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Standins.Platform.Identity;

/// <summary>Calls the stand-in identity service's routes under "/identity" of the backend's address; plain JSON in and out.</summary>
internal sealed class IdentityRoutes(Func<string> baseUrl)
{
    /// <summary>
    /// Called again for each post, so a changed address takes effect with the next request.
    /// </summary>
    private readonly Func<string> _baseUrl = baseUrl;

    public async Task<JObject> Post(string path, JObject body)
    {
        var request = new HttpRequest { Method = "POST", Url = _baseUrl() + "/identity" + path, Body = body.ToString(Formatting.None), TimeoutSeconds = 30 };
        request.Headers.Add(new KeyValuePair<string, string>("Content-Type", "application/json"));
        var reply = await EnginePlatform.Http.SendAsync(request);
        // An empty body counts as an empty object, so a caller finds its fields missing instead of
        // meeting a parse error.
        if (reply.Result == HttpResultKind.Success)
            return JObject.Parse(string.IsNullOrEmpty(reply.Text) ? "{}" : reply.Text);
        if (reply.Result == HttpResultKind.ProtocolError)
        {
            // A body that is not JSON gives no error object; the exception then carries code 0 and
            // the transport's own error text.
            var error = TryParse(reply.Text)?["error"];
            throw new IdentityServiceException((int)reply.StatusCode, error?.Value<int?>("code") ?? 0, error?.Value<string>("message") ?? reply.Error ?? "");
        }
        throw new HttpRequestException($"The identity service could not be reached: {reply.Error}");
    }

    private static JObject? TryParse(string text)
    {
        try
        {
            return JObject.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>A refusal of the identity service: the HTTP status and the service's own code.</summary>
public sealed class IdentityServiceException(int status, int code, string message) : Exception($"The identity service refused ({status}, code {code}): {message}")
{
    public int Status { get; } = status;

    public int Code { get; } = code;
}
