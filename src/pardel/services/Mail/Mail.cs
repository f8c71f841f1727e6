/*
 * Converts a backend mail record into an object whose properties cannot be reassigned. The public
 * constructor does the conversion, and AsReceived makes a changed copy instead of altering the
 * mail, so code holding the earlier object keeps seeing its earlier state.
 */
using Tessik.Engine.Platform;
using Tessik.Vintra.Properties;
using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel;

/// <summary>One mail of the mailbox, built from the backend's record; times on the server's wall clock.</summary>
public sealed class Mail
{
    public Mail(PlayerMailDto dto)
    {
        Id = dto.Id ?? "";
        // Carried over by number, so the values of StateEnum must stay equal to the backend's.
        State = (StateEnum)(int)dto.State;
        SentAt = Time(dto.SentAt);
        ReceivedAt = Time(dto.ReceivedAt);
        ExpiresAt = Time(dto.ExpiresAt);
        ReadAt = Time(dto.ReadAt);
        (Title, Content) = PardelUtilities.Get(dto.Mail?.I18nContents, dto.Mail?.Title, dto.Mail?.Content);
        var attachments = new List<Property>();
        foreach (var attachment in dto.Mail?.Attachments ?? [])
        {
            // Caught per attachment, so one that cannot be read is logged and left out while the
            // rest of the mail stays usable. With three attachments and one bad, the mail shows
            // two.
            try
            {
                attachments.Add(new Property(attachment.Content!, attachment.Quantity ?? throw new InvalidOperationException("The attachment has no quantity.")));
            }
            catch (Exception)
            {
                Platform.Log.Error($"Failed to parse attachment: {attachment}");
            }
        }
        Attachments = attachments;
    }

    private Mail(Mail shown, DateTime receivedAt)
    {
        Id = shown.Id;
        State = StateEnum.RECEIVED;
        SentAt = shown.SentAt;
        ReceivedAt = receivedAt;
        ExpiresAt = shown.ExpiresAt;
        ReadAt = shown.ReadAt;
        Title = shown.Title;
        Content = shown.Content;
        // The copy shares the attachment list with the mail it was made from.
        Attachments = shown.Attachments;
    }

    public enum StateEnum
    {
        UNREAD = 1,
        READ = 2,
        RECEIVED = 3,
    }

    public string Id { get; }

    public StateEnum State { get; }

    public DateTime? SentAt { get; }

    public DateTime? ReceivedAt { get; }

    public DateTime? ExpiresAt { get; }

    public DateTime? ReadAt { get; }

    public string? Title { get; }

    public string? Content { get; }

    public IReadOnlyList<Property> Attachments { get; }

    /// <summary>A copy of this mail as received at the given time, for when the server's copy cannot be read back.</summary>
    public Mail AsReceived(DateTime receivedAt) => new(this, receivedAt);

    /// <summary>
    /// An absent time stays null, which MailManager relies on: a null ReceivedAt means the
    /// attachments are unclaimed.
    /// </summary>
    private static DateTime? Time(long? milliseconds) => milliseconds is { } value ? PardelUtilities.ToDateTime(value) : null;
}
