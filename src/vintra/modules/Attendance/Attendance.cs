using Tessik.Vintra.Events;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Resets;

namespace Tessik.Vintra.Attendances;

/// <summary>
/// Counts the game days on which the board existed and pays node n once n days are counted; one
/// claim takes every counted day not yet claimed. The save object is the owner's.
/// </summary>
public sealed class Attendance : IDisposable
{
    private readonly string _id;
    private readonly List<AttendanceNode> _nodes;
    private readonly SaveData _saveData;
    private readonly IDisposable _reset;
    private readonly PropertyManager _propertyManager;

    public Attendance(string id, List<AttendanceNode> nodes, SaveData saveData, PeriodicResetHandler periodicResetHandler,
        PropertyManager propertyManager)
    {
        _id = id;
        _nodes = [.. nodes];
        _nodes.Sort(static (a, b) => a.day.CompareTo(b.day));
        _saveData = saveData;
        _propertyManager = propertyManager;
        _reset = periodicResetHandler.Register(ResetPeriod.Daily, "attendance_" + id, OnDailyReset);
        foreach (var node in _nodes)
        {
            node.IsClaimed = _saveData.lastClaimedDay >= node.day;
            node.IsClaimable = _saveData.dayCount >= node.day;
        }
    }

    public int DayCount => _saveData.dayCount;

    public int LastClaimedDay => _saveData.lastClaimedDay;

    public IReadOnlyList<AttendanceNode> Nodes => _nodes;

    /// <summary>The last node is claimed; an empty board counts as completed.</summary>
    public bool IsCompleted => _nodes.Count == 0 || _saveData.lastClaimedDay >= _nodes[^1].day;

    /// <summary>Every counted day not yet claimed, in one grant; the flags change only once the grant went through.</summary>
    public List<Property> Claim(PlayerAction playerAction)
    {
        var taken = new List<AttendanceNode>();
        var rewards = new List<Property>();
        foreach (var node in _nodes)
        {
            if (node.day > _saveData.dayCount)
                break;
            if (node.day <= _saveData.lastClaimedDay)
                continue;
            taken.Add(node);
            rewards.AddRange(node.rewards);
        }
        if (taken.Count == 0)
            return [];
        var granted = _propertyManager.Obtain(rewards, playerAction);
        foreach (var node in taken)
        {
            node.IsClaimed = true;
            node.IsClaimable = false;
        }
        _saveData.lastClaimedDay = Math.Max(_saveData.lastClaimedDay, taken[^1].day);
        return granted;
    }

    public void Dispose() => _reset.Dispose();

    // Runs once per game day on which the board exists; days it never saw are not counted.
    private void OnDailyReset()
    {
        _saveData.dayCount++;
        foreach (var node in _nodes)
            node.IsClaimable = _saveData.dayCount >= node.day;
    }

    public sealed class SaveData
    {
        public int dayCount;
        public int lastClaimedDay;
    }
}
