/*
 * Backs the lobby's sample screens, mostly by wiring controls to save, account, mail, leaderboard
 * and shop managers and writing results to labels or the log. Managers injected as optional may be
 * null, and work that needs one is then skipped or given a plain fallback. Asynchronous work is
 * handed to Forget with a label, and several classes also keep its task in Running. In the daily
 * shop, opening, a reset and a finished purchase all lead to Refresh, which builds the rows once
 * through Bind and then redraws them from the current draw.
 */
using System.Globalization;
using R3;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Brenvik.Lobby.Motion;
using Tessik.Brenvik.Lobby.Shop;
using Tessik.Engine.Injection;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Pardel;
using Tessik.Vintra.Events;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Screens;
using Tessik.Vintra.Texts;
using SystemDialogues = Tessik.Vintra.SystemUI.SystemUI;

namespace Tessik.Brenvik.Lobby.Samples;

/// <summary>The close button on a sample screen's panel, a slice of its own.</summary>
public sealed class SampleCloseSlice : UISlice;

/// <summary>A screen whose behaviour lies in components of its own (the backend testers).</summary>
public sealed class SampleScreen : UISlice;

/// <summary>Tries the nickname filter on a name.</summary>
public sealed class NicknameFilteringTester : UISlice
{
    public TextInput nicknameInputField = null!;
    public Label resultText = null!;

    protected override void Start() =>
        nicknameInputField.OnEndEdit += nickname => OnEndEdit(nickname).Forget("Checking a nickname");

    public Task OnEndEdit(string? nickname) => Check(nickname);

    private async Task Check(string? nickname)
    {
        // An empty name gets its prompt here and never reaches the filter.
        if (string.IsNullOrEmpty(nickname))
        {
            resultText.Text = "닉네임을 입력해주세요.";
            return;
        }
        var (ok, message) = await TextFilteringManager.IsValid(nickname);
        // The filter's message is used only for a refused name; an accepted one gets the fixed
        // text.
        resultText.Text = ok ? "사용 가능한 닉네임입니다." : message;
    }
}

/// <summary>The player's uid, three saved counters, local notifications, the self-ban and the wipe.</summary>
public sealed class SampleUI : UISlice
{
    // Bound by the lobby's Samples scope; the screen opened anywhere else has no counters to show.
    [Inject(Optional = true)] private SampleGameData? _sampleGameData = null;
    [Inject] private SaveDataManager _saveDataManager = null!;
    [Inject(Optional = true)] private NotificationManager? _notifactionManager = null;
    [Inject(Optional = true)] private AuthManager? _authManager = null;

    public Label uidText = null!;
    public Button uidCopyButton = null!;
    public Button kickMySelfButton = null!;
    public Label localCounterText = null!;
    public Label remoteCounterText = null!;
    public Label remoteCounter2Text = null!;

    /// <summary>
    /// The self-ban's task, null until its button is first tapped.
    /// </summary>
    public Task? Running { get; private set; }

    protected override void Start()
    {
        // Without an account manager the interpolated part is null, which concatenates as nothing,
        // so the label reads "UID: ".
        uidText.Text = "UID: " + _authManager?.UID;
        uidCopyButton.OnClick += () =>
        {
            Platform.CopyText(_authManager?.UID ?? "");
            SystemDialogues.ShowToastMessage("UID Copied", 1f);
        };
        kickMySelfButton.OnClick += () => (Running = BanMySelf()).Forget("The self-ban");
        Refresh();
    }

    /// <summary>
    /// The null-forgiving access holds because Count returns before running the change when there
    /// are no counters.
    /// </summary>
    public void AddLocalCounter() => Count(() => _sampleGameData!.AddLocalCounter(1));

    public void MinusLocalCounter() => Count(() => _sampleGameData!.AddLocalCounter(-1));

    public void AddRemoteCounter() => Count(() => _sampleGameData!.AddRemoteCounter(1));

    public void MinusRemoteCounter() => Count(() => _sampleGameData!.AddRemoteCounter(-1));

    public void AddRemoteCounter2() => Count(() => _sampleGameData!.AddRemoteCounter2(1));

    public void MinusRemoteCounter2() => Count(() => _sampleGameData!.AddRemoteCounter2(-1));

    public void SendNotification10Sec() => Notify("10Sec", 10);

    public void SendNotification30Sec() => Notify("30Sec", 30);

    /// <summary>
    /// Cancels by the same key that SendNotification10Sec sends under, so the two strings must stay
    /// equal.
    /// </summary>
    public void CancelNotifications10Sec() => _notifactionManager?.Cancel("10Sec");

    public void CancelNotifications30Sec() => _notifactionManager?.Cancel("30Sec");

