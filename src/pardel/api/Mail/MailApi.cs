using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;
using ClientConfiguration = Tessikcorp.Pardel.Client.Configuration;

namespace Tessikcorp.Pardel.Api;

/// <summary>The signed-in player's mailbox.</summary>
public sealed class MailApi : ResourceApi, IDisposable, IMailApi, IMailApiSync, IApiAccessor, IMailApiAsync
{
    public MailApi()
    {
    }

    public MailApi(string? basePath)
        : base(basePath)
    {
    }

    public MailApi(ClientConfiguration configuration)
        : base(configuration)
    {
    }

    public MailApi(ISynchronousClient client, IAsynchronousClient asyncClient, IReadableConfiguration configuration)
        : base(client, asyncClient, configuration)
    {
    }

    public RootVoid? DeleteMail(string mailId) => DeleteMailWithHttpInfo(mailId).Data;

    public ApiResponse<RootVoid> DeleteMailWithHttpInfo(string mailId) => Send<RootVoid>(DeleteMailRequest(mailId));

    public async Task<RootVoid?> DeleteMailAsync(string mailId, CancellationToken cancellationToken = default) =>
        (await DeleteMailWithHttpInfoAsync(mailId, cancellationToken)).Data;

    public Task<ApiResponse<RootVoid>> DeleteMailWithHttpInfoAsync(string mailId, CancellationToken cancellationToken = default) =>
        SendAsync<RootVoid>(() => DeleteMailRequest(mailId), cancellationToken);

    private static ApiRequest DeleteMailRequest(string mailId) =>
        new ApiRequest("MailApi", "DeleteMail", "DELETE", "/v1/mails/{mailId}")
            .Require(mailId, "mailId")
            .PathParameter("mailId", mailId)
            .Bearer();

    public RootPlayerMailDto? GetMail(string mailId) => GetMailWithHttpInfo(mailId).Data;

    public ApiResponse<RootPlayerMailDto> GetMailWithHttpInfo(string mailId) => Send<RootPlayerMailDto>(GetMailRequest(mailId));

    public async Task<RootPlayerMailDto?> GetMailAsync(string mailId, CancellationToken cancellationToken = default) =>
        (await GetMailWithHttpInfoAsync(mailId, cancellationToken)).Data;

    public Task<ApiResponse<RootPlayerMailDto>> GetMailWithHttpInfoAsync(string mailId, CancellationToken cancellationToken = default) =>
        SendAsync<RootPlayerMailDto>(() => GetMailRequest(mailId), cancellationToken);

    private static ApiRequest GetMailRequest(string mailId) =>
        new ApiRequest("MailApi", "GetMail", "GET", "/v1/mails/{mailId}")
            .Require(mailId, "mailId")
            .PathParameter("mailId", mailId)
            .Bearer();

    public RootListResponsePlayerMailDtoQueryResponseMetadata? GetMails(object? orderBy = null, object? ascending = null, object? startAt = null, object? endAt = null, object? startKey = null, object? limit = null) => GetMailsWithHttpInfo(orderBy, ascending, startAt, endAt, startKey, limit).Data;

    public ApiResponse<RootListResponsePlayerMailDtoQueryResponseMetadata> GetMailsWithHttpInfo(object? orderBy = null, object? ascending = null, object? startAt = null, object? endAt = null, object? startKey = null, object? limit = null) => Send<RootListResponsePlayerMailDtoQueryResponseMetadata>(GetMailsRequest(orderBy, ascending, startAt, endAt, startKey, limit));

    public async Task<RootListResponsePlayerMailDtoQueryResponseMetadata?> GetMailsAsync(object? orderBy = null, object? ascending = null, object? startAt = null, object? endAt = null, object? startKey = null, object? limit = null, CancellationToken cancellationToken = default) =>
        (await GetMailsWithHttpInfoAsync(orderBy, ascending, startAt, endAt, startKey, limit, cancellationToken)).Data;

    public Task<ApiResponse<RootListResponsePlayerMailDtoQueryResponseMetadata>> GetMailsWithHttpInfoAsync(object? orderBy = null, object? ascending = null, object? startAt = null, object? endAt = null, object? startKey = null, object? limit = null, CancellationToken cancellationToken = default) =>
        SendAsync<RootListResponsePlayerMailDtoQueryResponseMetadata>(() => GetMailsRequest(orderBy, ascending, startAt, endAt, startKey, limit), cancellationToken);

