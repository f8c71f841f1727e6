/*
 * Drives the generated API classes through the recording HTTP double of the base class and checks
 * what a caller gets back. Most tests script Http.Reply, call an operation on _apis and compare
 * the result or exception; the refusal tests also check that Http.Requests stayed empty. Errors
 * surface by different routes: a JSON error body fails in the codec, other error bodies go through
 * the exception factory, and a broken exchange becomes a ConnectionException. Tests that need
 * their own configuration build a RootApi or ApiClient instead of using _apis.
 */
using System.Net;
using Tessik.Engine.Platform;
using Tessikcorp.Pardel.Api;
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel.Tests;

/// <summary>How replies and refusals reach a caller of the operations.</summary>
public sealed class TransportTests : WithRecordingHttp
{
    /// <summary>
    /// Derived field initialisers run before the base constructor, so this is built before
    /// Platform.Http is replaced. Requests are still recorded only because the client looks up
    /// Platform.Http when it sends, not when it is constructed.
    /// </summary>
    private readonly Apis _apis = new("tok");

    [Fact]
    public async Task AJsonErrorFailsInTheCodecWithTheFacilitysText()
    {
        // The codec route is recognisable by its bare "HTTP 404" message and null Headers; the
        // exception factory would give "Error calling GetGuild: ..." and fill the headers.
        Http.Reply = RecordingHttp.Json(404, """{"error":{"status":404}}""");
        var failure = await Assert.ThrowsAsync<ApiException>(() => _apis.Guild.GetGuildAsync("g"));
        Assert.Equal((404, "HTTP 404", """{"error":{"status":404}}"""), (failure.ErrorCode, failure.Message, (string)failure.ErrorContent!));
        Assert.Null(failure.Headers);
    }

    /// <summary>
    /// The content type is matched exactly: a different letter case or a +json suffix does not
    /// count as JSON, so these replies skip the codec and keep their headers on the exception.
    /// </summary>
    [Theory]
    [InlineData("text/plain")]
    [InlineData("Application/JSON")]
    [InlineData("application/problem+json")]
    public async Task AnErrorThatIsNotJsonIsRaisedByTheExceptionFactory(string contentType)
    {
        Http.Reply = RecordingHttp.Answer(404, contentType, "not here");
        var failure = await Assert.ThrowsAsync<ApiException>(() => _apis.Guild.GetGuildAsync("g"));
        Assert.Equal((404, "Error calling GetGuild: not here", "not here"), (failure.ErrorCode, failure.Message, (string)failure.ErrorContent!));
        Assert.Equal(contentType, Assert.Single(failure.Headers!["Content-Type"]));
    }

    [Fact]
    public async Task ASuccessThatDoesNotFitFailsAsUnexpected()
    {
        // A 200 of the wrong content type has no parser error to quote, so the message ends right
        // after "got data: ".
        Http.Reply = RecordingHttp.Answer(200, "text/html", "<html/>");
        var wrongType = await Assert.ThrowsAsync<UnexpectedResponseException>(() => _apis.Guild.GetGuildAsync("g"));
        Assert.Equal("httpcode=200, expected RootGuildDto but got data: ", wrongType.Message);

        // The guild has an id but lacks other required properties. The serializer's own exception
        // text is embedded in the message, so only its start is compared, and the error code stays
        // the HTTP status, 200.
        Http.Reply = RecordingHttp.Json(200, """{"data":{"id":"g"}}""");
        var incomplete = await Assert.ThrowsAsync<UnexpectedResponseException>(() => _apis.Guild.GetGuildAsync("g"));
        Assert.StartsWith("httpcode=200, expected RootGuildDto but got data: Newtonsoft.Json.JsonSerializationException: Required property", incomplete.Message);
        Assert.Equal(200, incomplete.ErrorCode);
    }

    [Fact]
    public async Task ASuccessIsReturnedAsItCame()
    {
        // An empty JSON body deserialises to null rather than failing, so callers have to allow
        // for a null envelope.
        Http.Reply = RecordingHttp.Json(200, "");
        Assert.Null(await _apis.Root.GetServerInfoAsync());

        // An error envelope under status 200 does not throw. The caller has to look at Error,
        // since only the HTTP status decides between returning and raising here.
        Http.Reply = RecordingHttp.Json(200, """{"error":{"path":"/x","timestamp":"2024-01-01T00:00:00Z","message":"m","status":1,"reason":"r"}}""");
        var envelope = await _apis.Root.GetServerInfoAsync();
        Assert.Equal("m", envelope!.Error!.Message);
        Assert.Null(envelope.Data);
    }

