namespace Tessik.Pardel;

/// <summary>The Google sign-in client as the Google credential source needs it.</summary>
public interface IGoogleSignIn
{
    GoogleSignInConfiguration? Configuration { get; set; }

    /// <summary>Without a user interface; fails with <see cref="GoogleSignInException"/> when nobody can be signed in so.</summary>
    Task<GoogleSignInUser> SignInSilentlyAsync();

    /// <summary>With the client's user interface; a cancel fails too.</summary>
    Task<GoogleSignInUser> SignInAsync();

    void SignOut();
}

public sealed class GoogleSignInConfiguration
{
    public bool RequestEmail { get; set; }

    public bool RequestProfile { get; set; }

    public bool RequestIdToken { get; set; }

    public bool RequestAuthCode { get; set; }

    public string WebClientId { get; set; } = "";
}

public sealed record GoogleSignInUser(string DisplayName, string IdToken)
{
    public override string ToString() => $"GoogleSignInUser {{ DisplayName = {DisplayName} }}";
}

/// <summary>The Google client's sign-in failure.</summary>
public sealed class GoogleSignInException(string message) : Exception(message);
