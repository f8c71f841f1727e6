using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The asynchronous forms of <see cref="PlayerFileApi"/>.</summary>
public interface IPlayerFileApiAsync : IApiAccessor
{
    Task<RootVoid?> DeletePlayerFileByIdAsync(string fileId, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootVoid>> DeletePlayerFileByIdWithHttpInfoAsync(string fileId, CancellationToken cancellationToken = default);

    Task<RootAppFileDto?> GetPlayerFileByIdAsync(string fileId, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootAppFileDto>> GetPlayerFileByIdWithHttpInfoAsync(string fileId, CancellationToken cancellationToken = default);

    Task<RootListResponseAppFileDtoVoid?> GetPlayerFilesAsync(CancellationToken cancellationToken = default);
    Task<ApiResponse<RootListResponseAppFileDtoVoid>> GetPlayerFilesWithHttpInfoAsync(CancellationToken cancellationToken = default);

    Task<RootAppFileDto?> SavePlayerFileAsync(SavePlayerFileRequest? savePlayerFileRequest = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootAppFileDto>> SavePlayerFileWithHttpInfoAsync(SavePlayerFileRequest? savePlayerFileRequest = null, CancellationToken cancellationToken = default);
}
