using System.Globalization;
using Tessik.Engine.Platform;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.Events;

/// <summary>
/// A grouped, named reason for a change of the economy, passed with every obtain, use, set,
/// payment and claim. Actions come from the table "player_actions", four built-ins of group 0
/// ("DEV") and what modules add while running. An unknown id never fails: it is logged and gives
/// a placeholder named "UNKNOWN".
/// </summary>
public sealed class PlayerAction
{
    public const string TableName = "player_actions";
    public const string UnknownName = "UNKNOWN";

    private static readonly OrderedDictionary<int, OrderedDictionary<int, PlayerAction>> _eventActions = [];
    private static readonly Dictionary<int, string> _eventGroups = [];

    [CSVColumn] public readonly int groupId;
    [CSVColumn] public readonly string groupName = "";
    [CSVColumn] public readonly int actionId;
    [CSVColumn] public readonly string actionName = "";

    public PlayerAction(int groupId, string groupName, int actionId, string actionName)
    {
        this.groupId = groupId;
        this.groupName = groupName;
        this.actionId = actionId;
        this.actionName = actionName;
    }

    /// <summary>For table rows.</summary>
    public PlayerAction()
    {
    }

    public static PlayerAction UNTRACKED { get; } = new(0, "DEV", (int)PlayerActionName.UNTRACKED, "UNTRACKED");

    public static PlayerAction DEBUG { get; } = new(0, "DEV", (int)PlayerActionName.DEBUG, "DEBUG");

    public static PlayerAction ERROR { get; } = new(0, "DEV", (int)PlayerActionName.ERROR, "ERROR");

    public static PlayerAction TEST { get; } = new(0, "DEV", (int)PlayerActionName.TEST, "TEST");

    public static implicit operator PlayerAction(PlayerActionName name) => Get(name);

    /// <summary>Start-up hook before the first scene: the built-ins, then every row of the table. Group names stay.</summary>
    public static void Load()
    {
        _eventActions.Clear();
        Register(UNTRACKED);
        Register(DEBUG);
        Register(ERROR);
        Register(TEST);
        var rows = TableManager.Get<PlayerAction>(TableName);
        if (rows is not null)
            foreach (var row in rows)
                Register(row);
        // Groups, not actions: the figure tells which sources of actions are in (the built-ins, each of the
        // table's groups, each module's), and stays put while a table gains or loses actions.
        Platform.Log.Info(string.Create(CultureInfo.InvariantCulture, $"PlayerAction Loaded: {_eventActions.Count}"));
    }

    /// <summary>The action of that id in the group of its thousand (10001 is in group 10000, -1500 in -1000).</summary>
    public static PlayerAction Get(int actionId) => Get(actionId / 1000 * 1000, actionId);

    public static PlayerAction Get(PlayerActionName name) => Get((int)name);

    public static PlayerAction Get(int groupId, int actionId)
    {
        if (!_eventActions.TryGetValue(groupId, out var group))
        {
            Platform.Log.Error(string.Create(CultureInfo.InvariantCulture, $"Unknown Group: {groupId}"));
            return new PlayerAction(groupId, UnknownName, actionId, UnknownName);
        }
        if (!group.TryGetValue(actionId, out var action))
        {
            // Registered, so that each unknown id is logged once.
            Platform.Log.Error(string.Create(CultureInfo.InvariantCulture, $"Unknown Action: {actionId}"));
            action = new PlayerAction(groupId, _eventGroups.GetValueOrDefault(groupId, UnknownName), actionId, UnknownName);
            group.Add(actionId, action);
        }
        return action;
    }

    public static void Add(int groupId, string groupName, int actionId, string actionName) =>
        Register(new PlayerAction(groupId, groupName, actionId, actionName));

    /// <summary>Every action, group by group in first-registration order, each in registration order.</summary>
    public static List<PlayerAction> GetAll()
    {
        var all = new List<PlayerAction>();
        foreach (var group in _eventActions.Values)
            all.AddRange(group.Values);
        return all;
    }

    public static void Reset()
    {
        _eventActions.Clear();
        _eventGroups.Clear();
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{groupName}({groupId})/{actionName}({actionId})");

    private static void Register(PlayerAction action)
    {
        if (_eventGroups.TryGetValue(action.groupId, out var registered))
        {
            if (!string.Equals(registered, action.groupName, StringComparison.Ordinal))
                Platform.Log.Error(string.Create(CultureInfo.InvariantCulture, $"Group Name Mismatch: {action.groupId} {action.groupName} {registered}"));
        }
        else
        {
            _eventGroups[action.groupId] = action.groupName;
        }
        if (!_eventActions.TryGetValue(action.groupId, out var group))
            _eventActions.Add(action.groupId, group = []);
        if (!group.TryAdd(action.actionId, action))
            Platform.Log.Error(string.Create(CultureInfo.InvariantCulture, $"Duplicate Action ID: {action.groupId} {action.actionId}"));
    }
}
