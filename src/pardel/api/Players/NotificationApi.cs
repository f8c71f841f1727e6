using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;
using ClientConfiguration = Tessikcorp.Pardel.Client.Configuration;

namespace Tessikcorp.Pardel.Api;

/// <summary>Registration of the device's push-message token.</summary>
public sealed class NotificationApi : ResourceApi, IDisposable, INotificationApi, INotificationApiSync, IApiAccessor, INotificationApiAsync
{
    public NotificationApi()
    {
    }

    public NotificationApi(string? basePath)
        : base(basePath)
    {
    }

    public NotificationApi(ClientConfiguration configuration)
        : base(configuration)
    {
    }

    public NotificationApi(ISynchronousClient client, IAsynchronousClient asyncClient, IReadableConfiguration configuration)
        : base(client, asyncClient, configuration)
    {
    }

    public RootVoid? RegisterDevice(PlayerFCMTokenRegisterReqDto playerFCMTokenRegisterReqDto) => RegisterDeviceWithHttpInfo(playerFCMTokenRegisterReqDto).Data;

    public ApiResponse<RootVoid> RegisterDeviceWithHttpInfo(PlayerFCMTokenRegisterReqDto playerFCMTokenRegisterReqDto) => Send<RootVoid>(RegisterDeviceRequest(playerFCMTokenRegisterReqDto));

    public async Task<RootVoid?> RegisterDeviceAsync(PlayerFCMTokenRegisterReqDto playerFCMTokenRegisterReqDto, CancellationToken cancellationToken = default) =>
        (await RegisterDeviceWithHttpInfoAsync(playerFCMTokenRegisterReqDto, cancellationToken)).Data;

    public Task<ApiResponse<RootVoid>> RegisterDeviceWithHttpInfoAsync(PlayerFCMTokenRegisterReqDto playerFCMTokenRegisterReqDto, CancellationToken cancellationToken = default) =>
        SendAsync<RootVoid>(() => RegisterDeviceRequest(playerFCMTokenRegisterReqDto), cancellationToken);

    private static ApiRequest RegisterDeviceRequest(PlayerFCMTokenRegisterReqDto playerFCMTokenRegisterReqDto) =>
        new ApiRequest("NotificationApi", "RegisterDevice", "POST", "/v1/notifications/register-device")
            .Require(playerFCMTokenRegisterReqDto, "playerFCMTokenRegisterReqDto")
            .Body(playerFCMTokenRegisterReqDto)
            .Bearer();

    public RootVoid? UnregisterDevice(PlayerFCMTokenRegisterReqDto playerFCMTokenRegisterReqDto) => UnregisterDeviceWithHttpInfo(playerFCMTokenRegisterReqDto).Data;

    public ApiResponse<RootVoid> UnregisterDeviceWithHttpInfo(PlayerFCMTokenRegisterReqDto playerFCMTokenRegisterReqDto) => Send<RootVoid>(UnregisterDeviceRequest(playerFCMTokenRegisterReqDto));

    public async Task<RootVoid?> UnregisterDeviceAsync(PlayerFCMTokenRegisterReqDto playerFCMTokenRegisterReqDto, CancellationToken cancellationToken = default) =>
        (await UnregisterDeviceWithHttpInfoAsync(playerFCMTokenRegisterReqDto, cancellationToken)).Data;

    public Task<ApiResponse<RootVoid>> UnregisterDeviceWithHttpInfoAsync(PlayerFCMTokenRegisterReqDto playerFCMTokenRegisterReqDto, CancellationToken cancellationToken = default) =>
        SendAsync<RootVoid>(() => UnregisterDeviceRequest(playerFCMTokenRegisterReqDto), cancellationToken);

    private static ApiRequest UnregisterDeviceRequest(PlayerFCMTokenRegisterReqDto playerFCMTokenRegisterReqDto) =>
        new ApiRequest("NotificationApi", "UnregisterDevice", "POST", "/v1/notifications/unregister-device")
            .Require(playerFCMTokenRegisterReqDto, "playerFCMTokenRegisterReqDto")
            .Body(playerFCMTokenRegisterReqDto)
            .Bearer();
}
