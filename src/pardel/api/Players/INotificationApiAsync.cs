using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Api;

/// <summary>The asynchronous forms of <see cref="NotificationApi"/>.</summary>
public interface INotificationApiAsync : IApiAccessor
{
    Task<RootVoid?> RegisterDeviceAsync(PlayerFCMTokenRegisterReqDto playerFCMTokenRegisterReqDto, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootVoid>> RegisterDeviceWithHttpInfoAsync(PlayerFCMTokenRegisterReqDto playerFCMTokenRegisterReqDto, CancellationToken cancellationToken = default);

    Task<RootVoid?> UnregisterDeviceAsync(PlayerFCMTokenRegisterReqDto playerFCMTokenRegisterReqDto, CancellationToken cancellationToken = default);
    Task<ApiResponse<RootVoid>> UnregisterDeviceWithHttpInfoAsync(PlayerFCMTokenRegisterReqDto playerFCMTokenRegisterReqDto, CancellationToken cancellationToken = default);
}
