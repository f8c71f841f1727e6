using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;
using ClientConfiguration = Tessikcorp.Pardel.Client.Configuration;

namespace Tessikcorp.Pardel.Api;

/// <summary>The signed-in player's stored files.</summary>
public sealed class PlayerFileApi : ResourceApi, IDisposable, IPlayerFileApi, IPlayerFileApiSync, IApiAccessor, IPlayerFileApiAsync
{
    public PlayerFileApi()
    {
    }

    public PlayerFileApi(string? basePath)
        : base(basePath)
    {
    }

    public PlayerFileApi(ClientConfiguration configuration)
        : base(configuration)
    {
    }

    public PlayerFileApi(ISynchronousClient client, IAsynchronousClient asyncClient, IReadableConfiguration configuration)
        : base(client, asyncClient, configuration)
    {
    }

    public RootVoid? DeletePlayerFileById(string fileId) => DeletePlayerFileByIdWithHttpInfo(fileId).Data;

    public ApiResponse<RootVoid> DeletePlayerFileByIdWithHttpInfo(string fileId) => Send<RootVoid>(DeletePlayerFileByIdRequest(fileId));

    public async Task<RootVoid?> DeletePlayerFileByIdAsync(string fileId, CancellationToken cancellationToken = default) =>
        (await DeletePlayerFileByIdWithHttpInfoAsync(fileId, cancellationToken)).Data;

    public Task<ApiResponse<RootVoid>> DeletePlayerFileByIdWithHttpInfoAsync(string fileId, CancellationToken cancellationToken = default) =>
        SendAsync<RootVoid>(() => DeletePlayerFileByIdRequest(fileId), cancellationToken);

    private static ApiRequest DeletePlayerFileByIdRequest(string fileId) =>
        new ApiRequest("PlayerFileApi", "DeletePlayerFileById", "DELETE", "/v1/player-files/{fileId}")
            .Require(fileId, "fileId")
            .PathParameter("fileId", fileId)
            .Bearer();

    public RootAppFileDto? GetPlayerFileById(string fileId) => GetPlayerFileByIdWithHttpInfo(fileId).Data;

    public ApiResponse<RootAppFileDto> GetPlayerFileByIdWithHttpInfo(string fileId) => Send<RootAppFileDto>(GetPlayerFileByIdRequest(fileId));

    public async Task<RootAppFileDto?> GetPlayerFileByIdAsync(string fileId, CancellationToken cancellationToken = default) =>
        (await GetPlayerFileByIdWithHttpInfoAsync(fileId, cancellationToken)).Data;

    public Task<ApiResponse<RootAppFileDto>> GetPlayerFileByIdWithHttpInfoAsync(string fileId, CancellationToken cancellationToken = default) =>
        SendAsync<RootAppFileDto>(() => GetPlayerFileByIdRequest(fileId), cancellationToken);

    private static ApiRequest GetPlayerFileByIdRequest(string fileId) =>
        new ApiRequest("PlayerFileApi", "GetPlayerFileById", "GET", "/v1/player-files/{fileId}")
            .Require(fileId, "fileId")
            .PathParameter("fileId", fileId)
            .Bearer();

    public RootListResponseAppFileDtoVoid? GetPlayerFiles() => GetPlayerFilesWithHttpInfo().Data;

    public ApiResponse<RootListResponseAppFileDtoVoid> GetPlayerFilesWithHttpInfo() => Send<RootListResponseAppFileDtoVoid>(GetPlayerFilesRequest());

    public async Task<RootListResponseAppFileDtoVoid?> GetPlayerFilesAsync(CancellationToken cancellationToken = default) =>
        (await GetPlayerFilesWithHttpInfoAsync(cancellationToken)).Data;

    public Task<ApiResponse<RootListResponseAppFileDtoVoid>> GetPlayerFilesWithHttpInfoAsync(CancellationToken cancellationToken = default) =>
        SendAsync<RootListResponseAppFileDtoVoid>(() => GetPlayerFilesRequest(), cancellationToken);

    private static ApiRequest GetPlayerFilesRequest() =>
        new ApiRequest("PlayerFileApi", "GetPlayerFiles", "GET", "/v1/player-files")
            .Bearer();

    public RootAppFileDto? SavePlayerFile(SavePlayerFileRequest? savePlayerFileRequest = null) => SavePlayerFileWithHttpInfo(savePlayerFileRequest).Data;

    public ApiResponse<RootAppFileDto> SavePlayerFileWithHttpInfo(SavePlayerFileRequest? savePlayerFileRequest = null) => Send<RootAppFileDto>(SavePlayerFileRequest(savePlayerFileRequest));

    public async Task<RootAppFileDto?> SavePlayerFileAsync(SavePlayerFileRequest? savePlayerFileRequest = null, CancellationToken cancellationToken = default) =>
        (await SavePlayerFileWithHttpInfoAsync(savePlayerFileRequest, cancellationToken)).Data;

    public Task<ApiResponse<RootAppFileDto>> SavePlayerFileWithHttpInfoAsync(SavePlayerFileRequest? savePlayerFileRequest = null, CancellationToken cancellationToken = default) =>
        SendAsync<RootAppFileDto>(() => SavePlayerFileRequest(savePlayerFileRequest), cancellationToken);

    private static ApiRequest SavePlayerFileRequest(SavePlayerFileRequest? savePlayerFileRequest = null) =>
        new ApiRequest("PlayerFileApi", "SavePlayerFile", "POST", "/v1/player-files")
            .Body(savePlayerFileRequest)
            .Bearer();
}
