/*
 * Copies one backend record into a read-only notice: the texts come in the current language where
 * a translation matches, and the epoch stamps become wall-clock times at UTC + 9 hours, the base
 * on which AnnouncementManager compares them with the game clock.
 */
using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel;

/// <summary>One operator notice, built from the backend's record; an absent start or end is open.</summary>
public sealed class Announcement
{
    public Announcement(AnnouncementDto dto, string redDotPath)
    {
        Id = dto.Id.ToString("D");
        (Title, Content) = PardelUtilities.Get(dto.I18nContents, dto.Title, dto.Content);
        ShowImage = dto.ShowImage;
        ImageBytes = dto.ImageBytes;
        IsActive = dto.IsActive;
        // An absent bound becomes an extreme date, so a range test needs no null case.
        StartsAt = dto.StartsAt is { } start ? PardelUtilities.ToDateTime(start) : DateTime.MinValue;
        EndsAt = dto.EndsAt is { } end ? PardelUtilities.ToDateTime(end) : DateTime.MaxValue;
        RedDotPath = redDotPath;
    }

    public string Id { get; }

    public string? Title { get; }

    public string? Content { get; }

    public bool ShowImage { get; }

    public string? ImageBytes { get; }

    public bool IsActive { get; }

    public DateTime StartsAt { get; }

    public DateTime EndsAt { get; }

    public string RedDotPath { get; }
}
