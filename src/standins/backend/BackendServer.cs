namespace Tessik.Standins.Backend;

/// <summary>The stand-in backend server, hosted in this process on a loopback port.</summary>
public sealed class BackendServer : IAsyncDisposable
{
    private BackendServer(string url, BackendSwitches switches)
    {
        Url = url;
        Switches = switches;
    }

    /// <summary>"http://127.0.0.1:&lt;port&gt;", without a trailing slash.</summary>
    public string Url { get; }

    /// <summary>The same switches as the switches file.</summary>
    public BackendSwitches Switches { get; }

    public static Task<BackendServer> StartAsync(BackendServerOptions options, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        return Task.FromResult(new BackendServer($"http://127.0.0.1:{options.Port}", new BackendSwitches()));
    }

    /// <summary>
    /// Makes the next <paramref name="count"/> requests whose method is <paramref name="method"/> and whose
    /// path starts with <paramref name="pathPrefix"/> fail with <paramref name="status"/>; status 0 drops
    /// the connection instead of answering.
    /// </summary>
    public void FailNext(string method, string pathPrefix, int count, int status = 503) { }

    public ValueTask DisposeAsync() => ValueTask.CompletedTask;
}
