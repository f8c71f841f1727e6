using System.Globalization;
using R3;
using Tessik.Vintra.Events;
using Tessik.Vintra.Properties;
using Tessik.Vintra.RedDots;

namespace Tessik.Vintra.Passes;

/// <summary>
/// An exp-driven reward track: levels a fixed number of exp points apart, each a node with a free,
/// an advanced and a premium reward. The progress lives in the owner's save object.
/// </summary>
public sealed class Pass
{
    private readonly int _levelUnit;
    private readonly List<PassNode> _nodes;
    private readonly SaveData _saveData;
    private readonly PropertyManager _propertyManager;
    private readonly Subject<Unit> _onExpSet = new();
    private readonly Subject<Unit> _onPassUpdated = new();

    private Pass(int levelUnit, List<PassNode> nodes, SaveData saveData, PropertyManager propertyManager)
    {
        if (levelUnit < 1)
            throw new ArgumentOutOfRangeException(nameof(levelUnit), levelUnit, "A pass needs a level unit of at least 1.");
        if (nodes.Count == 0)
            throw new ArgumentException("A pass needs at least one node.", nameof(nodes));
        _levelUnit = levelUnit;
        _nodes = nodes;
        _saveData = saveData;
        _propertyManager = propertyManager;
        _nodes.Sort(static (a, b) => a.PassLevel.CompareTo(b.PassLevel));
        Refresh();
    }

    public IReadOnlyList<PassNode> Nodes => _nodes;

    public int CurrentLevel => _saveData.exp / _levelUnit + 1;

    public int MaxLevel => _nodes[^1].PassLevel;

    public int MaxExp => _levelUnit * (MaxLevel - 1);

    public int CurrentLevelExp => _saveData.exp % _levelUnit;

    public int ExpRequirement => _levelUnit;

    public string? RedDotPath { get; private set; }

    public bool IsAdvancedActivated => _saveData.isAdvancedActivated;

    public bool IsPremiumActivated => _saveData.isPremiumActivated;

    public Observable<Unit> OnExpSet => _onExpSet;

    public Observable<Unit> OnPassUpdated => _onPassUpdated;

    /// <summary>Stores the exp capped at <see cref="MaxExp"/>; there is no lower bound (owners rely on -1).</summary>
    public void SetExp(int exp)
    {
        var levelBefore = _saveData.exp / _levelUnit;
        _saveData.exp = Math.Min(exp, MaxExp);
        _onExpSet.OnNext(Unit.Default);
        if (_saveData.exp / _levelUnit != levelBefore)
            Refresh();
    }

    public void AddExp(int exp) => SetExp(_saveData.exp + exp);

    public void SetLevel(int level) => SetExp(_levelUnit * (level - 1));

    public List<Property> ClaimFreeRewards(PlayerAction playerAction) => Claim(Track.Free, CurrentLevel, playerAction);

    /// <summary>Claims up to the node's level; neither its state nor the current level is checked.</summary>
    public List<Property> ClaimFreeRewards(PassNode node, PlayerAction playerAction) => Claim(Track.Free, node.PassLevel, playerAction);

    public List<Property> ClaimAdvancedRewards(PlayerAction playerAction) =>
        IsAdvancedActivated ? Claim(Track.Advanced, CurrentLevel, playerAction) : [];

    public List<Property> ClaimAdvancedRewards(PassNode passNode, PlayerAction playerAction) =>
        IsAdvancedActivated ? Claim(Track.Advanced, passNode.PassLevel, playerAction) : [];

    public List<Property> ClaimPremiumRewards(PlayerAction playerAction) =>
        IsPremiumActivated ? Claim(Track.Premium, CurrentLevel, playerAction) : [];

    public List<Property> ClaimPremiumRewards(PassNode passNode, PlayerAction playerAction) =>
        IsPremiumActivated ? Claim(Track.Premium, passNode.PassLevel, playerAction) : [];

    public void ActivateAdvanced()
    {
        _saveData.isAdvancedActivated = true;
        Refresh();
    }

    public void ActivatePremium()
    {
        _saveData.isPremiumActivated = true;
        Refresh();
    }

    /// <summary>Gives each node the dots path/level/Free, /Advanced and /Premium, and updates them.</summary>
    public void LinkRedDot(string path)
    {
        RedDotPath = path;
        foreach (var node in _nodes)
        {
            var basePath = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", path, node.PassLevel);
            node.FreeRewardRedDotPath = basePath + "/Free";
            node.AdvancedRewardRedDotPath = basePath + "/Advanced";
            node.PremiumRewardRedDotPath = basePath + "/Premium";
            UpdateRedDots(node);
        }
    }

