/*
 * Keeps the player's mail list in step with the server and pays out attachments. The first sign-in
 * triggers Start, which fetches once and then hands FetchMails to the daemon for polling. Each
 * fetch replaces the list, resets the badges and then raises OnMailBoxUpdated. A claim goes to the
 * server first, then grants the properties and swaps the entry in the current list. Claims and
 * fetches can overlap, so entries are found by id and running claims are tracked in a set.
 */
using Newtonsoft.Json.Linq;
using R3;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessik.Vintra.Events;
using Tessik.Vintra.Properties;
using Tessik.Vintra.RedDots;
using Tessik.Vintra.Time;
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel;

/// <summary>
/// The signed-in player's mailbox: loaded after the first sign-in, then polled; a badge for every
/// mail whose attachments wait; attachments granted as properties when claimed.
/// </summary>
public sealed class MailManager : IPropertyManagerRequirer, IDisposable
{
    public const string JobId = "pardel.mail_manager";

    private readonly Subject<Unit> _onMailBoxUpdated = new();
    private readonly AuthManager _authManager;
    private readonly PardelConfig _pardelConfig;
    private readonly PardelDaemon _pardelDaemon;
    private readonly IDisposable _authManagerDisposable;
    /// <summary>
    /// Null until the first fetch succeeds, which sets "not loaded" apart from an empty mailbox.
    /// </summary>
    private List<Mail>? _mails;
    private readonly Lock _mailsLock = new();
    /// <summary>
    /// Ids of mails with a claim under way; a second claim for such a mail returns an empty list.
    /// </summary>
    private readonly HashSet<string> _receiving = [];

    public MailManager(AuthManager authManager, PardelConfig pardelConfig, PardelDaemon pardelDaemon)
    {
        _authManager = authManager;
        _pardelConfig = pardelConfig;
        _pardelDaemon = pardelDaemon;
        // Take(1) ends the subscription after the first sign-in. Without it, each later sign-in
        // would run Start again and register another polling job, since the daemon accepts the
        // same id twice.
        _authManagerDisposable = authManager.IsSignedIn.Where(static signedIn => signedIn).Take(1)
            .Subscribe(_ => Start().Forget("The first mail fetch"));
    }

    public bool IsInitialized { get; private set; }

    public PropertyManager? PropertyManager { get; set; }

    PropertyManager IPropertyManagerRequirer.PropertyManager { set => PropertyManager = value; }

    public IReadOnlyList<Mail>? Mails => _mails;

    public Observable<Unit> OnMailBoxUpdated => _onMailBoxUpdated;

    private async Task Start()
    {
        await FetchMails();
        // Registered after the first fetch, so the daemon cannot start a second one beside it. The
        // daemon then runs the job at its next tick, and afterwards one interval after each run
        // has ended.
        _pardelDaemon.Register(JobId, FetchMails, _pardelConfig.mailPollingInterval);
        IsInitialized = true;
    }

    public async Task FetchMails()
    {
        var api = await PardelApis.MailApi;
        // Badges of the old list are switched off first. The loop at the end touches just the new
        // mails, so a mail the server no longer lists would otherwise keep its badge.
        if (_mails is not null)
            foreach (var mail in _mails)
                RedDot.SetNotified(GetRedDotPath(mail.Id), false);
        var records = await RequestHandler.Request(
            () => api.GetMailsAsync(),
            static (RootListResponsePlayerMailDtoQueryResponseMetadata? r) =>
                WireJson.ContentAs<JObject>((r?.Data ?? throw new InvalidOperationException("The mail list carries no data.")).Content) ?? []);
        var mails = new List<Mail>(records.Count);
        foreach (var record in records)
        {
            // The record type requires "mail"; one without it is left out rather than failing the list.
            if (record["mail"] is null or { Type: JTokenType.Null })
            {
                Platform.Log.Warning($"Mail record without mail: {record.Value<string>("id")}");
                continue;
            }
            // ContentAs reads a list, so the single record is wrapped in an array and taken out
            // again.
            mails.Add(new Mail(WireJson.ContentAs<PlayerMailDto>(new JArray(record))![0]));
        }
        // A new list is put in place rather than the old one refilled, so a reader going through
        // the old list is not disturbed.
        _mails = mails;
        foreach (var mail in mails)
            RedDot.SetNotified(GetRedDotPath(mail.Id), ShowsBadge(mail));
        // Raised last, so subscribers find the new list and its badges already set.
        _onMailBoxUpdated.OnNext(Unit.Default);
    }

    public string GetRedDotPath(string mailId) => _pardelConfig.mailRedDotPath + "/" + mailId;

