using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The synchronous forms of <see cref="SessionApi"/>; the HTTP facility refuses them all.</summary>
public interface ISessionApiSync : IApiAccessor
{
    RootSessionDto? CheckSession(string xPDLSessionId);
    ApiResponse<RootSessionDto> CheckSessionWithHttpInfo(string xPDLSessionId);

    RootVoid? DestroySession(string xPDLSessionId);
    ApiResponse<RootVoid> DestroySessionWithHttpInfo(string xPDLSessionId);

    RootSessionDto? InitSession();
    ApiResponse<RootSessionDto> InitSessionWithHttpInfo();
}
