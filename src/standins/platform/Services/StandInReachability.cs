using Tessik.Engine.Loop;
using Tessik.Sdk.Clients;

namespace Tessik.Standins.Platform.Services;

/// <summary>The desktop's reachability: online unless switched off, or made to time out.</summary>
public sealed class StandInReachability : IReachability
{
    public bool Online { get; set; } = true;

    /// <summary>Each probe waits its whole time-out, then fails.</summary>
    public bool TimesOut { get; set; }

    public int Probes { get; private set; }

    public async Task<bool> ProbeAsync(int timeoutSeconds)
    {
        Probes++;
        if (TimesOut)
        {
            await Frames.Delay(timeoutSeconds, realtime: true);
            return false;
        }
        return Online;
    }
}
