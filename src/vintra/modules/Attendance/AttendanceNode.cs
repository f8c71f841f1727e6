using Tessik.Vintra.Properties;

namespace Tessik.Vintra.Attendances;

/// <summary>The rewards of one counted day of an attendance board.</summary>
public sealed class AttendanceNode
{
    /// <summary>The day number, from 1.</summary>
    public int day;

    public List<Property> rewards = [];

    public bool IsClaimed { get; internal set; }

    /// <summary>Reached: set at construction and at each reset, claimed nodes included; cleared by the claim that takes the node.</summary>
    public bool IsClaimable { get; internal set; }
}