    /// <summary>Wipes both save documents and quits.</summary>
    public void Delete()
    {
        // The wipe comes before the quit, as the process may not live to run anything after it.
        _saveDataManager.DeleteAll();
        Platform.Quit();
    }

    /// <summary>
    /// The key doubles as the two texts after it. The due time is the device's local time plus the
    /// delay: sent at 12:00:00 with 10, it is due at 12:00:10.
    /// </summary>
    private void Notify(string key, int seconds) =>
        _notifactionManager?.Send(key, key, key, Platform.Time.GetLocalNow().DateTime.AddSeconds(seconds));

    /// <summary>
    /// Every counter button passes through here: the change is made in memory, the labels are
    /// redrawn from it, then the documents are saved. Without the counters nothing is changed or
    /// saved.
    /// </summary>
    private void Count(Action change)
    {
        if (_sampleGameData is null)
            return;
        change();
        Refresh();
        _saveDataManager.Save();
    }

    private void Refresh()
    {
        if (_sampleGameData is null)
            return;
        localCounterText.Text = string.Format(CultureInfo.InvariantCulture, "Local: {0}", _sampleGameData.LocalCounter);
        remoteCounterText.Text = string.Format(CultureInfo.InvariantCulture, "Remote: {0}", _sampleGameData.RemoteCounter);
        remoteCounter2Text.Text = string.Format(CultureInfo.InvariantCulture, "Remote2: {0}", _sampleGameData.RemoteCounter2);
    }

    /// <summary>
    /// The ban is awaited first, so if it throws, neither the dialogue nor the quit follows.
    /// Without an account manager the dialogue is still shown and the app quits after it.
    /// </summary>
    private async Task BanMySelf()
    {
        if (_authManager is not null)
            await _authManager.BanMySelf("Test");
        await SystemDialogues.ShowDialogue("Ban", "You have been banned", "OK");
        Platform.Quit();
    }
}

/// <summary>Each numbered button of the list scrolls itself to a point of the view when tapped.</summary>
public sealed class ScrollTester : UISlice
{
    public Node content = null!;
    public ScrollView scrollRect = null!;
    public float normalizedOffset = 0.5f;
    public float scrollTime = 0.5f;

    protected override void Start()
    {
        foreach (var child in content.Children)
        {
            // Inactive children and children without a button are passed over, so they get neither
            // a label nor a handler.
            if (!child.ActiveSelf || child.GetComponent<Button>() is not { } button)
                continue;
            // Only the first active label takes the node's name; a button with no active label is
            // still wired.
            if (child.GetComponentsInChildren<Label>(includeInactive: false) is [var label, ..])
                label.Text = child.Name;
            var rect = child.GetComponent<UiRect>()!;
            // The handler captures this iteration's rect, so each button scrolls to itself. Time
            // and offset are read at the tap, so later changes to those fields take effect.
            button.OnClick += () => ScrollUtilities.Scroll(scrollRect, rect, scrollTime, normalizedOffset);
        }
    }
}

/// <summary>Sends a mail to the player's own mailbox and reloads the mailbox.</summary>
public sealed class SendMailToSelf : Component
{
    [Inject(Optional = true)] private MailManager? _mailManager = null;

    public Task? Running { get; private set; }

    public void Send() => (Running = SendAndReceive()).Forget("Sending a mail to self");

    private async Task SendAndReceive()
    {
        if (_mailManager is null)
            return;
        // The send is awaited before the fetch, so the reload starts only once the send has
        // completed.
        await _mailManager.SendMailToSelf("aa", "dfkldfldf", [], 10);
        await _mailManager.FetchMails();
    }
}

/// <summary>The leaderboard "Test" and other players' saved sections, one button an operation.</summary>
public sealed class APITester : Component
{
    [Inject(Optional = true)] private LeaderboardManager? _leaderboardManager = null;
    [Inject(Optional = true)] private AuthManager? _authManager = null;
    [Inject(Optional = true)] private OtherPlayerDataManager? _otherPlayerDataManager = null;

    public const string Leaderboard = "Test";

    public int score = 100;
    public string playerUID = "";
    public string targetLeaderboardName = Leaderboard;

    public Task? Running { get; private set; }

    public void LoadTest() => Run(() => _leaderboardManager!.GetLeaderboard(Leaderboard), "Loading a leaderboard");

    public void SubmitTest() => Run(() => _leaderboardManager!.UpdateMyScore(Leaderboard, score), "Submitting a score");

    public void GetPlayerRankTest() => Run(() => _leaderboardManager!.FetchMyRank(Leaderboard), "Reading the player's rank");

