/*
 * Plays the phone's store for the game: it starts, sells and redelivers through the IStoreListener
 * given to Initialize. Initialize and InitiatePurchase return at once, and their outcome reaches
 * the listener a frame later through Start and Buy. A successful purchase is written to the
 * pending file before delivery, and ConfirmPendingPurchase takes it out again by transaction id.
 * Whatever is still pending is delivered once more after a successful start. Initialize must come
 * first, since Buy needs its listener and the products that Start fills in.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessik.Vintra.IAP.Store;
using Tessik.Vintra.Tables;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Standins.Platform.Store;

/// <summary>
/// The desktop's phone store. It knows every product registered with it, priced from the price file in
/// the content (else "$0.99"), and answers a frame after each call: its start succeeds and each purchase
/// succeeds unless a test scripts otherwise. A purchase stays pending in the data folder until the game
/// confirms it and is delivered again after the next start. It logs product ids and outcomes, no receipt.
/// </summary>
public sealed class StandInStore(string dataFolder) : IPurchasingService, IStoreController
{
    public const string FileName = "store-purchases.json";
    public const string PriceFileAddress = "standins/store_prices.csv";

    private readonly string _path = Path.Combine(dataFolder, "standins", FileName);
    private readonly List<StoreProduct> _products = [];
    private IStoreListener? _listener;
    /// <summary>
    /// Null until Load first reads the file. After that this one list is the working copy, changed
    /// in place and then written out.
    /// </summary>
    private List<PendingPurchase>? _pending;

    /// <summary>How the next start ends.</summary>
    public StandInStoreStart NextStart { get; set; } = StandInStoreStart.Succeed;

    /// <summary>The outcomes of the next purchases, in order; a purchase with none scripted succeeds.</summary>
    public Queue<StandInPurchaseOutcome> NextPurchases { get; } = new();

    /// <summary>When set, confirmations are lost, as when the game stops before its confirmation reaches the store.</summary>
    public bool LosesConfirmations { get; set; }

    public IReadOnlyList<StoreProduct> Products => _products;

    /// <summary>The purchases delivered and not yet confirmed.</summary>
    public IReadOnlyList<PendingPurchase> Pending => Load();

    public void Initialize(IReadOnlyList<StoreProductDefinition> products, IStoreListener listener)
    {
        // Set before the wait, so that it is in place when Start resumes.
        _listener = listener;
        Start(products).Forget("The stand-in store's start");
    }

    public StoreProduct? GetProduct(string productId)
    {
        // Ids match by exact case. The entry returned is the catalogue's own, without the order id
        // of any purchase.
        foreach (var product in _products)
            if (string.Equals(product.Id, productId, StringComparison.Ordinal))
                return product;
        return null;
    }

    public void InitiatePurchase(string productId) => Buy(productId).Forget("A stand-in store purchase");

    public void ConfirmPendingPurchase(StoreProduct purchase)
    {
        // Returns before the pending list is touched, so the purchase is delivered again after the
        // next start.
        if (LosesConfirmations)
        {
            EnginePlatform.Log.Info($"Stand-in store: the confirmation of {purchase.Id} was lost.");
            return;
        }
        var pending = Load();
        // Matches by transaction id, so two purchases of one product are confirmed separately. The
        // product passed in must be the one delivered, not one from GetProduct. A repeated
        // confirmation removes nothing and leaves the file unwritten.
        if (pending.RemoveAll(entry => entry.transactionId == purchase.TransactionId) > 0)
            Write(pending);
        EnginePlatform.Log.Info($"Stand-in store: {purchase.Id} confirmed.");
    }

    private async Task Start(IReadOnlyList<StoreProductDefinition> definitions)
    {
        // Gives Initialize time to return before the listener hears anything, so the game meets
        // the same order as with an answer that comes later.
        await Frames.Next();
        var listener = _listener!;
        // Read but not reset: a scripted failure holds for later starts until NextStart is
        // changed. Both failures return before the product list is touched, and nothing is
        // redelivered.
        switch (NextStart)
        {
            case StandInStoreStart.FailWithReason:
                EnginePlatform.Log.Info("Stand-in store: start failed as scripted.");
                listener.OnInitializeFailed(StoreInitializationFailure.PurchasingUnavailable);
                return;
            case StandInStoreStart.FailWithMessage:
                EnginePlatform.Log.Info("Stand-in store: start failed as scripted.");
                listener.OnInitializeFailed(StoreInitializationFailure.PurchasingUnavailable, "the stand-in store is scripted to fail");
                return;
        }
        var prices = ReadPrices();
        // A second start replaces the catalogue instead of adding duplicates to it.
        _products.Clear();
        foreach (var definition in definitions)
        {
            // A product without a price row is still sold, at $0.99 and with its id as its title.
            var metadata = prices.TryGetValue(definition.Id, out var price)
                ? new StoreProductMetadata(price.priceText, price.title, price.currency, price.price)
                : new StoreProductMetadata("$0.99", definition.Id, "USD", 0.99m);
            _products.Add(new StoreProduct(definition.Id, definition.Kind, metadata));
        }
        EnginePlatform.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Stand-in store: started with {_products.Count} products."));
        // Comes before any redelivery, so the listener already holds the controller it needs to
        // confirm a purchase.
        listener.OnInitialized(this);
        // Walks a copy, because the listener may confirm inside ProcessPurchase, and that removes
        // entries from the list Load returned.
        foreach (var entry in Load().ToArray())
        {
            // A purchase whose product is not in this start's definitions is skipped but stays in
            // the file, ready for a start that includes it.
            if (GetProduct(entry.productId) is not { } product)
                continue;
            EnginePlatform.Log.Info($"Stand-in store: delivering the unconfirmed purchase of {entry.productId} again.");
            // The copy carries the stored order id and receipt, so the game sees the same
            // transaction as before; the catalogue entry stays unchanged.
            listener.ProcessPurchase(product with { TransactionId = entry.transactionId, Receipt = entry.receipt });
        }
    }

    private async Task Buy(string productId)
    {
        await Frames.Next();
        var listener = _listener!;
        var product = GetProduct(productId);
        // Checked before the queue is read, so an unknown id uses up no scripted outcome. The
        // listener still needs a product, so one is made with the id as title and a price of 0.
        if (product is null)
        {
            EnginePlatform.Log.Info($"Stand-in store: {productId} is not a product.");
            listener.OnPurchaseFailed(new StoreProduct(productId, StoreProductKind.Consumable, new StoreProductMetadata("", productId, "", 0m)),
                new StorePurchaseFailureDescription(productId, StorePurchaseFailure.ProductUnavailable, "unknown product"));
            return;
        }
        var outcome = NextPurchases.TryDequeue(out var scripted) ? scripted : StandInPurchaseOutcome.Success;
        // Failure and Cancel report and return with nothing saved. Success has no case and carries
        // on below.
        switch (outcome)
        {
            case StandInPurchaseOutcome.Failure:
                EnginePlatform.Log.Info($"Stand-in store: the purchase of {productId} failed as scripted.");
                listener.OnPurchaseFailed(product, new StorePurchaseFailureDescription(productId, StorePurchaseFailure.PaymentDeclined, "payment declined"));
                return;
            case StandInPurchaseOutcome.Cancel:
                EnginePlatform.Log.Info($"Stand-in store: the purchase of {productId} was cancelled as scripted.");
                listener.OnPurchaseFailed(product, StorePurchaseFailure.UserCancelled);
                return;
        }
        // One id goes into the transaction id, the receipt and the receipt's payload, so that the
        // three agree.
        var orderId = NewOrderId();
        var purchase = product with
        {
            TransactionId = orderId,
            Receipt = JsonConvert.SerializeObject(new { Store = "StandIn", TransactionID = orderId, Payload = new { orderId, productId } }),
        };
        var pending = Load();
        pending.Add(new PendingPurchase { productId = productId, transactionId = orderId, receipt = purchase.Receipt });
        // Saved before delivery: a confirmation made inside ProcessPurchase then finds its entry,
        // and a stop in between leaves the purchase for the next start.
        Write(pending);
        EnginePlatform.Log.Info($"Stand-in store: the purchase of {productId} succeeded.");
        listener.ProcessPurchase(purchase);
    }

    // "GPA." and twenty characters, as the phone's order ids.
    private static string NewOrderId()
    {
        // Four characters of prefix, 4 + 4 + 4 + 5 = 17 digits and three hyphens make 24, as in
        // "GPA.1234-5678-9012-34567".
        var text = new StringBuilder("GPA.", 24);
        foreach (var group in (ReadOnlySpan<int>)[4, 4, 4, 5])
        {
            // The length is 4 only before the first group, so hyphens fall between groups and not
            // after the prefix.
            if (text.Length > 4)
                text.Append('-');
            for (var i = 0; i < group; i++)
                text.Append((char)('0' + EnginePlatform.Random.Next(0, 10)));
        }
        return text.ToString();
    }

    private static Dictionary<string, PriceRow> ReadPrices()
    {
        var text = EnginePlatform.Content.ReadText(PriceFileAddress);
        var prices = new Dictionary<string, PriceRow>(StringComparer.Ordinal);
        // Without a price file the table is empty, and Start gives its default price to each
        // product.
        if (text is null)
            return prices;
        // When a product id occurs twice, the first row wins.
        foreach (var row in CSVReader.ReadCSV<PriceRow>(text))
            prices.TryAdd(row.productId, row);
        return prices;
    }

    /// <summary>
    /// Reads the file once per instance; later calls return the same list, so changes made to the
    /// file by others are not seen.
    /// </summary>
    private List<PendingPurchase> Load()
    {
        if (_pending is not null)
            return _pending;
        var files = EnginePlatform.Files;
        if (!files.Exists(_path))
            return _pending = [];
        try
        {
            // A file holding just the JSON word null deserializes to null and counts as no
            // purchases.
            _pending = JsonConvert.DeserializeObject<List<PendingPurchase>>(files.ReadAllText(_path)) ?? [];
        }
        catch (JsonException exception)
        {
            // Moved away so that the next Write can't overwrite the unreadable content. The store
            // then goes on with no pending purchases.
            var aside = files.MoveAside(_path);
            EnginePlatform.Log.Error($"Stand-in store: its purchases file is unreadable ({exception.Message}); moved to {aside}.");
            _pending = [];
        }
        return _pending;
    }

    /// <summary>
    /// Rewrites the whole list each time; callers change the list first and then pass it here.
    /// </summary>
    private void Write(List<PendingPurchase> pending) =>
        EnginePlatform.Files.WriteAllText(_path, JsonConvert.SerializeObject(pending, Formatting.Indented));

    /// <summary>A purchase the store delivered and the game has not confirmed.</summary>
    public sealed class PendingPurchase
    {
        /// <summary>
        /// These field names are the JSON keys of the saved file, so renaming one loses that value
        /// in files already written.
        /// </summary>
        public string productId = "";
        public string transactionId = "";
        public string receipt = "";
    }

    public struct PriceRow
    {
        [CSVColumn] public string productId;
        [CSVColumn] public string priceText;
        [CSVColumn] public decimal price;
        [CSVColumn] public string currency;
        [CSVColumn] public string title;
    }
}

/// <summary>
/// Both failures report PurchasingUnavailable; FailWithMessage uses the listener's overload that
/// also takes a text.
/// </summary>
public enum StandInStoreStart
{
    Succeed,
    FailWithReason,
    FailWithMessage,
}

/// <summary>
/// Failure reports a declined payment with a description, while Cancel passes only the
/// UserCancelled reason.
/// </summary>
public enum StandInPurchaseOutcome
{
    Success,
    Failure,
    Cancel,
}
