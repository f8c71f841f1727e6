using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;
using ClientConfiguration = Tessikcorp.Pardel.Client.Configuration;

namespace Tessikcorp.Pardel.Api;

/// <summary>Chat channels, their rooms and messages.</summary>
public sealed class ChatApi : ResourceApi, IDisposable, IChatApi, IChatApiSync, IApiAccessor, IChatApiAsync
{
    public ChatApi()
    {
    }

    public ChatApi(string? basePath)
        : base(basePath)
    {
    }

    public ChatApi(ClientConfiguration configuration)
        : base(configuration)
    {
    }

    public ChatApi(ISynchronousClient client, IAsynchronousClient asyncClient, IReadableConfiguration configuration)
        : base(client, asyncClient, configuration)
    {
    }

    public RootChatRoomDto? GetAvailableChatRoom(string chatChannelId) => GetAvailableChatRoomWithHttpInfo(chatChannelId).Data;

    public ApiResponse<RootChatRoomDto> GetAvailableChatRoomWithHttpInfo(string chatChannelId) => Send<RootChatRoomDto>(GetAvailableChatRoomRequest(chatChannelId));

    public async Task<RootChatRoomDto?> GetAvailableChatRoomAsync(string chatChannelId, CancellationToken cancellationToken = default) =>
        (await GetAvailableChatRoomWithHttpInfoAsync(chatChannelId, cancellationToken)).Data;

    public Task<ApiResponse<RootChatRoomDto>> GetAvailableChatRoomWithHttpInfoAsync(string chatChannelId, CancellationToken cancellationToken = default) =>
        SendAsync<RootChatRoomDto>(() => GetAvailableChatRoomRequest(chatChannelId), cancellationToken);

    private static ApiRequest GetAvailableChatRoomRequest(string chatChannelId) =>
        new ApiRequest("ChatApi", "GetAvailableChatRoom", "GET", "/v1/chat-channels/{chatChannelId}/room")
            .Require(chatChannelId, "chatChannelId")
            .PathParameter("chatChannelId", chatChannelId)
            .Bearer();

    public RootChatChannelDto? GetChatChannel(string chatChannelId) => GetChatChannelWithHttpInfo(chatChannelId).Data;

    public ApiResponse<RootChatChannelDto> GetChatChannelWithHttpInfo(string chatChannelId) => Send<RootChatChannelDto>(GetChatChannelRequest(chatChannelId));

    public async Task<RootChatChannelDto?> GetChatChannelAsync(string chatChannelId, CancellationToken cancellationToken = default) =>
        (await GetChatChannelWithHttpInfoAsync(chatChannelId, cancellationToken)).Data;

    public Task<ApiResponse<RootChatChannelDto>> GetChatChannelWithHttpInfoAsync(string chatChannelId, CancellationToken cancellationToken = default) =>
        SendAsync<RootChatChannelDto>(() => GetChatChannelRequest(chatChannelId), cancellationToken);

    private static ApiRequest GetChatChannelRequest(string chatChannelId) =>
        new ApiRequest("ChatApi", "GetChatChannel", "GET", "/v1/chat-channels/{chatChannelId}")
            .Require(chatChannelId, "chatChannelId")
            .PathParameter("chatChannelId", chatChannelId)
            .Bearer();

    public RootListResponseChatChannelDtoVoid? GetChatChannels() => GetChatChannelsWithHttpInfo().Data;

    public ApiResponse<RootListResponseChatChannelDtoVoid> GetChatChannelsWithHttpInfo() => Send<RootListResponseChatChannelDtoVoid>(GetChatChannelsRequest());

    public async Task<RootListResponseChatChannelDtoVoid?> GetChatChannelsAsync(CancellationToken cancellationToken = default) =>
        (await GetChatChannelsWithHttpInfoAsync(cancellationToken)).Data;

    public Task<ApiResponse<RootListResponseChatChannelDtoVoid>> GetChatChannelsWithHttpInfoAsync(CancellationToken cancellationToken = default) =>
        SendAsync<RootListResponseChatChannelDtoVoid>(() => GetChatChannelsRequest(), cancellationToken);

