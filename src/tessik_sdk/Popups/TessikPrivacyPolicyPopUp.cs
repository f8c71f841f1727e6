using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Sdk.Popups;

/// <summary>
/// The consent popup: terms and privacy boxes (both needed to start), a notification box, two links to
/// the policy page and two ways to start. Meant: it has no refuse button.
/// </summary>
public sealed class TessikPrivacyPolicyPopUp : Component
{
    public TessikCurve animationCurve = TessikCurve.PopIn();
    public Node popUpRectTransform = null!;
    public CheckBox tosCheckBox = new();
    public CheckBox ppCheckBox = new();
    public CheckBox notificationCheckBox = new();
    public Button startButton = null!;
    public Button agreeAllAndStartButton = null!;
    public Button tosLinkButton = null!;
    public Button ppLinkButton = null!;

    public event Action? OnStartGame;

    public void Show()
    {
        Node.SetActive(true);
        popUpRectTransform.LocalScale = Vector2.Zero;
        tosCheckBox.Initialize();
        ppCheckBox.Initialize();
        notificationCheckBox.Initialize();
        startButton.OnClick += StartGame;
        agreeAllAndStartButton.OnClick += AgreeAllAndStartGame;
        tosLinkButton.OnClick += OpenTerms;
        ppLinkButton.OnClick += OpenTerms;
        StartRoutine(TessikScaleIn.Run(this, animationCurve, popUpRectTransform));
    }

    public void StartGame()
    {
        TessikSdk.Context.NotificationAgreed = notificationCheckBox.IsOn;
        OnStartGame?.Invoke();
        Node.Destroy();
    }

    public void AgreeAllAndStartGame()
    {
        tosCheckBox.SetOn(true);
        ppCheckBox.SetOn(true);
        notificationCheckBox.SetOn(true);
        StartGame();
    }

    protected override void Update() =>
        startButton.Interactable = tosCheckBox.IsOn && ppCheckBox.IsOn;

    // Meant: both links open the same page.
    private static void OpenTerms() =>
        TessikSdk.PrivacyPolicy.OpenTermsPage(TessikSdk.PrivacyPolicy.GetTermsLink(EnginePlatform.Device.SystemLanguage));

    /// <summary>A box: its button flips it, its tick shows exactly while it is on.</summary>
    public sealed class CheckBox
    {
        public Button button = null!;
        public Node checkMark = null!;
        private bool _initialized;

        public bool IsOn { get; private set; }

        public void Initialize()
        {
            if (!_initialized)
                button.OnClick += () => SetOn(!IsOn);
            _initialized = true;
            SetOn(false);
        }

        public void SetOn(bool isOn)
        {
            IsOn = isOn;
            checkMark.SetActive(isOn);
        }
    }
}
