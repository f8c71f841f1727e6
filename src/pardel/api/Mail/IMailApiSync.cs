using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The synchronous forms of <see cref="MailApi"/>; the HTTP facility refuses them all.</summary>
public interface IMailApiSync : IApiAccessor
{
    RootVoid? DeleteMail(string mailId);
    ApiResponse<RootVoid> DeleteMailWithHttpInfo(string mailId);

    RootPlayerMailDto? GetMail(string mailId);
    ApiResponse<RootPlayerMailDto> GetMailWithHttpInfo(string mailId);

    RootListResponsePlayerMailDtoQueryResponseMetadata? GetMails(object? orderBy = null, object? ascending = null, object? startAt = null, object? endAt = null, object? startKey = null, object? limit = null);
    ApiResponse<RootListResponsePlayerMailDtoQueryResponseMetadata> GetMailsWithHttpInfo(object? orderBy = null, object? ascending = null, object? startAt = null, object? endAt = null, object? startKey = null, object? limit = null);

    RootVoid? ReadMail(string mailId);
    ApiResponse<RootVoid> ReadMailWithHttpInfo(string mailId);

    RootVoid? ReadMails(ReadPlayerMailsReqDto readPlayerMailsReqDto);
    ApiResponse<RootVoid> ReadMailsWithHttpInfo(ReadPlayerMailsReqDto readPlayerMailsReqDto);

    RootVoid? ReceiveAttachment(string mailId);
    ApiResponse<RootVoid> ReceiveAttachmentWithHttpInfo(string mailId);
}