    private enum Track
    {
        Free,
        Advanced,
        Premium,
    }

    // Rewards that are not valid (an empty advanced or premium reward) are left out; the claimed
    // level only rises, so a claimed node is never granted twice.
    private List<Property> Claim(Track track, int maxLevel, PlayerAction playerAction)
    {
        var claimed = ClaimedLevel(track);
        var collected = new List<Property>();
        foreach (var node in _nodes)
        {
            if (node.PassLevel <= claimed)
                continue;
            if (node.PassLevel > maxLevel)
                break;
            var reward = track switch
            {
                Track.Free => node.FreeReward,
                Track.Advanced => node.AdvancedReward,
                _ => node.PremiumReward,
            };
            if (reward.IsValid)
                collected.Add(reward);
        }
        var granted = _propertyManager.Obtain(collected, playerAction);
        SetClaimedLevel(track, Math.Max(claimed, maxLevel));
        Refresh();
        return granted;
    }

    private int ClaimedLevel(Track track) => track switch
    {
        Track.Free => _saveData.claimedFreeRewardLevel,
        Track.Advanced => _saveData.claimedAdvancedRewardLevel,
        _ => _saveData.claimedPremiumRewardLevel,
    };

    private void SetClaimedLevel(Track track, int level)
    {
        switch (track)
        {
            case Track.Free: _saveData.claimedFreeRewardLevel = level; break;
            case Track.Advanced: _saveData.claimedAdvancedRewardLevel = level; break;
            default: _saveData.claimedPremiumRewardLevel = level; break;
        }
    }

    private void Refresh()
    {
        var level = CurrentLevel;
        foreach (var node in _nodes)
        {
            node.IsAdvancedActivated = _saveData.isAdvancedActivated;
            node.IsPremiumActivated = _saveData.isPremiumActivated;
            if (level < node.PassLevel)
            {
                node.FreeRewardState = node.AdvancedRewardState = node.PremiumRewardState = PassNode.State.Locked;
                continue;
            }
            node.FreeRewardState = StateOf(_saveData.claimedFreeRewardLevel, node);
            node.AdvancedRewardState = StateOf(_saveData.claimedAdvancedRewardLevel, node);
            node.PremiumRewardState = StateOf(_saveData.claimedPremiumRewardLevel, node);
        }
        if (!string.IsNullOrEmpty(RedDotPath))
            foreach (var node in _nodes)
                UpdateRedDots(node);
        _onPassUpdated.OnNext(Unit.Default);
    }

    // Inactive tracks can be claimable too; only their dots wait for the activation.
    private static PassNode.State StateOf(int claimedLevel, PassNode node) =>
        claimedLevel < node.PassLevel ? PassNode.State.Claimable : PassNode.State.Claimed;

    private static void UpdateRedDots(PassNode node)
    {
        RedDot.SetNotified(node.FreeRewardRedDotPath!, node.FreeRewardState == PassNode.State.Claimable);
        RedDot.SetNotified(node.AdvancedRewardRedDotPath!, node.IsAdvancedActivated && node.AdvancedRewardState == PassNode.State.Claimable);
        RedDot.SetNotified(node.PremiumRewardRedDotPath!, node.IsPremiumActivated && node.PremiumRewardState == PassNode.State.Claimable);
    }

    /// <summary>A pass's progress, kept by its owner inside its own save object.</summary>
    public sealed class SaveData
    {
        public int exp;
        public int claimedFreeRewardLevel;
        public int claimedAdvancedRewardLevel;
        public int claimedPremiumRewardLevel;
        public bool isAdvancedActivated;
        public bool isPremiumActivated;

        /// <summary>Clears the progress; from level zero the exp is -1, so with a unit of 1 nothing is claimable until the first point.</summary>
        public void Reset(bool startFromLevelZero)
        {
            exp = startFromLevelZero ? -1 : 0;
            claimedFreeRewardLevel = claimedAdvancedRewardLevel = claimedPremiumRewardLevel = 0;
            isAdvancedActivated = isPremiumActivated = false;
        }
    }

    public sealed class Factory(PropertyManager propertyManager)
    {
        /// <summary>Sorts the nodes in place by level and refreshes them.</summary>
        public Pass Create(int passLevelUnit, List<PassNode> nodes, SaveData saveData) =>
            new(passLevelUnit, nodes, saveData, propertyManager);
    }
}
