/*
 * Keeps the memberships in step with purchases and the daily reset. The constructor loads the
 * saved state and fixes the handled property group; Inject then builds each membership on its own
 * saved record and registers the reset. From there a granted property reaches Obtain, which
 * extends the matching membership, and the reset reaches DailyReset, which updates them all before
 * it tells the listeners.
 */
using System.Globalization;
using R3;
using Tessik.Engine.Injection;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Resets;
using Tessik.Vintra.Saves;

namespace Tessik.Vintra.Memberships;

/// <summary>
/// The memberships, and the handler of the membership group: a property of it adds its amount in
/// days to the membership of its id. The daily reset makes the daily rewards claimable again.
/// </summary>
public sealed class MembershipManager : ActivationHandler, IDisposable
{
    /// <summary>
    /// Serves both as the key of the saved state and as the id of the reset callback.
    /// </summary>
    public const string SaveKey = "membership_manager";

    private readonly SaveData _saveData;
    private readonly PeriodicResetHandler _periodicResetHandler;
    private readonly IMembershipDatabase _database;
    private readonly List<Membership> _memberships = [];
    private readonly Subject<Unit> _onDailyReset = new();
    private IDisposable? _reset;

    public MembershipManager(SaveDataManager saveDataManager, PeriodicResetHandler periodicResetHandler,
        [Inject(Optional = true)] IMembershipDatabase? membershipDatabase)
    {
        _periodicResetHandler = periodicResetHandler;
        _saveData = saveDataManager.Get<SaveData>(SaveKey);
        _database = membershipDatabase ?? new DefaultMembershipDatabase();
        HandleGroup(_database.GetMembershipTypeGroup(), nameof(MembershipManager));
    }

    public IReadOnlyList<Membership> MembershipList => _memberships;

    /// <summary>Fires after each daily reset of the memberships.</summary>
    public Observable<Unit> OnDailyReset => _onDailyReset;

    public string RedDotPath => _database.GetRedDotPath();

    /// <summary>Builds the memberships at once; their store products need the purchase manager initialised.</summary>
    [Inject]
    public void Inject(Membership.Factory membershipFactory)
    {
        foreach (var data in _database.GetMembershipDataList())
        {
            // The membership writes into the very record the dictionary holds, so its changes need
            // no copying back into the save object.
            var membership = membershipFactory.Create(data, _saveData.membershipSaveDatas.GetOrAdd(data.id));
            membership.LinkRedDot(string.Format(CultureInfo.InvariantCulture, "{0}/{1}/DailyRewards", RedDotPath, data.id));
            _memberships.Add(membership);
        }
        // Comes last because registering may run DailyReset at once, and that loops over the list
        // filled above.
        _reset = _periodicResetHandler.Register(ResetPeriod.Daily, SaveKey, DailyReset);
    }

    public void DailyReset()
    {
        foreach (var membership in _memberships)
            membership.DailyReset();
        _onDailyReset.OnNext(Unit.Default);
    }

    public override void Obtain(Property property)
    {
        foreach (var membership in _memberships)
        {
            if (membership.Id != property.type!.id)
                continue;
            // An amount of 30 ends a new or expired membership 29 days from today, since today
            // counts, and moves the end of a running one by 30 days.
            membership.AddSpan((int)property.amount);
            return;
        }
    }

    public override void Use(Property property) => throw new NotImplementedException("Memberships are not spent.");

    public override void Set(Property property) => throw new NotImplementedException("Memberships are not set.");

    /// <summary>
    /// Until Inject has run there is no registration to remove, hence the null check.
    /// </summary>
    public void Dispose() => _reset?.Dispose();

    public sealed class SaveData
    {
        public Dictionary<int, Membership.SaveData> membershipSaveDatas = [];
    }
}
