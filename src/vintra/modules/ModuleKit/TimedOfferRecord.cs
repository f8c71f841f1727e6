namespace Tessik.Vintra.ModuleKit;

/// <summary>The saved record of one active timed offer: its table id and when it ends (game time).</summary>
public class TimedOfferRecord
{
    public int id;
    public DateTime endTime;
}
