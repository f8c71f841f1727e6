using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The synchronous forms of <see cref="ChatApi"/>; the HTTP facility refuses them all.</summary>
public interface IChatApiSync : IApiAccessor
{
    RootChatRoomDto? GetAvailableChatRoom(string chatChannelId);
    ApiResponse<RootChatRoomDto> GetAvailableChatRoomWithHttpInfo(string chatChannelId);

    RootChatChannelDto? GetChatChannel(string chatChannelId);
    ApiResponse<RootChatChannelDto> GetChatChannelWithHttpInfo(string chatChannelId);

    RootListResponseChatChannelDtoVoid? GetChatChannels();
    ApiResponse<RootListResponseChatChannelDtoVoid> GetChatChannelsWithHttpInfo();

    RootListResponseChatMessageDtoVoid? GetChatRoomMessages(string roomId);
    ApiResponse<RootListResponseChatMessageDtoVoid> GetChatRoomMessagesWithHttpInfo(string roomId);

    RootListResponseChatRoomDtoVoid? GetJoinedChatRooms();
    ApiResponse<RootListResponseChatRoomDtoVoid> GetJoinedChatRoomsWithHttpInfo();

    RootChatMessageDto? PostMessage(string roomId, ChatMessageReqDto chatMessageReqDto);
    ApiResponse<RootChatMessageDto> PostMessageWithHttpInfo(string roomId, ChatMessageReqDto chatMessageReqDto);
}
