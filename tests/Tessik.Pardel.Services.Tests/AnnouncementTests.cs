/*
 * Checks which announcements are shown, in what order, and how their badges follow the read mark.
 * A fake route serves six records around the current time, the manager fetches them by itself once
 * built, and the test steps the fixture until that is done. It then marks one as read and fetches
 * again to see the badges change.
 */
using Newtonsoft.Json.Linq;
using Tessik.Engine.Platform;
using Tessik.Vintra.RedDots;

namespace Tessik.Pardel.Services.Tests;

public sealed class AnnouncementTests
{
    private const string Day1 = "00000000-0000-0000-0000-000000000001";
    private const string Day3 = "00000000-0000-0000-0000-000000000003";

    /// <summary>
    /// The title ends in the last character of the id, so the expected order can be read from
    /// titles. Null times are sent as JSON nulls.
    /// </summary>
    private static JObject Announcement(string id, long? startsAt, long? endsAt, bool isActive = true) => new()
    {
        ["id"] = id,
        ["title"] = "Title " + id[^1],
        ["content"] = "Content",
        ["isActive"] = isActive,
        ["startsAt"] = startsAt,
        ["endsAt"] = endsAt,
    };

    [Fact]
    public void RunningAnnouncementsAreListedNewestFirstWithABadgeUntilRead()
    {
        using var f = new ServicesFixture();
        RedDot.Initialize();
        var now = Platform.Time.GetUtcNow().ToUnixTimeMilliseconds();
        const long day = 86_400_000;
        var list = new JArray(
            Announcement(Day1, now - (3 * day), now + day),
            Announcement(Day3, now - day, now + day),
            Announcement("00000000-0000-0000-0000-000000000002", now - (2 * day), null),
            Announcement("00000000-0000-0000-0000-000000000004", null, null, isActive: false),
            Announcement("00000000-0000-0000-0000-000000000005", now - day, now),
            Announcement("00000000-0000-0000-0000-000000000006", null, null));
        // The route must be in place before the manager is built, because its first fetch starts
        // without being asked.
        f.Backend.On("GET", "/v1/announcements", _ => FakeBackend.Data(new JObject { ["content"] = list }.ToString()));
        var daemon = new PardelDaemon();

        using var announcements = new AnnouncementManager(f.Config, daemon);
        f.StepUntil(() => announcements.IsInitialized, "the first fetch");

        // No start reads as the earliest time; the one that ends exactly now is gone.
        Assert.Equal(["Title 3", "Title 2", "Title 1", "Title 6"], announcements.Announcements!.Select(a => a.Title));
        Assert.True(RedDot.GetNotified("Lobby/Main/Menu/Announcement/" + Day3));
        announcements.MarkAnnouncementRead(Day3);
        Assert.Equal(1, Platform.Preferences.GetInt("ann_" + Day3 + "_read"));
        // The badge is checked after another fetch. Day1 was not read, so its badge must remain.
        f.Await(announcements.FetchAnnouncements());
        Assert.False(RedDot.GetNotified("Lobby/Main/Menu/Announcement/" + Day3));
        Assert.True(RedDot.GetNotified("Lobby/Main/Menu/Announcement/" + Day1));
    }
}
