/*
 * Supplies the calendar's rows, by default from the table; EventScheduleManager falls back to the
 * default class itself when no database is injected.
 */
using Tessik.Vintra.ModuleKit;

namespace Tessik.Vintra.EventSchedules;

public interface IEventScheduleDatabase
{
    List<EventScheduleData> GetEventScheduleDatas();
}

/// <summary>The rows of "bm_event_schedules", read at each call.</summary>
public sealed class DefaultEventScheduleDatabase : IEventScheduleDatabase
{
    public const string TableName = "bm_event_schedules";

    public List<EventScheduleData> GetEventScheduleDatas() => Rows.Of<EventScheduleData>(TableName);
}