    public void RefreshTest() => Run(() => _leaderboardManager!.RefreshLeaderboard(Leaderboard, 50), "Refreshing a leaderboard");

    public void GetPlayerDataTest() => Run(GetPlayerData, "Reading a player's data");

    public void GetLeaderboardTest() => Run(() => GetLeaderboardTestAsync(targetLeaderboardName), "Loading a leaderboard");

    /// <summary>
    /// Needs the leaderboard manager; GetLeaderboardTest reaches it through Run, which checks for
    /// that first.
    /// </summary>
    public async Task GetLeaderboardTestAsync(string name)
    {
        var board = await _leaderboardManager!.GetLeaderboard(name);
        Platform.Log.Info("Leaderboard " + name + " loaded");
        Platform.Log.Info(string.Format(CultureInfo.InvariantCulture, "End at : {0}", board.EndAt));
    }

    /// <summary>Milliseconds since 1970-01-01 00:00 UTC as the device's local time.</summary>
    public static DateTime ToDateTime(long milliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).ToLocalTime().DateTime;

    private async Task GetPlayerData()
    {
        // An empty uid is replaced by the player's own and stays in the field, so later reads use
        // it too.
        if (string.IsNullOrEmpty(playerUID))
            playerUID = _authManager?.UID ?? "";
        var first = Read(SampleGameData.RemoteKey, "sample_remote : {0}");
        var second = Read(SampleGameData.Remote2Key, "sample_remote2 : {0}");
        // Both reads were started before this wait, so they overlap and their log lines may come
        // in either order.
        await Task.WhenAll(first, second);
    }

    private async Task Read(string key, string line)
    {
        var data = await _otherPlayerDataManager!.Get<SampleGameData.RemoteSaveData>(playerUID, key);
        Platform.Log.Info(string.Format(CultureInfo.InvariantCulture, line, data.counter));
    }

    /// <summary>
    /// Both managers must be present even for an operation that uses one of them; otherwise the
    /// operation is not started and Running keeps its earlier value.
    /// </summary>
    private void Run(Func<Task> operation, string what)
    {
        if (_leaderboardManager is null || _otherPlayerDataManager is null)
            return;
        (Running = operation()).Forget(what);
    }
}

/// <summary>
/// The daily shop: the day's products with their goods, discount and price, the free gems and the time
/// to the next draw. A bought product shows as bought and its button is off. The rows follow the shop's
/// current draw, so after the daily reset they show and sell the new day's products.
/// </summary>
public sealed class DailyShopScreen : UISlice
{
    [Inject(Optional = true)] private DailyShop? _dailyShop = null;
    [Inject(Optional = true)] private PropertyIconPool? _propertyIconPool = null;

    public Node rows = null!;
    public Label resetText = null!;
    public Label freeGemPrice = null!;
    public Button freeGemButton = null!;

    /// <summary>
    /// Entry i here, entry i of _goods and product i of the current draw belong together. Bind
    /// fills both lists in step.
    /// </summary>
    private readonly List<(Node Row, Label Price, Label Tag, Button Buy, Label Goods, Image Icon)> _rows = [];
    /// <summary>
    /// The product and pooled icon each row last showed, kept so that a redraw can tell whether the
    /// icon must change. Both stay null while no pool is injected.
    /// </summary>
    private readonly List<(DailyShopProduct? Product, PropertyIcon? Icon)> _goods = [];
    /// <summary>
    /// Seconds until the countdown text is next written; it starts at 0, so the first Update with a
    /// shop writes it at once.
    /// </summary>
    private float _nextTick;

    public Task? Running { get; private set; }

    protected override void Start()
    {
        freeGemButton.OnClick += () =>
        {
            if (_dailyShop is { } shop)
                Buy(shop.FreeGemProduct);
        };
        // Without a shop the whole chain is skipped. Otherwise the subscription ends with this
        // node, so a reset cannot redraw a destroyed screen.
        _dailyShop?.OnReset.Subscribe(this, static (_, screen) => screen.Refresh()).AddTo(this);
    }

    public override void Open(UIOpenArgs? openArgs)
    {
        base.Open(openArgs);
        Refresh();
    }

