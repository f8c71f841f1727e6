namespace Tessik.Vintra.Resets;

/// <summary>Reset periods, all at 05:00 game time: every day, every Monday, every 1st of the month.</summary>
public enum ResetPeriod
{
    Daily = 0,
    Weekly = 1,
    Monthly = 2,
}
