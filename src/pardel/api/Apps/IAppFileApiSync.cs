using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The synchronous forms of <see cref="AppFileApi"/>; the HTTP facility refuses them all.</summary>
public interface IAppFileApiSync : IApiAccessor
{
    RootAppFileDto? GetAppFileById(string fileId);
    ApiResponse<RootAppFileDto> GetAppFileByIdWithHttpInfo(string fileId);

    RootListResponseAppFileDtoQueryResponseMetadata? GetAppFiles(object? orderBy = null, object? ascending = null, object? startAt = null, object? endAt = null, object? startKey = null, object? limit = null);
    ApiResponse<RootListResponseAppFileDtoQueryResponseMetadata> GetAppFilesWithHttpInfo(object? orderBy = null, object? ascending = null, object? startAt = null, object? endAt = null, object? startKey = null, object? limit = null);
}
