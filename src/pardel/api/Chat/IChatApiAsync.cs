using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The asynchronous forms of <see cref="ChatApi"/>.</summary>
public interface IChatApiAsync : IApiAccessor
{
    Task<RootChatRoomDto?> GetAvailableChatRoomAsync(string chatChannelId, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootChatRoomDto>> GetAvailableChatRoomWithHttpInfoAsync(string chatChannelId, CancellationToken cancellationToken = default);

    Task<RootChatChannelDto?> GetChatChannelAsync(string chatChannelId, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootChatChannelDto>> GetChatChannelWithHttpInfoAsync(string chatChannelId, CancellationToken cancellationToken = default);

    Task<RootListResponseChatChannelDtoVoid?> GetChatChannelsAsync(CancellationToken cancellationToken = default);
    Task<ApiResponse<RootListResponseChatChannelDtoVoid>> GetChatChannelsWithHttpInfoAsync(CancellationToken cancellationToken = default);

    Task<RootListResponseChatMessageDtoVoid?> GetChatRoomMessagesAsync(string roomId, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootListResponseChatMessageDtoVoid>> GetChatRoomMessagesWithHttpInfoAsync(string roomId, CancellationToken cancellationToken = default);

    Task<RootListResponseChatRoomDtoVoid?> GetJoinedChatRoomsAsync(CancellationToken cancellationToken = default);
    Task<ApiResponse<RootListResponseChatRoomDtoVoid>> GetJoinedChatRoomsWithHttpInfoAsync(CancellationToken cancellationToken = default);

    Task<RootChatMessageDto?> PostMessageAsync(string roomId, ChatMessageReqDto chatMessageReqDto, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootChatMessageDto>> PostMessageWithHttpInfoAsync(string roomId, ChatMessageReqDto chatMessageReqDto, CancellationToken cancellationToken = default);
}
