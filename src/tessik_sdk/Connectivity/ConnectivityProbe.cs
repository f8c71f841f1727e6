using Tessik.Engine.Platform;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Sdk.Connectivity;

/// <summary>
/// One connectivity probe: a HEAD request to a configured address through the engine's HTTP facility,
/// or, for an empty address, the platform's reachability. True when the probe succeeded.
/// </summary>
public static class ConnectivityProbe
{
    public static async Task<bool> ProbeAsync(string url, int timeoutSeconds)
    {
        try
        {
            if (string.IsNullOrEmpty(url))
                return await TessikSdk.RequiredClients.Reachability.ProbeAsync(timeoutSeconds);
            var reply = await EnginePlatform.Http.SendAsync(new HttpRequest { Method = "HEAD", Url = url, TimeoutSeconds = timeoutSeconds });
            return reply.Result == HttpResultKind.Success;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Any failure of a probe is a normal outcome: offline.
            return false;
        }
    }
}
