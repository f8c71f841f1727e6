using R3;
using Tessik.Vintra.Events;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.Passes;

/// <summary>
/// A level fed by an exp property: when its balance rises, the level rises as far as the balance
/// pays for, and the exp spent is taken out of the balance. Decreases never change the level.
/// </summary>
public sealed class GrowthLevel : IDisposable
{
    private readonly PropertyType _expType;
    private readonly List<int> _requirements;
    private readonly SaveData _saveData;
    private readonly PropertyManager _propertyManager;
    private readonly Subject<int> _onLevelUp = new();
    private readonly IDisposable _subscription;

    private GrowthLevel(PropertyType expType, List<int> requiredExp, SaveData saveData, PropertyManager propertyManager)
    {
        _expType = expType;
        _requirements = [0, .. requiredExp];
        _saveData = saveData;
        _propertyManager = propertyManager;
        _subscription = propertyManager.OnPropertyUpdated
            .Where(this, static (args, level) => ReferenceEquals(args.type, level._expType) && args.variance > 0)
            .Subscribe(this, static (args, level) => level.OnGain(args));
    }

    public int Level => _saveData.level;

    public int MaxLevel => _requirements.Count;

    public bool IsLevelMax => Level >= MaxLevel;

    /// <summary>Exp needed to leave the current level; 0 at the maximum.</summary>
    public int ExpRequirement => IsLevelMax ? 0 : _requirements[Level];

    /// <summary>The exp balance; beyond 32 bits it throws an overflow error.</summary>
    public int CurrentExp => (int)_propertyManager.GetBalance(_expType);

    public int CumulatedExp => _saveData.cumulatedExp;

    public Observable<int> OnLevelUp => _onLevelUp;

    public void Dispose() => _subscription.Dispose();

    private void OnGain(PropertyUpdatedArgs args)
    {
        _saveData.cumulatedExp = checked(_saveData.cumulatedExp + (int)args.variance);
        if (IsLevelMax)
            return;
        var balance = args.balance;
        var spent = 0;
        while (!IsLevelMax && balance >= _requirements[Level])
        {
            var requirement = _requirements[Level];
            balance -= requirement;
            _saveData.level++;
            _onLevelUp.OnNext(_saveData.level);
            spent = checked(spent + requirement);
        }
        if (spent > 0)
            _propertyManager.Use(new Property(_expType, spent), PlayerAction.UNTRACKED);
    }

    public sealed class SaveData
    {
        public int level = 1;
        public int cumulatedExp;
    }

    /// <summary>A row of a level table: the exp required at that level.</summary>
    public struct TableEntry
    {
        [CSVColumn] public int level;
        [CSVColumn] public int req_exp;
    }

    public sealed class Factory(PropertyManager propertyManager)
    {
        /// <summary>Without a save object the level gets a fresh one that nobody persists.</summary>
        public GrowthLevel Create(PropertyType expType, List<int> requiredExp, SaveData? saveData) =>
            new(expType, requiredExp, saveData ?? new SaveData(), propertyManager);
    }
}