    private static ApiRequest GetMailsRequest(object? orderBy = null, object? ascending = null, object? startAt = null, object? endAt = null, object? startKey = null, object? limit = null) =>
        new ApiRequest("MailApi", "GetMails", "GET", "/v1/mails")
            .Query("orderBy", orderBy)
            .Query("ascending", ascending)
            .Query("startAt", startAt)
            .Query("endAt", endAt)
            .Query("startKey", startKey)
            .Query("limit", limit)
            .Bearer();

    public RootVoid? ReadMail(string mailId) => ReadMailWithHttpInfo(mailId).Data;

    public ApiResponse<RootVoid> ReadMailWithHttpInfo(string mailId) => Send<RootVoid>(ReadMailRequest(mailId));

    public async Task<RootVoid?> ReadMailAsync(string mailId, CancellationToken cancellationToken = default) =>
        (await ReadMailWithHttpInfoAsync(mailId, cancellationToken)).Data;

    public Task<ApiResponse<RootVoid>> ReadMailWithHttpInfoAsync(string mailId, CancellationToken cancellationToken = default) =>
        SendAsync<RootVoid>(() => ReadMailRequest(mailId), cancellationToken);

    private static ApiRequest ReadMailRequest(string mailId) =>
        new ApiRequest("MailApi", "ReadMail", "PUT", "/v1/mails/{mailId}/read")
            .Require(mailId, "mailId")
            .PathParameter("mailId", mailId)
            .Bearer();

    public RootVoid? ReadMails(ReadPlayerMailsReqDto readPlayerMailsReqDto) => ReadMailsWithHttpInfo(readPlayerMailsReqDto).Data;

    public ApiResponse<RootVoid> ReadMailsWithHttpInfo(ReadPlayerMailsReqDto readPlayerMailsReqDto) => Send<RootVoid>(ReadMailsRequest(readPlayerMailsReqDto));

    public async Task<RootVoid?> ReadMailsAsync(ReadPlayerMailsReqDto readPlayerMailsReqDto, CancellationToken cancellationToken = default) =>
        (await ReadMailsWithHttpInfoAsync(readPlayerMailsReqDto, cancellationToken)).Data;

    public Task<ApiResponse<RootVoid>> ReadMailsWithHttpInfoAsync(ReadPlayerMailsReqDto readPlayerMailsReqDto, CancellationToken cancellationToken = default) =>
        SendAsync<RootVoid>(() => ReadMailsRequest(readPlayerMailsReqDto), cancellationToken);

    private static ApiRequest ReadMailsRequest(ReadPlayerMailsReqDto readPlayerMailsReqDto) =>
        new ApiRequest("MailApi", "ReadMails", "PUT", "/v1/mails")
            .Require(readPlayerMailsReqDto, "readPlayerMailsReqDto")
            .Body(readPlayerMailsReqDto)
            .Bearer();

    public RootVoid? ReceiveAttachment(string mailId) => ReceiveAttachmentWithHttpInfo(mailId).Data;

    public ApiResponse<RootVoid> ReceiveAttachmentWithHttpInfo(string mailId) => Send<RootVoid>(ReceiveAttachmentRequest(mailId));

    public async Task<RootVoid?> ReceiveAttachmentAsync(string mailId, CancellationToken cancellationToken = default) =>
        (await ReceiveAttachmentWithHttpInfoAsync(mailId, cancellationToken)).Data;

    public Task<ApiResponse<RootVoid>> ReceiveAttachmentWithHttpInfoAsync(string mailId, CancellationToken cancellationToken = default) =>
        SendAsync<RootVoid>(() => ReceiveAttachmentRequest(mailId), cancellationToken);

    private static ApiRequest ReceiveAttachmentRequest(string mailId) =>
        new ApiRequest("MailApi", "ReceiveAttachment", "PUT", "/v1/mails/{mailId}/receive-attachment")
            .Require(mailId, "mailId")
            .PathParameter("mailId", mailId)
            .Bearer();
}