    /// <summary>
    /// Returns null for an unknown id, but throws ArgumentException before the first fetch has
    /// succeeded.
    /// </summary>
    public Mail? FindMail(string mailId) => List.FirstOrDefault(mail => mail.Id == mailId);

    /// <summary>
    /// Claims one mail's attachments. Once the server has counted the mail as received, the
    /// attachments shown are granted whatever happens to the reread.
    /// </summary>
    public async Task<List<Property>> ReceiveAttachments(string mailId)
    {
        var api = await PardelApis.MailApi;
        var result = new List<Property>();
        var shown = FindMail(mailId);
        // An unknown mail, one already received and one being claimed give an empty result, not an
        // error. No await lies between this check and the Add below, so a second call resuming on
        // the same thread finds the id already in the set.
        if (shown is null || shown.ReceivedAt is not null || _receiving.Contains(mailId))
            return result;
        // Checked before the request: afterwards the server would count the mail as received with
        // nothing here to grant its contents.
        var propertyManager = PropertyManager ?? throw new InvalidOperationException("MailManager has no PropertyManager");

        _receiving.Add(mailId);
        Mail received;
        try
        {
            // If this request fails, the exception leaves the method with nothing granted, and the
            // finally block frees the id for another try.
            await RequestHandler.Request(() => api.ReceiveAttachmentAsync(mailId), repeatCount: 0);
            try
            {
                var reread = await RequestHandler.Request(() => api.GetMailAsync(mailId), static (RootPlayerMailDto? r) => r?.Data);
                // A reread that lacks the mail body is treated like a failed one, and the shown
                // mail is marked as received instead.
                received = reread?.Mail is not null ? new Mail(reread) : shown.AsReceived(Clock.NoDebugNow);
            }
            catch (Exception exception)
            {
                Platform.Log.Warning($"Reading mail {mailId} back after its receipt failed; its attachments are granted anyway: {exception.Message}");
                received = shown.AsReceived(Clock.NoDebugNow);
            }
        }
        finally
        {
            _receiving.Remove(mailId);
        }

        lock (_mailsLock)
        {
            // Grants what the player was shown, not what the reread contains. The result is what
            // Obtain returns.
            result.AddRange(propertyManager.Obtain(shown.Attachments.ToList(), PlayerAction.Get(_pardelConfig.mailPlayerActionId)));
            // A fetch may have replaced the list meanwhile: the entry is found again by id.
            if (_mails is { } mails && mails.FindIndex(mail => mail.Id == mailId) is var index and >= 0)
                mails[index] = received;
            RedDot.SetNotified(GetRedDotPath(mailId), false);
            _onMailBoxUpdated.OnNext(Unit.Default);
        }
        return result;
    }

    public async Task<List<Property>> ReceiveAllAttachments()
    {
        // ToArray starts every claim at once instead of one after another.
        var receipts = List.Where(static mail => mail.State != Mail.StateEnum.RECEIVED).Select(mail => ReceiveAttachments(mail.Id)).ToArray();
        // If one claim fails, this throws after the others have ended, and what those granted
        // stays granted.
        var results = await Task.WhenAll(receipts);
        return results.SelectMany(static list => list).ToList();
    }

    /// <summary>A debug aid: the paid prefix is dropped, and the mailbox is not reloaded.</summary>
    public async Task SendMailToSelf(string title, string content, List<Property> attachments, int expireDaysAfter)
    {
        var api = await PardelApis.PlayerApi;
        // An amount beyond the int range throws OverflowException before anything is sent.
        var mailAttachments = attachments
            .Select(static p => new MailAttachmentDto(p.type!.alias, checked((int)p.amount)))
            .ToList();
        var body = new PlayerMailSendReqDto(new MailDto(title, content, attachments: mailAttachments), expireDaysAfter);
        var uid = _authManager.UID ?? throw new InvalidOperationException("Nobody is signed in.");
        await RequestHandler.Request(() => api.SendMailAsync(uid, body), static (RootPlayerMailDto? r) => r);
    }

    public void Dispose()
    {
        _onMailBoxUpdated.Dispose();
        _authManagerDisposable.Dispose();
        // Has no effect if Start never got as far as registering the job.
        _pardelDaemon.Remove(JobId);
    }

    /// <summary>
    /// Gives internal callers a non-null list or an exception, whereas the public Mails returns
    /// null before loading.
    /// </summary>
    private List<Mail> List => _mails ?? throw new ArgumentException("The mailbox has not been loaded yet.");

    /// <summary>
    /// Goes by the receipt time, not the state, so a mail that was read but not claimed keeps its
    /// badge.
    /// </summary>
    private static bool ShowsBadge(Mail mail) => mail.ReceivedAt is null && mail.Attachments.Count > 0;
}
