using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The synchronous forms of <see cref="NotificationApi"/>; the HTTP facility refuses them all.</summary>
public interface INotificationApiSync : IApiAccessor
{
    RootVoid? RegisterDevice(PlayerFCMTokenRegisterReqDto playerFCMTokenRegisterReqDto);
    ApiResponse<RootVoid> RegisterDeviceWithHttpInfo(PlayerFCMTokenRegisterReqDto playerFCMTokenRegisterReqDto);

    RootVoid? UnregisterDevice(PlayerFCMTokenRegisterReqDto playerFCMTokenRegisterReqDto);
    ApiResponse<RootVoid> UnregisterDeviceWithHttpInfo(PlayerFCMTokenRegisterReqDto playerFCMTokenRegisterReqDto);
}
