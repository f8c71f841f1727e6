/*
 * Covers the switches from both sides: calls on the running host and edits to the JSON file on
 * disk. Each test changes one side and then reads the effect through the server-info, app-versions
 * or players endpoints, or through the file itself. Window times are wall-clock values at UTC+9,
 * where the fake clock starts at 21:00. The file is the shared state, so the order of writes,
 * requests and host calls matters.
 */
using System.Net;
using Newtonsoft.Json.Linq;
using Tessikcorp.Pardel.Model;

namespace Tessik.Standins.Backend.Tests;

/// <summary>The switches file and the host's switches: maintenance, a forced version and blocked players.</summary>
public sealed class SwitchTests
{
    [Fact]
    public async Task AllAreOffByDefaultAndTheFileIsWrittenInItsEmptyForm()
    {
        await using var server = await StandinServer.StartAsync();
        // Read before any request is sent, so starting the server must be enough to create the
        // file.
        var file = JObject.Parse(File.ReadAllText(server.SwitchesPath));
        Assert.Equal(JTokenType.Null, file["maintenance"]!.Type);
        Assert.Equal(JTokenType.Null, file["forcedVersion"]!.Type);
        Assert.Empty((JArray)file["blocked"]!);

        var info = (await server.DecodeAsync<RootServerInfoDto>(HttpMethod.Get, "/v1/server-info")).Data!;
        Assert.Null(info.SystemMaintenanceSchedule);
        Assert.Equal("Asia/Seoul", info.SystemTimezoneId);
        // The server's UTC+9 wall clock, as text with no offset, so the client does not convert it.
        Assert.Equal(StandinServer.Start.UtcDateTime.AddHours(9), info.ServerTime);
        // DateTime equality compares ticks and ignores the kind, so the decoded value alone would
        // not reveal a Z or an offset. The raw text does.
        Assert.Contains("\"serverTime\":\"2026-03-10T21:00:00\"", (await server.GetAsync("/v1/server-info")).Body, StringComparison.Ordinal);
        foreach (var target in new[] { "android", "ios", "other" })
            Assert.Null((await server.DecodeAsync<RootAppVersionLatestRespDto>(HttpMethod.Get, $"/v1/app-versions/latest?target={target}")).Data!.ForceUpdate);
    }

    [Fact]
    public async Task SwitchesSetThroughTheHostShowInTheRepliesAndTheFile()
    {
        await using var server = await StandinServer.StartAsync();
        // The window opens at 22:00, an hour after the fake clock's 21:00, so a schedule must show
        // before it begins.
        server.Server.Switches.SetMaintenance(new DateTime(2026, 3, 10, 22, 0, 0), new DateTime(2026, 3, 10, 23, 30, 0), "Until half past eleven");
        server.Server.Switches.SetForcedVersion("0.2.0");

        var schedule = (await server.DecodeAsync<RootServerInfoDto>(HttpMethod.Get, "/v1/server-info")).Data!.SystemMaintenanceSchedule!;
        Assert.Equal((new DateTime(2026, 3, 10, 22, 0, 0), new DateTime(2026, 3, 10, 23, 30, 0), "Until half past eleven"), (schedule.StartsAt, schedule.EndsAt, schedule.AnnouncementMessage));
        var forced = (await server.DecodeAsync<RootAppVersionLatestRespDto>(HttpMethod.Get, "/v1/app-versions/latest?target=android")).Data!.ForceUpdate!;
        Assert.Equal(("0.2.0", true), (forced.VarVersion, forced.IsForceUpdate));
        // No targets were given to SetForcedVersion, and the reply must then name both platforms,
        // in this order.
        Assert.Equal(["android", "ios"], forced.Targets!.Select(t => t!.ToString()));
        // Read from disk with no restart between, so the host call itself has to save the change.
        Assert.Equal("0.2.0", (string)JObject.Parse(File.ReadAllText(server.SwitchesPath))["forcedVersion"]!["version"]!);

        server.Server.Switches.ClearMaintenance();
        server.Server.Switches.ClearForcedVersion();
        Assert.Null((await server.DecodeAsync<RootServerInfoDto>(HttpMethod.Get, "/v1/server-info")).Data!.SystemMaintenanceSchedule);
        Assert.Null((await server.DecodeAsync<RootAppVersionLatestRespDto>(HttpMethod.Get, "/v1/app-versions/latest?target=android")).Data!.ForceUpdate);
    }

