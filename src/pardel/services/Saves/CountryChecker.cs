/*
 * Finds the country name with two GET requests in a row, the checked answer of the first becoming
 * part of the second URL. A failed request, a malformed address or a reply that is not a JSON
 * object throws, and PlayerDataManager catches that and goes on without a country.
 */
using System.Net;
using System.Net.Sockets;
using Newtonsoft.Json.Linq;
using Tessik.Engine.Platform;
using Tessik.Vintra.Config;

namespace Tessik.Pardel;

/// <summary>The player's country: the public address from an echo service, then its country from a geolocation service.</summary>
public static class CountryChecker
{
    public static async Task<string?> GetCountry()
    {
        var settings = BackendAppSettings.Current;
        var serverUrl = VintraConfig.Get<PardelConfig>()?.ServerUrl ?? "";
        var echo = await Fetch(settings.Resolve(settings.ipEchoUrl, serverUrl));
        // Surrounding whitespace, such as a final line break, must go before the text is checked
        // and put into a URL.
        var address = echo.Trim();
        if (!IsAddress(address))
            throw new FormatException("The address echo did not answer an IP address.");
        var geo = await Fetch(settings.Resolve(settings.geoLookupUrl, serverUrl) + address + "/json/");
        var reply = JToken.Parse(geo) as JObject ?? throw new FormatException("The geolocation reply is not a JSON object.");
        // A missing name or one that is not a string gives null rather than an exception.
        return reply["country_name"]?.Type == JTokenType.String ? reply.Value<string>("country_name") : null;
    }

    // A lone number parses as an IPv4 address too; a well-formed one has four parts.
    internal static bool IsAddress(string text) =>
        IPAddress.TryParse(text, out var parsed) && parsed.AddressFamily switch
        {
            AddressFamily.InterNetwork => text.Count(static c => c == '.') == 3,
            AddressFamily.InterNetworkV6 => text.Contains(':', StringComparison.Ordinal),
            _ => false,
        };

    private static async Task<string> Fetch(string url)
    {
        var reply = await Platform.Http.SendAsync(new HttpRequest { Method = "GET", Url = url, TimeoutSeconds = 30 });
        // Turns an unsuccessful result into an exception, so GetCountry stops before it reads the
        // text.
        if (reply.Result != HttpResultKind.Success)
            throw new HttpRequestException($"GET {url} failed: {reply.Error}");
        return reply.Text;
    }
}
