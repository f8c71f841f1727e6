using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;
using R3;
using Tessik.Vintra.Events;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Texts;

namespace Tessik.Vintra.Missions;

/// <summary>
/// A goal with an objective, a progress towards it and rewards claimed once. A kind of mission derives
/// from it, marks itself with <see cref="MissionAttribute"/> and feeds its progress from <see cref="Start"/> on.
/// The saved state belongs to the owner and outlives the mission; disposing a mission releases only its own
/// listeners, so a later mission on the same record still notifies.
/// </summary>
public abstract class Mission : IDisposable
{
    private readonly MissionData _missionData;
    private readonly PropertyManager _propertyManager;
    private readonly SaveData _saveData;
    private readonly string _descriptionKey;
    private readonly ReactiveProperty<BigInteger> _progress;
    private readonly IDisposable _progressLink;
    private readonly Subject<Unit> _onClaimed = new();
    private readonly BadgeHolder _badge = new();
    private bool _isDisposed;

    protected Mission(MissionData missionData, PropertyManager propertyManager, SaveData? saveData)
    {
        _missionData = missionData;
        _propertyManager = propertyManager;
        _saveData = saveData ?? new SaveData();
        _descriptionKey = MissionTypeData.GetDescriptionKey(missionData.type);
        _progress = new ReactiveProperty<BigInteger>(_saveData.progress.Value);
        _progressLink = _saveData.progress.Subscribe(_progress, static (value, progress) => progress.Value = value);
    }

    public int Id => _missionData.id;

    public BigInteger Objective => _missionData.objective;

    public List<Property> Rewards => _missionData.rewards;

    public ReadOnlyReactiveProperty<BigInteger> Progress => _progress;

    public bool IsRewardsClaimed => _saveData.isRewardsClaimed;

    public bool IsCompleted => _saveData.progress.Value >= Objective;

    public bool IsRewardsClaimable => IsCompleted && !IsRewardsClaimed;

    public string RedDotPath
    {
        get => _badge.Path;
        set => _badge.Link(value, IsRewardsClaimable);
    }

    public Observable<Unit> OnClaimed => _onClaimed;

    /// <summary>Called once by the owner when the mission is set up; a kind begins counting here.</summary>
    public virtual void Start()
    {
    }

    public virtual string GetDescription() => TextTableV2.Get(_descriptionKey,
        new TextTableV2.Param("obj", Objective.ToString(CultureInfo.InvariantCulture)),
        new TextTableV2.Param("var", _missionData.var));

    public virtual string GetProgressString() => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _saveData.progress.Value, Objective);

    protected void AddProgress(BigInteger progress) => SetProgress(_saveData.progress.Value + progress);

    /// <summary>Stores the progress, at most the objective; there is no lower bound.</summary>
    protected void SetProgress(BigInteger progress)
    {
        _saveData.progress.Value = BigInteger.Min(progress, Objective);
        UpdateRedDot();
    }

    /// <summary>Grants the rewards and ends the mission; callers claim only a claimable mission, once.</summary>
    public List<Property> Claim(PlayerAction playerAction)
    {
        var obtained = _propertyManager.Obtain(Rewards, playerAction);
        _saveData.isRewardsClaimed = true;
        _onClaimed.OnNext(Unit.Default);
        Dispose();
        return obtained;
    }

    public T? GetExtendedData<T>() => _missionData.GetExtendedData<T>();

    public void LinkRedDot(string path) => RedDotPath = path;

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        _progressLink.Dispose();
        _progress.Dispose();
        _onClaimed.Dispose();
        _badge.Clear();
        OnDispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A kind releases here what it subscribed to.</summary>
    protected virtual void OnDispose()
    {
    }

    private void UpdateRedDot() => _badge.Set(IsRewardsClaimable);

    public sealed class SaveData
    {
        public bool isRewardsClaimed;

        [JsonConverter(typeof(ReactiveBigIntegerConverter))]
        public ReactiveProperty<BigInteger> progress = new(BigInteger.Zero);
    }
}