    private static ApiRequest GetChatChannelsRequest() =>
        new ApiRequest("ChatApi", "GetChatChannels", "GET", "/v1/chat-channels")
            .Bearer();

    public RootListResponseChatMessageDtoVoid? GetChatRoomMessages(string roomId) => GetChatRoomMessagesWithHttpInfo(roomId).Data;

    public ApiResponse<RootListResponseChatMessageDtoVoid> GetChatRoomMessagesWithHttpInfo(string roomId) => Send<RootListResponseChatMessageDtoVoid>(GetChatRoomMessagesRequest(roomId));

    public async Task<RootListResponseChatMessageDtoVoid?> GetChatRoomMessagesAsync(string roomId, CancellationToken cancellationToken = default) =>
        (await GetChatRoomMessagesWithHttpInfoAsync(roomId, cancellationToken)).Data;

    public Task<ApiResponse<RootListResponseChatMessageDtoVoid>> GetChatRoomMessagesWithHttpInfoAsync(string roomId, CancellationToken cancellationToken = default) =>
        SendAsync<RootListResponseChatMessageDtoVoid>(() => GetChatRoomMessagesRequest(roomId), cancellationToken);

    private static ApiRequest GetChatRoomMessagesRequest(string roomId) =>
        new ApiRequest("ChatApi", "GetChatRoomMessages", "GET", "/v1/chat-rooms/{roomId}/messages")
            .Require(roomId, "roomId")
            .PathParameter("roomId", roomId)
            .Bearer();

    public RootListResponseChatRoomDtoVoid? GetJoinedChatRooms() => GetJoinedChatRoomsWithHttpInfo().Data;

    public ApiResponse<RootListResponseChatRoomDtoVoid> GetJoinedChatRoomsWithHttpInfo() => Send<RootListResponseChatRoomDtoVoid>(GetJoinedChatRoomsRequest());

    public async Task<RootListResponseChatRoomDtoVoid?> GetJoinedChatRoomsAsync(CancellationToken cancellationToken = default) =>
        (await GetJoinedChatRoomsWithHttpInfoAsync(cancellationToken)).Data;

    public Task<ApiResponse<RootListResponseChatRoomDtoVoid>> GetJoinedChatRoomsWithHttpInfoAsync(CancellationToken cancellationToken = default) =>
        SendAsync<RootListResponseChatRoomDtoVoid>(() => GetJoinedChatRoomsRequest(), cancellationToken);

    private static ApiRequest GetJoinedChatRoomsRequest() =>
        new ApiRequest("ChatApi", "GetJoinedChatRooms", "GET", "/v1/chat-rooms")
            .Bearer();

    public RootChatMessageDto? PostMessage(string roomId, ChatMessageReqDto chatMessageReqDto) => PostMessageWithHttpInfo(roomId, chatMessageReqDto).Data;

    public ApiResponse<RootChatMessageDto> PostMessageWithHttpInfo(string roomId, ChatMessageReqDto chatMessageReqDto) => Send<RootChatMessageDto>(PostMessageRequest(roomId, chatMessageReqDto));

    public async Task<RootChatMessageDto?> PostMessageAsync(string roomId, ChatMessageReqDto chatMessageReqDto, CancellationToken cancellationToken = default) =>
        (await PostMessageWithHttpInfoAsync(roomId, chatMessageReqDto, cancellationToken)).Data;

    public Task<ApiResponse<RootChatMessageDto>> PostMessageWithHttpInfoAsync(string roomId, ChatMessageReqDto chatMessageReqDto, CancellationToken cancellationToken = default) =>
        SendAsync<RootChatMessageDto>(() => PostMessageRequest(roomId, chatMessageReqDto), cancellationToken);

    private static ApiRequest PostMessageRequest(string roomId, ChatMessageReqDto chatMessageReqDto) =>
        new ApiRequest("ChatApi", "PostMessage", "POST", "/v1/chat-rooms/{roomId}/messages")
            .Require(roomId, "roomId")
            .Require(chatMessageReqDto, "chatMessageReqDto")
            .PathParameter("roomId", roomId)
            .Body(chatMessageReqDto)
            .Bearer();
}
