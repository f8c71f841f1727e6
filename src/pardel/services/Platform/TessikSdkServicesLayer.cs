using R3;
using Tessik.Sdk;

namespace Tessik.Pardel;

/// <summary>The services layer as the backend services use it: its start, its user id, and the two values behind the notification default.</summary>
public sealed class TessikSdkServicesLayer : IServicesLayer
{
    public bool IsInitialized => TessikSdk.IsInitialized;

    public Observable<Unit> OnInitialized =>
        Observable.FromEvent(handler => TessikSdk.OnInitialized += handler, handler => TessikSdk.OnInitialized -= handler);

    public bool NotificationAgreed => TessikSdk.Context.NotificationAgreed;

    public bool ShowPrivacyPolicyPopupOnStart => TessikSdk.RemoteConfig.Predefined.SHOW_PRIVACY_POLICY_POPUP_ON_START;

    public void SetCUID(string cuid) => TessikSdk.SetCUID(cuid);
}
