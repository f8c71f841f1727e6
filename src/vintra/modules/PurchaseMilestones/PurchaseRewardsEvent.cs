/*
 * Turns successful purchases into progress for one scheduled event and passes that progress to its
 * tiers. The nested factory looks up the ladder for the schedule and creates the event, which
 * restores the saved progress, links the tiers' badges and then subscribes to purchases. Each
 * counted purchase goes through SetProgress, which keeps the save and the tiers in step. Disposing
 * stops the counting and clears the badges, but leaves the saved state as it is.
 */
using System.Globalization;
using R3;
using Tessik.Engine.Injection;
using Tessik.Engine.Platform;
using Tessik.Vintra.EventSchedules;
using Tessik.Vintra.Products;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.PurchaseMilestones;

/// <summary>
/// A running purchase-milestone event. A Day event counts the game days with a successful purchase; an
/// Amount event adds up the prices in the store's currency. A currency other than the saved one starts the
/// count again (Day events too, when the event is made).
/// </summary>
public sealed class PurchaseRewardsEvent : IDisposable
{
    private readonly SaveData _saveData;
    private readonly IDisposable _subscription;

    private PurchaseRewardsEvent(EventSchedule schedule, PurchaseRewardsEventData data, SaveData saveData, PurchaseRewards.Factory factory,
        IIAPManager iapManager, string redDotPath)
    {
        EventId = schedule.Id;
        StartDate = schedule.From;
        EndDate = schedule.To;
        Type = data.type;
        RedDotPath = redDotPath;
        CurrencyCode = iapManager.CurrencyCode;
        _saveData = saveData;
        // Sums in different currencies cannot be added, so the count returns to 0. The claim flags
        // are left alone.
        if (!SameCurrency(saveData.currencyCode, iapManager.CurrencyCode))
        {
            saveData.currencyCode = iapManager.CurrencyCode;
            saveData.progress = 0;
        }
        for (var i = 0; i < data.purchaseRewardsList.Count; i++)
        {
            // Tiers find their saved flags by position, so a longer ladder gets new records at the
            // end. Reordering the table rows would hand a claimed flag to a different tier.
            if (saveData.rewardsSaveDatas.Count <= i)
                saveData.rewardsSaveDatas.Add(new PurchaseRewards.SaveData());
            var tier = factory.Create(data.purchaseRewardsList[i], saveData.rewardsSaveDatas[i]);
            // Builds the badge path from the event's path and the tier's index: tier 0 under
            // "shop/12" gets "shop/12/0".
            tier.LinkRedDot(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", redDotPath, i));
            PurchaseRewardsList.Add(tier);
        }
        // Runs after the loop because it reaches only tiers already in the list; it lights the
        // badges of tiers that the saved progress has reached.
        SetProgress(saveData.progress);
        // Subscribed last, so that a purchase finds all tiers in place.
        _subscription = iapManager.OnIAPProcessed.Where(static result => result.isSuccess).Subscribe(this, static (result, e) => e.OnPurchased(result));
    }

    public int EventId { get; }

    public GameDate StartDate { get; }

    public GameDate EndDate { get; }

    public PurchaseRewardsType Type { get; }

    public string CurrencyCode { get; }

    public string RedDotPath { get; }

    public decimal Progress => _saveData.progress;

    public List<PurchaseRewards> PurchaseRewardsList { get; } = [];

    /// <summary>Ends the counting and puts out the badges of an event that is over.</summary>
    public void Dispose()
    {
        // Ended before the badges are cleared, as a later purchase would update the tiers and
        // could light them again.
        _subscription.Dispose();
        foreach (var tier in PurchaseRewardsList)
            tier.ClearRedDot();
    }

    /// <summary>
    /// Ignores letter case and treats null as the empty code, so "usd" equals "USD" and a missing
    /// code equals "".
    /// </summary>
    private static bool SameCurrency(string? saved, string? current) =>
        string.Equals((saved ?? "").ToUpperInvariant(), (current ?? "").ToUpperInvariant(), StringComparison.Ordinal);

    private void OnPurchased(IAPResult result)
    {
        if (Type == PurchaseRewardsType.Day)
        {
            var today = Clock.GameDateNow;
            // Counts a game day once: with progress 2 and a last purchase yesterday, the first
            // purchase today gives 3 and a second one leaves it at 3. A clock set back to an
            // earlier day adds nothing.
            if (_saveData.lastPurchaseDate < today)
            {
                _saveData.lastPurchaseDate = today;
                SetProgress(_saveData.progress + 1);
            }
            return;
        }
        if (!SameCurrency(_saveData.currencyCode, result.currencyCode))
        {
            _saveData.currencyCode = result.currencyCode;
            // The price that brings the new currency becomes the whole count: after 30 in the old
            // currency, a purchase of 5 in the new one gives 5, not 35.
            SetProgress(result.price);
        }
        else
        {
            SetProgress(_saveData.progress + result.price);
        }
    }

    /// <summary>
    /// Writes the save and the tiers together; changing saved progress elsewhere would leave tiers
    /// and badges behind.
    /// </summary>
    private void SetProgress(decimal progress)
    {
        _saveData.progress = progress;
        foreach (var tier in PurchaseRewardsList)
            tier.Progress = progress;
    }

    public sealed class SaveData
    {
        public string currencyCode = "";
        public GameDate lastPurchaseDate;
        public decimal progress;
        public List<PurchaseRewards.SaveData> rewardsSaveDatas = [];
    }

    public sealed class Factory
    {
        private readonly IIAPManager _iapManager;
        private readonly PurchaseRewards.Factory _purchaseRewardsFactory;
        private readonly IPurchaseRewardsDatabase _database;

        public Factory(IIAPManager iapManager, PurchaseRewards.Factory purchaseRewardsFactory,
            [Inject(Optional = true)] IPurchaseRewardsDatabase? purchaseRewardsDatabase)
        {
            _iapManager = iapManager;
            _purchaseRewardsFactory = purchaseRewardsFactory;
            // Without a bound database the table-backed one is used, and its table is read here.
            _database = purchaseRewardsDatabase ?? new DefaultPurchaseRewardsDatabase();
        }

        /// <summary>The event of the schedule; none for a group without data (logged) or without a ladder in the store's currency.</summary>
        public PurchaseRewardsEvent? Create(EventSchedule eventSchedule, SaveData saveData)
        {
            var path = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _database.GetRedDotPath(), eventSchedule.Id);
            PurchaseRewardsEventData data;
            try
            {
                // The schedule's Var is the group id. An unknown group throws here and ends in the
                // catch below, so one bad schedule does not stop the others.
                if (_database.GetPurchaseRewardsType(eventSchedule.Var) == PurchaseRewardsType.Amount)
                {
                    // Asked beforehand so that a currency without a ladder is a warning; the fetch
                    // itself would throw and be logged as an error.
                    if (!_database.IsAmountEventAvailable(eventSchedule.Var, _iapManager.CurrencyCode))
                    {
                        Platform.Log.Warning("Amount event is not available for currency code " + _iapManager.CurrencyCode);
                        return null;
                    }
                    data = _database.GetAmountEventData(eventSchedule.Var, _iapManager.CurrencyCode);
                }
                else
                {
                    data = _database.GetDayEventData(eventSchedule.Var);
                }
            }
            catch (KeyNotFoundException exception)
            {
                Platform.Log.Error($"Purchase rewards event {eventSchedule.Id}: {exception.Message}; the event is skipped.");
                return null;
            }
            return new PurchaseRewardsEvent(eventSchedule, data, saveData, _purchaseRewardsFactory, _iapManager, path);
        }
    }
}
