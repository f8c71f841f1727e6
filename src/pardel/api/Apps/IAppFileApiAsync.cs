using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The asynchronous forms of <see cref="AppFileApi"/>.</summary>
public interface IAppFileApiAsync : IApiAccessor
{
    Task<RootAppFileDto?> GetAppFileByIdAsync(string fileId, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootAppFileDto>> GetAppFileByIdWithHttpInfoAsync(string fileId, CancellationToken cancellationToken = default);

    Task<RootListResponseAppFileDtoQueryResponseMetadata?> GetAppFilesAsync(object? orderBy = null, object? ascending = null, object? startAt = null, object? endAt = null, object? startKey = null, object? limit = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootListResponseAppFileDtoQueryResponseMetadata>> GetAppFilesWithHttpInfoAsync(object? orderBy = null, object? ascending = null, object? startAt = null, object? endAt = null, object? startKey = null, object? limit = null, CancellationToken cancellationToken = default);
}
