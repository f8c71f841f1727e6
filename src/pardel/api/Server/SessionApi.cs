/*
 * Opens, checks and destroys the player's session on one path, /v1/sessions, where the HTTP verb
 * tells the operations apart: POST opens, GET checks, DELETE destroys. Each operation has one
 * private description that its blocking and awaitable forms share, and the body-only forms take
 * Data from the WithHttpInfo forms. No field here keeps the session id, so the caller must hold it
 * and pass it to each check or destroy.
 */
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;
using ClientConfiguration = Tessikcorp.Pardel.Client.Configuration;

namespace Tessikcorp.Pardel.Api;

/// <summary>The player's backend session, whose id travels in the header "X-PDL-Session-Id".</summary>
public sealed class SessionApi : ResourceApi, IDisposable, ISessionApi, ISessionApiSync, IApiAccessor, ISessionApiAsync
{
    public SessionApi()
    {
    }

    public SessionApi(string? basePath)
        : base(basePath)
    {
    }

    public SessionApi(ClientConfiguration configuration)
        : base(configuration)
    {
    }

    public SessionApi(ISynchronousClient client, IAsynchronousClient asyncClient, IReadableConfiguration configuration)
        : base(client, asyncClient, configuration)
    {
    }

    public RootSessionDto? CheckSession(string xPDLSessionId) => CheckSessionWithHttpInfo(xPDLSessionId).Data;

    /// <summary>
    /// The description is built before Send is entered, so a missing id throws straight to the
    /// caller and no client is called.
    /// </summary>
    public ApiResponse<RootSessionDto> CheckSessionWithHttpInfo(string xPDLSessionId) => Send<RootSessionDto>(CheckSessionRequest(xPDLSessionId));

    public async Task<RootSessionDto?> CheckSessionAsync(string xPDLSessionId, CancellationToken cancellationToken = default) =>
        (await CheckSessionWithHttpInfoAsync(xPDLSessionId, cancellationToken)).Data;

    /// <summary>
    /// The lambda postpones the id check until SendAsync runs it, so a missing id appears when the
    /// task is awaited, not as an exception from this call.
    /// </summary>
    public Task<ApiResponse<RootSessionDto>> CheckSessionWithHttpInfoAsync(string xPDLSessionId, CancellationToken cancellationToken = default) =>
        SendAsync<RootSessionDto>(() => CheckSessionRequest(xPDLSessionId), cancellationToken);

    private static ApiRequest CheckSessionRequest(string xPDLSessionId) =>
        new ApiRequest("SessionApi", "CheckSession", "GET", "/v1/sessions")
            .Require(xPDLSessionId, "xPDLSessionId")
            .Header("X-PDL-Session-Id", xPDLSessionId)
            .Bearer();

    public RootVoid? DestroySession(string xPDLSessionId) => DestroySessionWithHttpInfo(xPDLSessionId).Data;

    public ApiResponse<RootVoid> DestroySessionWithHttpInfo(string xPDLSessionId) => Send<RootVoid>(DestroySessionRequest(xPDLSessionId));

    /// <summary>
    /// Awaiting first lets an exception from the exception factory surface here before Data is
    /// read.
    /// </summary>
    public async Task<RootVoid?> DestroySessionAsync(string xPDLSessionId, CancellationToken cancellationToken = default) =>
        (await DestroySessionWithHttpInfoAsync(xPDLSessionId, cancellationToken)).Data;

    public Task<ApiResponse<RootVoid>> DestroySessionWithHttpInfoAsync(string xPDLSessionId, CancellationToken cancellationToken = default) =>
        SendAsync<RootVoid>(() => DestroySessionRequest(xPDLSessionId), cancellationToken);

    /// <summary>
    /// Path and header equal those of CheckSession; the verb alone makes this a destroy, and the
    /// base class switches on its exact text.
    /// </summary>
    private static ApiRequest DestroySessionRequest(string xPDLSessionId) =>
        new ApiRequest("SessionApi", "DestroySession", "DELETE", "/v1/sessions")
            .Require(xPDLSessionId, "xPDLSessionId")
            .Header("X-PDL-Session-Id", xPDLSessionId)
            .Bearer();

    public RootSessionDto? InitSession() => InitSessionWithHttpInfo().Data;

    public ApiResponse<RootSessionDto> InitSessionWithHttpInfo() => Send<RootSessionDto>(InitSessionRequest());

    public async Task<RootSessionDto?> InitSessionAsync(CancellationToken cancellationToken = default) =>
        (await InitSessionWithHttpInfoAsync(cancellationToken)).Data;

    public Task<ApiResponse<RootSessionDto>> InitSessionWithHttpInfoAsync(CancellationToken cancellationToken = default) =>
        SendAsync<RootSessionDto>(() => InitSessionRequest(), cancellationToken);

    /// <summary>
    /// Neither Require nor Header is called, as this operation takes no session id; it still asks
    /// for Bearer like the other two.
    /// </summary>
    private static ApiRequest InitSessionRequest() =>
        new ApiRequest("SessionApi", "InitSession", "POST", "/v1/sessions")
            .Bearer();
}
