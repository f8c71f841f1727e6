/*
 * Reads the app's published files from the backend, one by id or a filtered list. A call runs from
 * the plain form to its WithHttpInfo form, then to a private method that describes the request,
 * and on to Send or SendAsync of the base class. Neither description asks for a bearer token, so a
 * configured access token is not added by it. The class keeps no state of its own; clients and
 * configuration go to the base constructor.
 */
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;
using ClientConfiguration = Tessikcorp.Pardel.Client.Configuration;

namespace Tessikcorp.Pardel.Api;

/// <summary>The files that the backend publishes for the app. Never sends a bearer token.</summary>
public sealed class AppFileApi : ResourceApi, IDisposable, IAppFileApi, IAppFileApiSync, IApiAccessor, IAppFileApiAsync
{
    public AppFileApi()
    {
    }

    public AppFileApi(string? basePath)
        : base(basePath)
    {
    }

    public AppFileApi(ClientConfiguration configuration)
        : base(configuration)
    {
    }

    /// <summary>
    /// Takes ready-made clients for both kinds of call, so a caller can supply its own transport.
    /// </summary>
    public AppFileApi(ISynchronousClient client, IAsynchronousClient asyncClient, IReadableConfiguration configuration)
        : base(client, asyncClient, configuration)
    {
    }

    /// <summary>
    /// Only the data is returned, and it may be null; the rest of the response is dropped.
    /// </summary>
    public RootAppFileDto? GetAppFileById(string fileId) => GetAppFileByIdWithHttpInfo(fileId).Data;

    public ApiResponse<RootAppFileDto> GetAppFileByIdWithHttpInfo(string fileId) => Send<RootAppFileDto>(GetAppFileByIdRequest(fileId));

    public async Task<RootAppFileDto?> GetAppFileByIdAsync(string fileId, CancellationToken cancellationToken = default) =>
        (await GetAppFileByIdWithHttpInfoAsync(fileId, cancellationToken)).Data;

    /// <summary>
    /// The request is built when SendAsync runs the function, so the check for a null id happens
    /// there.
    /// </summary>
    public Task<ApiResponse<RootAppFileDto>> GetAppFileByIdWithHttpInfoAsync(string fileId, CancellationToken cancellationToken = default) =>
        SendAsync<RootAppFileDto>(() => GetAppFileByIdRequest(fileId), cancellationToken);

    /// <summary>
    /// A null fileId ends in an ApiException with code 400, while an empty text passes the check.
    /// The placeholder and the parameter name must stay the same word.
    /// </summary>
    private static ApiRequest GetAppFileByIdRequest(string fileId) =>
        new ApiRequest("AppFileApi", "GetAppFileById", "GET", "/v1/app-files/{fileId}")
            .Require(fileId, "fileId")
            .PathParameter("fileId", fileId);

    /// <summary>
    /// All six filters are plain objects, so the compiler does not notice two that are swapped.
    /// Their order must stay the same in the four public forms and in GetAppFilesRequest.
    /// </summary>
    public RootListResponseAppFileDtoQueryResponseMetadata? GetAppFiles(object? orderBy = null, object? ascending = null, object? startAt = null, object? endAt = null, object? startKey = null, object? limit = null) => GetAppFilesWithHttpInfo(orderBy, ascending, startAt, endAt, startKey, limit).Data;

    public ApiResponse<RootListResponseAppFileDtoQueryResponseMetadata> GetAppFilesWithHttpInfo(object? orderBy = null, object? ascending = null, object? startAt = null, object? endAt = null, object? startKey = null, object? limit = null) => Send<RootListResponseAppFileDtoQueryResponseMetadata>(GetAppFilesRequest(orderBy, ascending, startAt, endAt, startKey, limit));

    public async Task<RootListResponseAppFileDtoQueryResponseMetadata?> GetAppFilesAsync(object? orderBy = null, object? ascending = null, object? startAt = null, object? endAt = null, object? startKey = null, object? limit = null, CancellationToken cancellationToken = default) =>
        (await GetAppFilesWithHttpInfoAsync(orderBy, ascending, startAt, endAt, startKey, limit, cancellationToken)).Data;

    public Task<ApiResponse<RootListResponseAppFileDtoQueryResponseMetadata>> GetAppFilesWithHttpInfoAsync(object? orderBy = null, object? ascending = null, object? startAt = null, object? endAt = null, object? startKey = null, object? limit = null, CancellationToken cancellationToken = default) =>
        SendAsync<RootListResponseAppFileDtoQueryResponseMetadata>(() => GetAppFilesRequest(orderBy, ascending, startAt, endAt, startKey, limit), cancellationToken);

    /// <summary>
    /// Only null leaves a filter out: ascending = false or limit = 0 is still sent, and a call
    /// without arguments asks for the bare path.
    /// </summary>
    private static ApiRequest GetAppFilesRequest(object? orderBy = null, object? ascending = null, object? startAt = null, object? endAt = null, object? startKey = null, object? limit = null) =>
        new ApiRequest("AppFileApi", "GetAppFiles", "GET", "/v1/app-files")
            .Query("orderBy", orderBy)
            .Query("ascending", ascending)
            .Query("startAt", startAt)
            .Query("endAt", endAt)
            .Query("startKey", startKey)
            .Query("limit", limit);
}
