using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel;

/// <summary>The player's server session: opened once per run, then checked by the watchdog. Nothing closes it.</summary>
public sealed class SessionManager
{
    private string? _sessionId;

    public async Task InitSessionAsync()
    {
        var api = await PardelApis.SessionApi;
        var session = await RequestHandler.Request(() => api.InitSessionAsync(), static (RootSessionDto? r) => Data(r));
        _sessionId = session.SessionId;
    }

    /// <summary>Completes when the backend still accepts the kept session id; fails otherwise.</summary>
    public async Task CheckSessionAsync()
    {
        var api = await PardelApis.SessionApi;
        await RequestHandler.Request(() => api.CheckSessionAsync(_sessionId!), static (RootSessionDto? r) => Data(r));
    }

    private static SessionDto Data(RootSessionDto? reply) =>
        reply?.Data ?? throw new InvalidOperationException("The session reply carries no data.");
}
