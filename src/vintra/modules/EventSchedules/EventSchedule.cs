using Tessik.Vintra.Time;

namespace Tessik.Vintra.EventSchedules;

/// <summary>One scheduled event with its first and last game day, both inclusive. Dates are not checked.</summary>
public sealed class EventSchedule
{
    public EventSchedule(EventScheduleData data, GameDate firstDate)
    {
        Id = data.id;
        Type = data.type ?? "";
        Var = data.var;
        IsCustom = data.isCustom == 1;
        From = IsCustom ? firstDate.AddDay(data.from - 1) : new GameDate(data.from);
        To = IsCustom ? firstDate.AddDay(data.to - 1) : new GameDate(data.to);
    }

    public int Id { get; }

    public string Type { get; }

    public int Var { get; }

    public bool IsCustom { get; }

    public GameDate From { get; }

    public GameDate To { get; }

    public bool IsActiveOn(GameDate date) => From <= date && date <= To;
}
