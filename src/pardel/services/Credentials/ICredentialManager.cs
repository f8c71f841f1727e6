namespace Tessik.Pardel;

/// <summary>Turns a Google or Apple account into a credential for the identity provider.</summary>
public interface ICredentialManager
{
    AuthProvider Provider { get; }

    /// <summary>Null when none could be obtained (cancelled or failed); never fails.</summary>
    Task<IdentityCredential?> GetCredential();

    /// <summary>Forgets what the source keeps and signs out of the provider's own sign-in.</summary>
    void SignOut();
}