    protected override void Update()
    {
        _nextTick -= Host.Time.UnscaledDeltaTime;
        if (_nextTick > 0 || _dailyShop is null)
            return;
        // Set to 1 rather than increased by 1, so a long frame causes one late write and not a run
        // of catch-up writes.
        _nextTick = 1;
        var left = _dailyShop.TimeToReset;
        // Whole hours come from the total, so a span of 1 day and 2 hours shows 26:00:00 instead
        // of losing the day; 5 h 7 min 9 s shows 05:07:09.
        resetText.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    private void Buy(Tessik.Vintra.Products.Product product) =>
        (Running = BuyAsync(product)).Forget("Buying in the daily shop");

    private async Task BuyAsync(Tessik.Vintra.Products.Product product)
    {
        await product.Purchase(PlayerAction.TEST);
        // Runs whatever the purchase's outcome, so price, button and bought mark follow the
        // product's state. A purchase that throws skips it.
        Refresh();
    }

    private void Refresh()
    {
        if (_dailyShop is not { } shop)
            return;
        // Binds only while there are no rows; binding again would add duplicate rows and a second
        // click handler to each button.
        if (_rows.Count == 0)
            Bind(shop);
        for (var i = 0; i < _rows.Count; i++)
        {
            var (row, price, tag, buy, goods, icon) = _rows[i];
            // With 6 slots and 4 products, slots 4 and 5 are hidden; products beyond the last slot
            // are not shown.
            var shown = i < shop.LoadedProducts.Count;
            row.SetActive(shown);
            if (!shown)
                continue;
            var product = shop.LoadedProducts[i];
            var reward = product.Rewards[0];
            ShowGoods(i, product, icon);
            goods.Text = "x" + reward.amount.ToString(CultureInfo.InvariantCulture);
            price.Text = product.IsPurchased ? "✓" : product.Price.GetPriceString();
            // Switches the tag's parent, so whatever is drawn around the text goes with it. The
            // tag therefore has to have a parent node.
            tag.Node.Parent!.SetActive(product.DiscountRate > 0 && !product.IsPurchased);
            // The cast drops the fraction: a rate of 0.255 shows as -25%.
            tag.Text = string.Format(CultureInfo.InvariantCulture, "-{0}%", (int)(product.DiscountRate * 100));
            buy.Interactable = !product.IsPurchased && product.Price.IsPayable();
        }
        freeGemPrice.Text = shop.FreeGemProduct.Price.GetPriceString();
        freeGemButton.Interactable = shop.FreeGemProduct.Price.IsPayable();
    }

    // The goods as the pool's icon of the reward, with no click (the lobby's item popup is not here);
    // without a pool, the reward type's picture.
    private void ShowGoods(int index, DailyShopProduct product, Image picture)
    {
        var reward = product.Rewards[0];
        if (_propertyIconPool is not { } pool)
        {
            picture.Sprite = PropertyIcon.SpriteKeyOf(reward.type!.iconPath) ?? "";
            return;
        }
        // Refresh also runs on opening and after purchases, so an unchanged product keeps its icon
        // instead of taking another from the pool.
        if (_goods[index].Product == product)
            return;
        // The row's former icon is removed before the next is fetched, so icons of past draws do
        // not pile up on the picture.
        _goods[index].Icon?.Remove();
        var icon = pool.Get(reward, picture.Node);
        // Takes the picture's laid-out size, or its size setting when no layout has run yet.
        icon.Rect.SizeDelta = UiPlacement.SizeOf(picture.Node.GetComponent<UiRect>()!);
        if (icon is EquipmentIcon item)
            item.SetCustomOnClickAction(null);
        // Disables the image alone and leaves its node active, since that node was handed to the
        // pool for the icon.
        picture.Enabled = false;
        _goods[index] = (product, icon);
    }

    // One row per slot of the template; a row's button buys whatever the current draw holds at its place.
    private void Bind(DailyShop shop)
    {
        foreach (var slot in rows.Children)
        {
            // Taken before the row is added, so it equals the row's place in _rows: 0 for the
            // first slot. The click handler captures it.
            var index = _rows.Count;
            var labels = slot.GetComponentsInChildren<Label>(includeInactive: true);
            // Parts are found by node name, inactive ones included. A slot lacking GoodsIcon,
            // Price, Tag or Goods makes First throw, so renaming them in the template breaks the
            // screen.
            var icon = slot.GetComponentsInChildren<Image>(includeInactive: true).First(image => image.Node.Name == "GoodsIcon");
            var buy = slot.GetComponentsInChildren<Button>(includeInactive: true)[0];
            buy.OnClick += () =>
            {
                // Checked at the tap because the draw can change after binding and may hold fewer
                // products than there are slots.
                if (index < shop.LoadedProducts.Count)
                    Buy(shop.LoadedProducts[index]);
            };
            // The empty entry keeps _goods as long as _rows; ShowGoods indexes it without a check.
            _goods.Add((null, null));
            _rows.Add((slot, labels.First(l => l.Node.Name == "Price"), labels.First(l => l.Node.Name == "Tag"), buy,
                labels.First(l => l.Node.Name == "Goods"), icon));
        }
    }
}
