using Tessik.Engine.Injection;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.Engine.Ui;
using Tessik.Pardel;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Screens;
using Tessik.Vintra.Texts;
using SystemDialogues = Tessik.Vintra.SystemUI.SystemUI;

namespace Tessik.Brenvik.Lobby.Account;

/// <summary>
/// The player's account: links the guest to a Google or Apple credential, switches to the account that
/// already owns one, signs out and deletes. Every change of who is signed in locks the save store, shows
/// the restart notice and quits. In every confirmation the button labelled "No" answers true and cancels.
/// </summary>
public sealed class AccountPopup : UISlice
{
    // Absent when the game runs without its backend: the popup then offers nothing.
    [Inject(Optional = true)] private AuthManager? _auth = null;
    [Inject] private SaveDataManager _saveDataManager = null!;

    public Node googleGroup = null!;
    public Node appleGroup = null!;
    public Node googleLinked = null!;
    public Node appleLinked = null!;
    public Button signInWithGoogleButton = null!;
    public Button signInWithAppleButton = null!;
    public Button signOutButton = null!;
    public Button deleteAccountButton = null!;

    /// <summary>The flow a tap started last, for whoever waits on it.</summary>
    public Task? Running { get; private set; }

    protected override void Start()
    {
        signInWithGoogleButton.OnClick += () => SignIn(AuthProvider.Google);
        signInWithAppleButton.OnClick += () => SignIn(AuthProvider.Apple);
        signOutButton.OnClick += SignOut;
        deleteAccountButton.OnClick += DeleteAccount;
    }

    public override void Open(UIOpenArgs? openArgs)
    {
        base.Open(openArgs);
        RefreshButtons();
    }

    private AuthManager _authManager => _auth!;

    public void RefreshButtons()
    {
        if (_auth is null)
        {
            foreach (var node in new[] { googleGroup, appleGroup, signOutButton.Node, deleteAccountButton.Node })
                node.SetActive(false);
            return;
        }
        var google = _authManager.IsSignedInWithCredential(AuthProvider.Google);
        var apple = _authManager.IsSignedInWithCredential(AuthProvider.Apple);
        googleGroup.SetActive(_authManager.CredentialManagerExists(AuthProvider.Google) && !apple);
        googleLinked.SetActive(google);
        signInWithGoogleButton.Node.SetActive(!google);
        appleGroup.SetActive(!google && _authManager.CredentialManagerExists(AuthProvider.Apple));
        appleLinked.SetActive(apple);
        signInWithAppleButton.Node.SetActive(!apple);
    }

    public void SignIn(AuthProvider provider) => Run(() => SignInFlow(provider), "Signing in");

    public void SignOut() => Run(SignOutFlow, "Signing out");

    public void DeleteAccount() => Run(DeleteFlow, "Deleting the account");

    private void Run(Func<Task> flow, string what)
    {
        if (_auth is null)
            return;
        Running = flow();
        Running.Forget(what);
    }

    private async Task SignInFlow(AuthProvider provider)
    {
        var result = await SystemDialogues.Await(_authManager.LinkCredential(provider), true);
        if (result.isSuccess)
        {
            RefreshButtons();
            return;
        }
        if (!result.IsAlreadyLinkedException)
        {
            // A link that failed without an exception (the player closed the provider's sign-in) only says so.
            if (result.exception is { } exception)
            {
                Platform.Log.Error(exception.Message);
                Platform.Log.Error(exception.StackTrace ?? "");
            }
            SystemDialogues.ShowToastMessage(TextTableV2.Get("Account/SignInFailed"), 1f);
            if (result.exception is { } shown)
                SystemDialogues.ShowDialogue(TextTableV2.Get("Common/Error"), shown.Message).Forget("The sign-in error dialogue");
            return;
        }
        if (await Confirm("Account/AccountChangeWarning"))
        {
            _authManager.ForceSignOutCredential(provider);
            return;
        }
        _saveDataManager.Lock(true);
        await SystemDialogues.Await(_authManager.SignInWithCredential(provider), true);
        await Restart();
    }

    private async Task SignOutFlow()
    {
        if (await Confirm(_authManager.IsAnonymous ? "Account/AnonymousSignOutWarning" : "Account/SignOutWarning"))
            return;
        await PauseInput();
        _saveDataManager.Lock(true);
        _authManager.SignOut();
        await Restart();
    }

    private async Task DeleteFlow()
    {
        if (await Confirm("Account/WithdrawWarning"))
            return;
        await PauseInput();
        _saveDataManager.Lock(true);
        await SystemDialogues.Await(_authManager.DeleteAccount(), true);
        await Restart();
    }

    // True when the player cancels: the yes button carries "No".
    private static Task<bool> Confirm(string contentKey) =>
        SystemDialogues.ShowDialogueYesNo(TextTableV2.Get("Common/Warning"), TextTableV2.Get(contentKey),
            TextTableV2.Get("Common/No"), TextTableV2.Get("Common/Yes"));

    // No tap may reach a screen in the frame the account changes.
    private async Task PauseInput()
    {
        var pointer = Host.Pointer;
        pointer.Enabled = false;
        try
        {
            await Frames.Next();
        }
        finally
        {
            pointer.Enabled = true;
        }
    }

    private static async Task Restart()
    {
        await SystemDialogues.ShowDialogue(TextTableV2.Get("Common/Notice"), TextTableV2.Get("Account/RestartGame"));
        Platform.Quit();
    }
}
