using Tessik.Engine.Platform;

namespace Tessik.Sdk.Tests;

/// <summary>An HTTP facility that records every request and answers by a rule of the test's.</summary>
public sealed class ScriptedHttp : IHttpFacility
{
    public List<HttpRequest> Requests { get; } = [];

    /// <summary>The URLs that fail to connect; every other request succeeds.</summary>
    public HashSet<string> Down { get; } = [];

    public Task<HttpReply> SendAsync(HttpRequest request, CancellationToken cancellation = default)
    {
        Requests.Add(request);
        return Task.FromResult(Down.Contains(request.Url)
            ? new HttpReply { Result = HttpResultKind.ConnectionError, Error = "refused" }
            : new HttpReply { Result = HttpResultKind.Success, StatusCode = 200 });
    }
}
