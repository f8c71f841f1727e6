/*
 * Fetches the notices once at construction and then as a polling job of the daemon. Each fetch
 * clears the badges of the previous list, requests the records, keeps those running now, replaces
 * the list, sets the new badges and then signals subscribers. What has been read lives in the
 * platform preferences, outside the list, so replacing the list does not lose it.
 */
using R3;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessik.Vintra.RedDots;
using Tessik.Vintra.Time;
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel;

/// <summary>
/// The operators' notices that are active and running now, newest start first, each with a badge
/// until read. Loaded at install, before any sign-in, then polled.
/// </summary>
public sealed class AnnouncementManager : IDisposable
{
    public const string JobId = "pardel.announcement_manager";

    private List<Announcement>? _announcements;
    private readonly Subject<Unit> _onAnnouncementsUpdated = new();
    private bool _isInitialized;
    private readonly PardelConfig _pardelConfig;
    private readonly PardelDaemon _pardelDaemon;

    public AnnouncementManager(PardelConfig pardelConfig, PardelDaemon pardelDaemon)
    {
        _pardelConfig = pardelConfig;
        _pardelDaemon = pardelDaemon;
        Start().Forget("The first announcement fetch");
    }

    public IReadOnlyList<Announcement>? Announcements => _announcements;

    public Observable<Unit> OnAnnouncementsUpdated => _onAnnouncementsUpdated;

    public bool IsInitialized => _isInitialized;

    private async Task Start()
    {
        await FetchAnnouncements();
        // Reached once the first fetch has completed without throwing, so IsInitialized implies
        // that Announcements is not null.
        _pardelDaemon.Register(JobId, FetchAnnouncements, _pardelConfig.announcementPollingInterval);
        _isInitialized = true;
    }

    public async Task FetchAnnouncements()
    {
        var api = PardelApis.AnnouncementApi;
        // Clears by the old list's paths, since a notice missing from the next list would
        // otherwise keep its badge.
        if (_announcements is not null)
            foreach (var announcement in _announcements)
                RedDot.SetNotified(announcement.RedDotPath, false);
        // A reply without data throws; content that reads as null counts as an empty list.
        var records = await RequestHandler.Request(
            () => api.GetAnnouncementsAsync(),
            static (RootListResponseAnnouncementDtoVoid? r) =>
                WireJson.ContentAs<AnnouncementDto>((r?.Data ?? throw new InvalidOperationException("The announcement list carries no data.")).Content) ?? []);
        // The start is inclusive and the end exclusive: a notice from 10:00 to 12:00 is kept at
        // 10:00 and dropped at 12:00.
        var running = records
            .Select(record => new Announcement(record, GetRedDotPath(record.Id.ToString("D"))))
            .Where(static a => a.IsActive && a.StartsAt <= Clock.NoDebugNow && Clock.NoDebugNow < a.EndsAt)
            .ToList();
        // Not a stable sort: equal starts come in no fixed order.
        running.Sort(static (a, b) => b.StartsAt.CompareTo(a.StartsAt));
        _announcements = running;
        foreach (var announcement in running)
            RedDot.SetNotified(announcement.RedDotPath, !IsAnnouncementRead(announcement.Id));
        // Raised last, so subscribers find the new list and its badges in place.
        _onAnnouncementsUpdated.OnNext(Unit.Default);
    }

    public string GetRedDotPath(string announcementId) => _pardelConfig.announcementRedDotPath + "/" + announcementId;

    public static string ReadKey(string announcementId) => "ann_" + announcementId + "_read";

    public bool IsAnnouncementRead(string announcementId) => Platform.Preferences.GetInt(ReadKey(announcementId)) == 1;

    public void MarkAnnouncementRead(string announcementId)
    {
        // The stored mark stops the next fetch from raising the badge again; the line after it
        // clears the badge at once.
        Platform.Preferences.SetInt(ReadKey(announcementId), 1);
        RedDot.SetNotified(GetRedDotPath(announcementId), false);
    }

    public void Dispose()
    {
        _onAnnouncementsUpdated.Dispose();
        _pardelDaemon.Remove(JobId);
    }
}