    [Fact]
    public async Task AReplyWithoutDataIsNeverReadAndAnyErrorStatusFails()
    {
        // The same HTML reply would make GetGuild fail as unexpected. UseCoupon has no data to
        // parse, so the body is ignored and an envelope with both members null comes back.
        Http.Reply = RecordingHttp.Answer(200, "text/html", "<p>error</p>");
        var done = await _apis.Coupon.UseCouponAsync(new UseCouponReqDto("A"));
        Assert.Null(done!.Error);
        Assert.Null(done.Data);

        // Even a JSON error body takes the exception factory's route for this operation, which the
        // "Error calling UseCoupon" prefix shows.
        Http.Reply = RecordingHttp.Json(500, """{"error":{}}""");
        var failure = await Assert.ThrowsAsync<ApiException>(() => _apis.Coupon.UseCouponAsync(new UseCouponReqDto("A")));
        Assert.Equal((500, """Error calling UseCoupon: {"error":{}}"""), (failure.ErrorCode, failure.Message));
    }

    [Fact]
    public async Task AFailedExchangeIsAConnectionError()
    {
        // The reply carries no status, only a result kind and an error text; both are put in the
        // message, and the kind is also kept as Result.
        Http.Reply = new HttpReply { Result = HttpResultKind.ConnectionError, Error = "Request timeout" };
        var failure = await Assert.ThrowsAsync<ConnectionException>(() => _apis.Mail.GetMailsAsync());
        Assert.Equal(("result=ConnectionError error=Request timeout", HttpResultKind.ConnectionError), (failure.Message, failure.Result));
    }

