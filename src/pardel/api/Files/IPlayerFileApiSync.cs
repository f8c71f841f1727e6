using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The synchronous forms of <see cref="PlayerFileApi"/>; the HTTP facility refuses them all.</summary>
public interface IPlayerFileApiSync : IApiAccessor
{
    RootVoid? DeletePlayerFileById(string fileId);
    ApiResponse<RootVoid> DeletePlayerFileByIdWithHttpInfo(string fileId);

    RootAppFileDto? GetPlayerFileById(string fileId);
    ApiResponse<RootAppFileDto> GetPlayerFileByIdWithHttpInfo(string fileId);

    RootListResponseAppFileDtoVoid? GetPlayerFiles();
    ApiResponse<RootListResponseAppFileDtoVoid> GetPlayerFilesWithHttpInfo();

    RootAppFileDto? SavePlayerFile(SavePlayerFileRequest? savePlayerFileRequest = null);
    ApiResponse<RootAppFileDto> SavePlayerFileWithHttpInfo(SavePlayerFileRequest? savePlayerFileRequest = null);
}
