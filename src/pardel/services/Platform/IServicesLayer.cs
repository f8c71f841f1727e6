using R3;

namespace Tessik.Pardel;

/// <summary>What the backend services use of the services layer: its user id and two values behind the notification default.</summary>
public interface IServicesLayer
{
    bool IsInitialized { get; }

    /// <summary>Fires once the layer has started.</summary>
    Observable<Unit> OnInitialized { get; }

    /// <summary>Whether the player ticked the notification consent in the privacy popup.</summary>
    bool NotificationAgreed { get; }

    /// <summary>The remote value that asks for the privacy popup at start.</summary>
    bool ShowPrivacyPolicyPopupOnStart { get; }

    void SetCUID(string cuid);
}

/// <summary>Stands for a services layer that is not there: started, no popup, no consent.</summary>
public sealed class AbsentServicesLayer : IServicesLayer
{
    public bool IsInitialized => true;

    public Observable<Unit> OnInitialized => Observable.Empty<Unit>();

    public bool NotificationAgreed => false;

    public bool ShowPrivacyPolicyPopupOnStart => false;

    public void SetCUID(string cuid)
    {
    }
}
