/*
 * Keeps the server's switches as a State record in memory, mirrored in a JSON file that may be
 * edited while the server runs. Reading Current and setting a switch both begin with Refresh,
 * which compares the file's text with the last text seen and parses it only when they differ. A
 * setter then derives a new State from the current one and hands it to Write, which replaces the
 * file through AtomicFile before it updates memory. One lock covers each of these sequences.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tessik.Standins.Backend;

/// <summary>
/// The server's switches: a maintenance window, a forced version and blocked players. They live in
/// backend-switches.json, which is read again whenever it changes; setting one here writes the file.
/// Each change takes effect for the next request. All are off by default.
/// </summary>
public sealed class BackendSwitches
{
    private readonly object _gate = new();
    private readonly string _path;
    private readonly Action<string> _log;
    private State _state = State.Off;
    /// <summary>
    /// The last text read or written, kept even when it did not parse; null stands for no file.
    /// </summary>
    private string? _text;

    internal BackendSwitches(string path, Action<string> log)
    {
        _path = path;
        _log = log;
        // An existing file is kept, so switches survive a restart; otherwise one with everything
        // off is created.
        lock (_gate)
        {
            if (File.Exists(path))
                Refresh();
            else
                Write(State.Off);
        }
    }

    public void SetMaintenance(DateTime startsAtUtc9, DateTime endsAtUtc9, string message) =>
        Change(s => s with { Maintenance = new MaintenanceWindow(startsAtUtc9, endsAtUtc9, message) });

    public void ClearMaintenance() => Change(s => s with { Maintenance = null });

    public void SetForcedVersion(string version) => Change(s => s with { ForcedVersion = version });

    public void ClearForcedVersion() => Change(s => s with { ForcedVersion = null });

    /// <summary>
    /// Copies the dictionary because a request may still hold the earlier State. Blocking the same
    /// uid again replaces its reason.
    /// </summary>
    public void Block(string uid, string reason) =>
        Change(s => s with { Blocked = new Dictionary<string, string>(s.Blocked) { [uid] = reason } });

    public void Unblock(string uid) => Change(s =>
    {
        var blocked = new Dictionary<string, string>(s.Blocked);
        blocked.Remove(uid);
        return s with { Blocked = blocked };
    });

    /// <summary>The switches as they stand now, read again from the file when it has changed.</summary>
    internal State Current
    {
        // The State handed out is not changed later, so callers can use it outside the lock; one
        // request should read it once if it needs a consistent view.
        get
        {
            lock (_gate)
            {
                Refresh();
                return _state;
            }
        }
    }

    private void Change(Func<State, State> change)
    {
        lock (_gate)
        {
            // Picks up edits made to the file since the last read, which the write below would
            // otherwise overwrite.
            Refresh();
            Write(change(_state));
        }
    }

    /// <summary>Reads the file again; the switches change only when its text has.</summary>
    private void Refresh()
    {
        string? text;
        try
        {
            text = File.Exists(_path) ? File.ReadAllText(_path) : null;
        }
        catch (IOException)
        {
            return; // being replaced just now: the next request reads it
        }
        if (text == _text)
            return;
        // Remembered before parsing, so a broken file is logged once and not at each request; the
        // next attempt comes when the text changes again.
        _text = text;
        try
        {
            // Deleting the file turns every switch off.
            _state = text is null ? State.Off : Parse(text);
            _log($"Switches read: {_state.Describe()}");
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            _log($"Switches file unreadable, the previous switches hold: {exception.Message}");
        }
    }

    /// <summary>
    /// The caller must hold the lock.
    /// </summary>
    private void Write(State state)
    {
        var maintenance = state.Maintenance;
        var json = new JsonObject
        {
            ["maintenance"] = maintenance is null ? null : new JsonObject
            {
                ["startsAt"] = maintenance.StartsAt.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture),
                ["endsAt"] = maintenance.EndsAt.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture),
                ["message"] = maintenance.Message,
            },
            ["forcedVersion"] = state.ForcedVersion is null ? null : new JsonObject { ["version"] = state.ForcedVersion },
            ["blocked"] = new JsonArray([.. state.Blocked.Select(b => (JsonNode)new JsonObject { ["uid"] = b.Key, ["reason"] = b.Value })]),
        }.ToJsonString(new JsonSerializerOptions(Wire.Reply.WriteOptions) { WriteIndented = true });
        // The file goes first: if writing throws, memory still holds the old switches. Storing the
        // same text in _text afterwards keeps the next Refresh from parsing our own write.
        AtomicFile.Write(_path, json);
        _state = state;
        _text = json;
        _log($"Switches set: {state.Describe()}");
    }

    /// <summary>
    /// A section that is missing or of another JSON kind counts as off, but a broken value inside a
    /// section throws, and Refresh then rejects the whole file. For example,
    /// {"blocked":[{"uid":"a"}]} gives no maintenance, no forced version, and "a" blocked with an
    /// empty reason.
    /// </summary>
    private static State Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("the switches are not a JSON object");
        MaintenanceWindow? maintenance = null;
        if (root.TryGetProperty("maintenance", out var window) && window.ValueKind == JsonValueKind.Object)
        {
            // A missing time or one that is not a string throws here too, with exception types
            // that Refresh also catches.
            if (!ServerClock.TryParseWallClock(window.GetProperty("startsAt").GetString(), out var starts)
                || !ServerClock.TryParseWallClock(window.GetProperty("endsAt").GetString(), out var ends))
                throw new FormatException("maintenance times must read like 2025-01-01T12:00:00");
            var message = window.TryGetProperty("message", out var said) && said.ValueKind == JsonValueKind.String ? said.GetString() : null;
            maintenance = new MaintenanceWindow(starts, ends, message ?? "");
        }
        string? forced = null;
        if (root.TryGetProperty("forcedVersion", out var version) && version.ValueKind == JsonValueKind.Object)
            forced = version.GetProperty("version").GetString();
        var blocked = new Dictionary<string, string>();
        if (root.TryGetProperty("blocked", out var list) && list.ValueKind == JsonValueKind.Array)
        {
            foreach (var entry in list.EnumerateArray())
            {
                var uid = entry.GetProperty("uid").GetString();
                // An empty or null uid is skipped, while an entry lacking the property throws.
                // When a uid appears twice, the last reason wins.
                if (!string.IsNullOrEmpty(uid))
                    blocked[uid] = entry.TryGetProperty("reason", out var reason) ? reason.GetString() ?? "" : "";
            }
        }
        return new State(maintenance, forced, blocked);
    }

    /// <summary>A maintenance window on the UTC+9 wall clock.</summary>
    internal sealed record MaintenanceWindow(DateTime StartsAt, DateTime EndsAt, string Message)
    {
        public DateTimeOffset Starts => ServerClock.FromServerWallClock(StartsAt);

        public DateTimeOffset Ends => ServerClock.FromServerWallClock(EndsAt);

        /// <summary>
        /// The start is included and the end is not: a window from 12:00 to 14:00 on the UTC+9
        /// clock holds from 03:00 UTC until just before 05:00 UTC. A window that ends at or before
        /// its start never holds.
        /// </summary>
        public bool Holds(DateTimeOffset time) => time >= Starts && time < Ends;
    }

    internal sealed record State(MaintenanceWindow? Maintenance, string? ForcedVersion, IReadOnlyDictionary<string, string> Blocked)
    {
        public static readonly State Off = new(null, null, new Dictionary<string, string>());

        public string Describe() =>
            $"maintenance {(Maintenance is null ? "off" : $"{Maintenance.StartsAt:s} to {Maintenance.EndsAt:s}")}, " +
            $"forced version {ForcedVersion ?? "off"}, {Blocked.Count} blocked";
    }
}

/// <summary>Replaces a file whole: a sibling is written and flushed, then renamed over it.</summary>
internal static class AtomicFile
{
    public static void Write(string path, string text)
    {
        // The sibling shares the target's folder, so the move is a rename within one volume. Its
        // name is fixed, so two writers of one path must take turns, as the switches do under
        // their lock.
        var sibling = path + ".tmp";
        using (var stream = new FileStream(sibling, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
            // Forces the data to disk before the rename, so that a crash cannot leave the final
            // name on a file whose contents were never stored.
            stream.Flush(flushToDisk: true);
        }
        File.Move(sibling, path, overwrite: true);
    }
}