    /// <summary>
    /// Milliseconds are divided by 1000 and rounded up, so 1500 gives 2 and 1 gives 1 instead of
    /// dropping to 0. Negative values end at 0.
    /// </summary>
    [Theory]
    [InlineData(100000, 100)]
    [InlineData(1500, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    public async Task TheTimeOutGoesInWholeSecondsRoundedUp(int milliseconds, int seconds)
    {
        var api = new RootApi(new ApiClient(BaseUrl), new ApiClient(BaseUrl), new Configuration { Timeout = milliseconds });
        await api.GetServerInfoAsync();
        Assert.Equal(seconds, Http.Single().TimeoutSeconds);
    }

    [Fact]
    public async Task AProxyOrClientCertificatesAreRefusedBeforeSending()
    {
        var client = new ApiClient(BaseUrl);
        var proxied = new RootApi(client, client, new Configuration { Proxy = new WebProxy("http://proxy.test") });
        await Assert.ThrowsAsync<InvalidOperationException>(() => proxied.GetServerInfoAsync());
        // The collection is empty, yet the call is refused: setting the property at all is what
        // counts, not its contents.
        var certified = new RootApi(client, client, new Configuration { ClientCertificates = [] });
        await Assert.ThrowsAsync<InvalidOperationException>(() => certified.GetServerInfoAsync());
        Assert.Empty(Http.Requests);
    }

    [Fact]
    public async Task AMissingRequiredParameterFaultsTheTaskAndSendsNothing()
    {
        (Func<Task> Call, string Message)[] cases =
        [
            (() => _apis.Coupon.UseCouponAsync(null!), "Missing required parameter 'useCouponReqDto' when calling CouponApi->UseCoupon"),
            (() => _apis.Guild.ContributeGuildAsync(null!, null), "Missing required parameter 'id' when calling GuildApi->ContributeGuild"),
            (() => _apis.Guild.ContributeGuildWithHttpInfoAsync("g", null), "Missing required parameter 'contribution' when calling GuildApi->ContributeGuild"),
            (() => _apis.Chat.PostMessageAsync("r", null!), "Missing required parameter 'chatMessageReqDto' when calling ChatApi->PostMessage"),
            (() => _apis.Session.CheckSessionAsync(null!), "Missing required parameter 'xPDLSessionId' when calling SessionApi->CheckSession"),
            (() => _apis.Leaderboard.QueryParticipantLeaderboardAsync("b", null!, "u", null), "Missing required parameter 'periodId' when calling LeaderboardApi->QueryParticipantLeaderboard"),
            (() => _apis.League.UpdateDivisionRecordAsync("g", "s", null!, "d", null!), "Missing required parameter 'leagueId' when calling LeagueApi->UpdateDivisionRecord"),
        ];
        // Where two arguments are null, as in the UpdateDivisionRecord case, the first missing one
        // in parameter order is named.
        foreach (var (call, message) in cases)
        {
            // The call is made outside the assertion on purpose: an exception thrown synchronously
            // would escape here and fail the test, so only a faulted task passes. The 400 is
            // produced locally, as no request is recorded.
            var task = call();
            var failure = await Assert.ThrowsAsync<ApiException>(() => task);
            Assert.Equal((400, message), (failure.ErrorCode, failure.Message));
        }
        Assert.Empty(Http.Requests);
    }

    [Fact]
    public void SynchronousFormsAreRefusedAndSendNothing()
    {
        Assert.Throws<NotImplementedException>(() => _apis.Root.GetServerInfo());
        Assert.Throws<NotImplementedException>(() => _apis.Player.EditPlayersWithHttpInfo(new PlayerUpdateReqDto()));
        Assert.Empty(Http.Requests);
    }

    [Fact]
    public async Task TheExceptionFactoryCanBeDroppedButNotCombined()
    {
        Http.Reply = RecordingHttp.Answer(404, "text/plain", "gone");
        // Without a factory nobody turns the plain-text 404 into an exception, and the caller
        // receives null.
        _apis.Mail.ExceptionFactory = null;
        Assert.Null(await _apis.Mail.GetMailAsync("m"));

        ExceptionFactory quiet = (_, _) => null;
        // Adding a delegate to itself yields an invocation list of two, which is what gets
        // refused. The refusal comes when the factory is used, after the exchange, hence two
        // recorded requests at the end.
        _apis.Mail.ExceptionFactory = quiet + quiet;
        var refused = await Assert.ThrowsAsync<InvalidOperationException>(() => _apis.Mail.GetMailAsync("m"));
        Assert.Equal("Multicast delegate for ExceptionFactory is unsupported.", refused.Message);
        Assert.Equal(2, Http.Requests.Count);
    }

    [Fact]
    public void GivenClientsAreCheckedInOrderAndNeverDisposed()
    {
        // All three arguments are null, so the reported name shows which one is checked first.
        var missing = Assert.Throws<ArgumentNullException>(() => new SessionApi(null!, null!, null!));
        Assert.Equal("client", missing.ParamName);
        // After Dispose the ApiClient property reads null, yet the base path can still be read
        // from the instance.
        _apis.Session.Dispose();
        Assert.Null(_apis.Session.ApiClient);
        Assert.Equal(BaseUrl, _apis.Session.GetBasePath());
    }

    [Fact]
    public async Task AnOwnClientTakesTheMergedBasePath()
    {
        // Only a configuration is given, so the API makes its own client. The operation's path is
        // appended to the configured base, giving /v2/v1/server-info, and the default header
        // travels along.
        var api = new RootApi(new Configuration { BasePath = BaseUrl + "/v2", DefaultHeaders = { ["X-Test"] = "1" } });
        await api.GetServerInfoAsync();
        Assert.Equal(BaseUrl + "/v2/v1/server-info", Http.Single().Url);
        Assert.Equal("1", Header(Http.Single(), "X-Test"));
    }

    /// <summary>
    /// URL normalisation removes "." and ".." segments, so such an id would address a different
    /// resource; escaping does not help because dots are unreserved characters.
    /// </summary>
    [Theory]
    [InlineData(".")]
    [InlineData("..")]
    public async Task ADotPathSegmentIsRefusedBeforeSending(string id)
    {
        var refused = await Assert.ThrowsAsync<ArgumentException>(() => _apis.Guild.KickGuildMemberAsync("g", id));
        Assert.Contains("playerUid", refused.Message);
        await Assert.ThrowsAsync<ArgumentException>(() => _apis.Mail.ReceiveAttachmentAsync(id));
        Assert.Empty(Http.Requests);

        // Only the exact segments "." and ".." are refused: "..." plus the id gives four or five
        // dots, which go out unchanged.
        await _apis.Mail.ReceiveAttachmentAsync("..." + id);
        Assert.EndsWith("/v1/mails/..." + id + "/receive-attachment", Http.Single().Url);
    }

    [Theory]
    [InlineData("s1\r\nX-Evil: 1")]
    [InlineData("s1\nX-Evil: 1")]
    [InlineData("s1\0")]
    [InlineData("세션")]
    public async Task AHeaderValueThatCannotBeSentIsRefusedByNameBeforeSending(string value)
    {
        var refused = await Assert.ThrowsAsync<ArgumentException>(() => _apis.Session.CheckSessionAsync(value));
        // The message names the header but must not echo its value, which could be a session id
        // and could carry line breaks into a log.
        Assert.Contains("X-PDL-Session-Id", refused.Message);
        Assert.DoesNotContain("Evil", refused.Message);
        // The value given to Apis is sent as a header too and has to pass the same check.
        await Assert.ThrowsAsync<ArgumentException>(() => new Apis(value).Mail.GetMailsAsync());
        Assert.Empty(Http.Requests);
    }

    /// <summary>
    /// A header name must be an HTTP token, so spaces, colons, control characters and the empty
    /// name fail. The second value is how the message shows the name: a line feed is escaped and an
    /// empty name appears as two quotes.
    /// </summary>
    [Theory]
    [InlineData("X Trace", "X Trace")]
    [InlineData("X-Trace:", "X-Trace:")]
    [InlineData("X-\nEvil", "X-\\u000AEvil")]
    [InlineData("", "''")]
    public async Task AHeaderNameThatIsNoTokenIsRefusedByNameBeforeSending(string name, string named)
    {
        var api = new RootApi(new ApiClient(BaseUrl), new ApiClient(BaseUrl), new Configuration { DefaultHeaders = { [name] = "1" } });
        var refused = await Assert.ThrowsAsync<ArgumentException>(() => api.GetServerInfoAsync());
        Assert.Contains(named, refused.Message);
        Assert.Empty(Http.Requests);
    }

    [Fact]
    public async Task AVerbThatNoOperationUsesIsRefusedRatherThanSentAsAnother()
    {
        var refused = await Assert.ThrowsAsync<NotSupportedException>(() => new PatchingApi().PatchAsync());
        Assert.Contains("PATCH", refused.Message);
        Assert.Empty(Http.Requests);
    }

    [Fact]
    public async Task TwoCookiesAreLoggedAndOnlyTheFirstIsSent()
    {
        // Platform.Log is static and the base class restores only Platform.Http, so the finally
        // block has to put a console log back or later tests would write into this list.
        var log = new ListLog();
        Platform.Log = log;
        try
        {
            var options = new RequestOptions { Cookies = [new Cookie("a", "1"), new Cookie("b", "2")] };
            await new ApiClient(BaseUrl).GetAsync<RootVoid>("/x", options, new Configuration());
            Assert.Equal("a=1", Header(Http.Single(), "Cookie"));
            Assert.Equal(["Only one cookie supported, ignoring others"], log.Errors);
        }
        finally
        {
            Platform.Log = new ConsoleLog();
        }
    }

    /// <summary>
    /// Subclasses ResourceApi to call SendAsync with a verb that the public operations do not
    /// offer.
    /// </summary>
    private sealed class PatchingApi() : ResourceApi(new ApiClient(BaseUrl), new ApiClient(BaseUrl), new Configuration())
    {
        public Task PatchAsync() => SendAsync<RootVoid>(() => new ApiRequest(nameof(PatchingApi), "Patch", "PATCH", "/v1/x"), default);
    }

    /// <summary>
    /// Keeps error messages only; information and warnings are dropped, so the test's comparison
    /// covers errors alone.
    /// </summary>
    private sealed class ListLog : ILog
    {
        public List<string> Errors { get; } = [];

        public void Info(string message)
        {
        }

        public void Warning(string message)
        {
        }

        public void Error(string message, Exception? exception = null) => Errors.Add(message);
    }
}
