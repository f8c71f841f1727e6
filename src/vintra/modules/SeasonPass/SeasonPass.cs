using System.Globalization;
using System.Numerics;
using R3;
using Tessik.Engine.Injection;
using Tessik.Engine.Platform;
using Tessik.Vintra.Events;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Passes;
using Tessik.Vintra.Properties;
using Tessik.Vintra.RedDots;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.SeasonPasses;

/// <summary>
/// The pass of the current season. Exp comes from the game's <see cref="ISeasonPassExpAdder"/>; a
/// property of the season-pass group unlocks the advanced track (type id 1) or the premium track
/// (any other id). When the season ends, the next season's pass replaces it with a fresh state.
/// </summary>
public sealed class SeasonPass : ActivationHandler, IDisposable
{
    public const string SaveKey = "SeasonPass";

    private readonly ISeasonPassDatabase _database;
    private readonly Pass.Factory _passFactory;
    private readonly SaveData _saveData;
    private readonly Subject<Unit> _onSeasonChanged = new();
    private readonly IDisposable _subscriptions;

    public SeasonPass([Inject(Optional = true)] ISeasonPassDatabase? database, SaveDataManager saveDataManager, Pass.Factory passFactory,
        ISeasonPassExpAdder expAdder)
    {
        _database = database ?? new SeasonPassDatabase();
        _passFactory = passFactory;
        HandleGroup(_database.GetSeasonPassTypeGroup(), nameof(SeasonPass));
        _saveData = saveDataManager.Get<SaveData>(SaveKey);
        CreateSeasonPass();
        _subscriptions = Disposable.Combine(
            Clock.OnGameDatePassed.Subscribe(this, static (_, pass) =>
            {
                if (Clock.GameDateNow > pass.EndDate)
                    pass.CreateSeasonPass();
            }),
            expAdder.OnGetSeasonPassExp.Subscribe(this, static (exp, pass) => pass.CurrentPass?.AddExp(exp)));
    }

    /// <summary>The current season's pass; null until a season has been current in this run.</summary>
    public Pass? CurrentPass { get; private set; }

    /// <summary>The current season's last day (unset while there is no pass).</summary>
    public GameDate EndDate { get; private set; }

    public Observable<Unit> OnSeasonChanged => _onSeasonChanged;

    public string RedDotPath => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _database.GetRedDotPath(), _saveData.passId);

    public List<Property> ClaimFreeRewards(PassNode node, PlayerAction playerAction) =>
        CurrentPass is not { } pass ? [] : Reached(pass, node) ? pass.ClaimFreeRewards(node, playerAction) : pass.ClaimFreeRewards(playerAction);

    public List<Property> ClaimAdvancedRewards(PassNode node, PlayerAction playerAction) =>
        CurrentPass is not { } pass ? [] : Reached(pass, node) ? pass.ClaimAdvancedRewards(node, playerAction) : pass.ClaimAdvancedRewards(playerAction);

    public List<Property> ClaimPremiumRewards(PassNode node, PlayerAction playerAction) =>
        CurrentPass is not { } pass ? [] : Reached(pass, node) ? pass.ClaimPremiumRewards(node, playerAction) : pass.ClaimPremiumRewards(playerAction);

    /// <summary>Every reached free reward with the first action, then the activated paid tracks' with the second.</summary>
    public List<Property> ClaimAll(PlayerAction freeAction, PlayerAction paidAction)
    {
        if (CurrentPass is not { } pass)
            return [];
        var granted = pass.ClaimFreeRewards(freeAction);
        if (pass.IsAdvancedActivated)
            granted.AddRange(pass.ClaimAdvancedRewards(paidAction));
        if (pass.IsPremiumActivated)
            granted.AddRange(pass.ClaimPremiumRewards(paidAction));
        return granted;
    }

    public override void Obtain(Property property)
    {
        if (CurrentPass is not { } pass)
        {
            Platform.Log.Error($"SeasonPass: {property} was obtained while no season pass exists; nothing is unlocked.");
            return;
        }
        if (property.type!.id == 1)
            pass.ActivateAdvanced();
        else
            pass.ActivatePremium();
    }

    public void Dispose() => _subscriptions.Dispose();

    // A node above the current level is claimed only up to the level reached: a claim never
    // grants a locked reward.
    private static bool Reached(Pass pass, PassNode node) => node.PassLevel <= pass.CurrentLevel;

    private void CreateSeasonPass()
    {
        var season = _database.GetCurrentSeasonPassData(Clock.GameDateNow);
        if (season is not null && (season.nodeDatas.Count == 0 || season.expPerLevel < 1))
        {
            Platform.Log.Error(string.Create(CultureInfo.InvariantCulture,
                $"SeasonPass: season {season.id} has no nodes or no exp per level; the previous pass stays."));
            season = null;
        }
        if (season is not null)
        {
            if (season.id != _saveData.passId)
            {
                _saveData.passId = season.id;
                _saveData.passSaveData = new Pass.SaveData();
            }
            _saveData.passSaveData ??= new Pass.SaveData();
            EndDate = new GameDate(season.endDate);
            ClearRedDots(CurrentPass);
            var nodes = season.nodeDatas.ConvertAll(static data => new PassNode(data));
            CurrentPass = _passFactory.Create(season.expPerLevel, nodes, _saveData.passSaveData);
            CurrentPass.LinkRedDot(RedDotPath);
        }
        _onSeasonChanged.OnNext(Unit.Default);
    }

    // The old season's badges would stay lit with nothing left to claim.
    private static void ClearRedDots(Pass? pass)
    {
        if (pass?.RedDotPath is null)
            return;
        foreach (var node in pass.Nodes)
        {
            RedDot.SetNotified(node.FreeRewardRedDotPath!, false);
            RedDot.SetNotified(node.AdvancedRewardRedDotPath!, false);
            RedDot.SetNotified(node.PremiumRewardRedDotPath!, false);
        }
    }

    public sealed class SaveData
    {
        public int passId;
        public Pass.SaveData? passSaveData = new();
    }
}