    [Fact]
    public async Task AnEditedFileTakesEffectAtTheNextRequestAndABrokenOneKeepsThePreviousSwitches()
    {
        await using var server = await StandinServer.StartAsync();
        var guest = await server.GuestAsync();
        // Replaces the whole file behind the server's back. No reload is requested, so the next
        // request has to notice the change. The window, 20:00 to 22:00, contains the current
        // 21:00.
        File.WriteAllText(server.SwitchesPath, $$"""
            {"maintenance":{"startsAt":"2026-03-10T20:00:00","endsAt":"2026-03-10T22:00:00","message":"Now"},
             "forcedVersion":{"version":"9.0"},
             "blocked":[{"uid":"{{guest.Uid}}","reason":"edited"}]}
            """);
        Assert.Equal("Now", (await server.DecodeAsync<RootServerInfoDto>(HttpMethod.Get, "/v1/server-info")).Data!.SystemMaintenanceSchedule!.AnnouncementMessage);
        Assert.Equal("9.0", (await server.DecodeAsync<RootAppVersionLatestRespDto>(HttpMethod.Get, "/v1/app-versions/latest?target=ios")).Data!.ForceUpdate!.VarVersion);
        // The same edit also blocks the guest, whose token was issued before it.
        Assert.Equal(HttpStatusCode.Forbidden, (await server.GetAsync("/v1/players", guest.Token)).Status);

        // Three ways to be unreadable: JSON cut short, well-formed JSON whose times carry a zone,
        // and a block entry without a uid. The last two show that correct syntax is not enough.
        var broken = new[]
        {
            """{"maintenance":{"startsAt":"soon"}""",
            """{"maintenance":{"startsAt":"2026-03-10T20:00:00Z","endsAt":"2026-03-10T22:00:00Z","message":"zoned"}}""",
            """{"blocked":[{"reason":"no uid"}]}""",
        };
        foreach (var text in broken)
        {
            File.WriteAllText(server.SwitchesPath, text);
            // The message from the last good file must remain, so a bad file is neither applied in
            // part nor taken as all switches off.
            Assert.Equal("Now", (await server.DecodeAsync<RootServerInfoDto>(HttpMethod.Get, "/v1/server-info")).Data!.SystemMaintenanceSchedule!.AnnouncementMessage);
        }
        // Each broken text is followed by one request and must add one log line, three in all.
        Assert.Equal(broken.Length, server.Log.Count(line => line.StartsWith("Switches file unreadable", StringComparison.Ordinal)));

        // A readable file counts in full: the maintenance member it leaves out is now off, unlike
        // in the broken cases, where the old value stayed.
        File.WriteAllText(server.SwitchesPath, """{"blocked":[]}""");
        Assert.Null((await server.DecodeAsync<RootServerInfoDto>(HttpMethod.Get, "/v1/server-info")).Data!.SystemMaintenanceSchedule);
        Assert.Equal(HttpStatusCode.OK, (await server.GetAsync("/v1/players", guest.Token)).Status);

        // A change made through the host keeps what the file said.
        File.WriteAllText(server.SwitchesPath, """{"forcedVersion":{"version":"3.0"}}""");
        // No request comes between the write and this call, so Block must take in the edited file
        // before saving. Otherwise the older switches would overwrite version 3.0.
        server.Server.Switches.Block("SomeoneElseEntirely00", "host");
        Assert.Equal("3.0", (await server.DecodeAsync<RootAppVersionLatestRespDto>(HttpMethod.Get, "/v1/app-versions/latest?target=ios")).Data!.ForceUpdate!.VarVersion);
    }
}
