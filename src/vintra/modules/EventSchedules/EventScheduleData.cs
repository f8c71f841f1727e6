using Tessik.Vintra.Tables;

namespace Tessik.Vintra.EventSchedules;

/// <summary>
/// One row of "bm_event_schedules": an event of a kind and its days, either dates written yyyymmdd
/// or, when <see cref="isCustom"/> is 1, day numbers counted from the player's first day (day 1).
/// </summary>
public struct EventScheduleData
{
    [CSVColumn] public int id;
    [CSVColumn] public string type;
    [CSVColumn] public int var;
    [CSVColumn] public int isCustom;
    [CSVColumn] public int from;
    [CSVColumn] public int to;

    public EventScheduleData(int id, string type, int var, int isCustom, int from, int to)
    {
        this.id = id;
        this.type = type;
        this.var = var;
        this.isCustom = isCustom;
        this.from = from;
        this.to = to;
    }
}
