namespace Tessik.Standins.Backend;

/// <summary>
/// The server's switches: a maintenance window, a forced version and blocked players. They live in
/// backend-switches.json, which is read again whenever it changes; setting one here writes the file.
/// Each change takes effect for the next request.
/// </summary>
public sealed class BackendSwitches
{
    public void SetMaintenance(DateTime startsAtUtc9, DateTime endsAtUtc9, string message) { }

    public void ClearMaintenance() { }

    public void SetForcedVersion(string version) { }

    public void ClearForcedVersion() { }

    public void Block(string uid, string reason) { }

    public void Unblock(string uid) { }
}
