using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel;

/// <summary>What one server-information reply says: the server's time and its maintenance window, if any.</summary>
public readonly struct ServerStatus(DateTime serverTime, SystemMaintenanceScheduleDto? maintenanceSchedule)
{
    private readonly SystemMaintenanceScheduleDto? _maintenanceScheduleDto = maintenanceSchedule;

    public DateTime ServerTime { get; } = serverTime;

    /// <summary>Both ends included; the times are compared as plain wall-clock values.</summary>
    public bool IsUnderMaintenance =>
        _maintenanceScheduleDto is { } schedule && schedule.StartsAt.Ticks <= ServerTime.Ticks && ServerTime.Ticks <= schedule.EndsAt.Ticks;

    public bool HasSchedule => _maintenanceScheduleDto is not null;

    public DateTime StartsAt => Schedule.StartsAt;

    public DateTime EndsAt => Schedule.EndsAt;

    public string? AnnouncementMessage => Schedule.AnnouncementMessage;

    private SystemMaintenanceScheduleDto Schedule =>
        _maintenanceScheduleDto ?? throw new InvalidOperationException("The server reported no maintenance schedule.");

    public static ServerStatus From(ServerInfoDto info) => new(info.ServerTime, info.SystemMaintenanceSchedule);
}

/// <summary>Ends the start-up after the maintenance notice.</summary>
public sealed class ServerUnderMaintenanceException(string message) : Exception(message);
