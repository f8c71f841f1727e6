/*
 * Declares the awaitable calls that open, check and destroy a session, each as a form that yields
 * just the body and a form that keeps the whole response. Checking and destroying take the session
 * id as an argument; opening takes none.
 */
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The asynchronous forms of <see cref="SessionApi"/>.</summary>
public interface ISessionApiAsync : IApiAccessor
{
    Task<RootSessionDto?> CheckSessionAsync(string xPDLSessionId, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootSessionDto>> CheckSessionWithHttpInfoAsync(string xPDLSessionId, CancellationToken cancellationToken = default);

    Task<RootVoid?> DestroySessionAsync(string xPDLSessionId, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootVoid>> DestroySessionWithHttpInfoAsync(string xPDLSessionId, CancellationToken cancellationToken = default);

    Task<RootSessionDto?> InitSessionAsync(CancellationToken cancellationToken = default);
    Task<ApiResponse<RootSessionDto>> InitSessionWithHttpInfoAsync(CancellationToken cancellationToken = default);
}
