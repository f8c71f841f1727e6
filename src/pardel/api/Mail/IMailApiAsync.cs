using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The asynchronous forms of <see cref="MailApi"/>.</summary>
public interface IMailApiAsync : IApiAccessor
{
    Task<RootVoid?> DeleteMailAsync(string mailId, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootVoid>> DeleteMailWithHttpInfoAsync(string mailId, CancellationToken cancellationToken = default);

    Task<RootPlayerMailDto?> GetMailAsync(string mailId, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootPlayerMailDto>> GetMailWithHttpInfoAsync(string mailId, CancellationToken cancellationToken = default);

    Task<RootListResponsePlayerMailDtoQueryResponseMetadata?> GetMailsAsync(object? orderBy = null, object? ascending = null, object? startAt = null, object? endAt = null, object? startKey = null, object? limit = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootListResponsePlayerMailDtoQueryResponseMetadata>> GetMailsWithHttpInfoAsync(object? orderBy = null, object? ascending = null, object? startAt = null, object? endAt = null, object? startKey = null, object? limit = null, CancellationToken cancellationToken = default);

    Task<RootVoid?> ReadMailAsync(string mailId, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootVoid>> ReadMailWithHttpInfoAsync(string mailId, CancellationToken cancellationToken = default);

    Task<RootVoid?> ReadMailsAsync(ReadPlayerMailsReqDto readPlayerMailsReqDto, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootVoid>> ReadMailsWithHttpInfoAsync(ReadPlayerMailsReqDto readPlayerMailsReqDto, CancellationToken cancellationToken = default);

    Task<RootVoid?> ReceiveAttachmentAsync(string mailId, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootVoid>> ReceiveAttachmentWithHttpInfoAsync(string mailId, CancellationToken cancellationToken = default);
}
