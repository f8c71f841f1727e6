/*
 * Pins down the JSON contract of the client's model records: what gets written, what constructors
 * refuse, what reading demands, and how the text form looks. Tests go through Write and Read,
 * which share one settings object, so both directions run under the same converters and null
 * rules. The Written and Refused tables feed the two table-driven theories; the remaining tests
 * build or read single records. Expected JSON is compared as exact text, so member order and the
 * presence of nulls count as part of the contract.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel.Tests;

/// <summary>Wire records as the codec writes and reads them.</summary>
public sealed class RecordTests
{
    /// <summary>
    /// Comes from the client's factory instead of Newtonsoft defaults, so the tests see the
    /// client's own rules. Write and Read share the instance, so a test that changed it would
    /// affect the others.
    /// </summary>
    private static readonly JsonSerializerSettings Settings = WireJson.CreateSettings();

    /// <summary>
    /// The static type is object, so the serializer works from the runtime type and one helper
    /// serves every record.
    /// </summary>
    private static string Write(object record) => JsonConvert.SerializeObject(record, Settings);

    private static T Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings)!;

    /// <summary>
    /// Each row holds a label, a record and its exact compact JSON. The texts separate members that
    /// vanish when unset from members that are written regardless: in the GuildDto row the unset
    /// description and memberCount are gone, while capacity 0 stays because zero is a value. The
    /// LeaderboardPeriodDto row shows the opposite rule, with two unset members written as null.
    /// Member order is the wire order and not the constructor order: joinApprovalType comes before
    /// id.
    /// </summary>
    public static TheoryData<string, object, string> Written => new()
    {
        { "required first enum, optional left out", new GuildDto("g", "G", "KR", GuildDto.JoinApprovalTypeEnum.AUTO, exp: 5, capacity: 0, createdAt: 1, updatedAt: 2),
            """{"joinApprovalType":"AUTO","id":"g","name":"G","country":"KR","exp":5,"capacity":0,"createdAt":1,"updatedAt":2}""" },
        { "optional bools always", new AnnouncementDto(), """{"showImage":false,"isActive":false}""" },
        { "stack frame at defaults", new ErrorErrorDetailStackTraceInner(), """{"nativeMethod":false}""" },
        { "free-form always, even null", new LeaderboardPeriodDto("p", "b", startAt: 1, endAt: 2, state: LeaderboardPeriodDto.StateEnum.ACTIVE, createdAt: 0),
            """{"state":"ACTIVE","id":"p","leaderboardId":"b","startAt":1,"endAt":2,"createdAt":0,"leaderboard":null,"previousPeriod":null}""" },
        { "list metadata at defaults", new QueryResponseMetadata(), """{"ascending":false,"startAt":null}""" },
        { "empty map is written", new PlayerUpdateReqDto(gameData: []), """{"gameData":{}}""" },
        { "empty list is written", new MailDto("t", "c", attachments: []), """{"title":"t","content":"c","attachments":[]}""" },
        { "zero date-time left out", new ServerInfoDto(systemTimezoneId: "Asia/Seoul"), """{"systemTimezoneId":"Asia/Seoul"}""" },
        { "enum without a value is its number", new PlayerFilter("level", value: 3), """{"operator":0,"field":"level","value":3}""" },
        { "root envelope with nothing", new RootVoid(), "{}" },
        { "all six always", new LeagueDivisionQueryMetaDto("g", "s", "l", "d", 0, 10),
            """{"leagueGroupId":"g","leagueSeasonId":"s","leagueId":"l","leagueDivisionId":"d","offset":0,"limit":10}""" },
    };

    /// <summary>
    /// Checks two routes to the same JSON: the serializer with the shared settings, and the
    /// record's own ToJson.
    /// </summary>
    [Theory]
    [MemberData(nameof(Written))]
    public void ARecordIsWrittenByItsRules(string why, object record, string expected)
    {
        Assert.Equal(expected, Write(record));
        // ToJson is found by reflection because the row only knows the record as object. It must
        // give the same members in the same order, but indented, so the expected text is parsed
        // and printed again in that form.
        Assert.Equal(JToken.Parse(expected).ToString(Formatting.Indented), (string)record.GetType().GetMethod("ToJson")!.Invoke(record, null)!);
        // The label only identifies the row in the test output; the discard makes the parameter
        // count as used.
        _ = why;
    }

    /// <summary>
    /// Rows hold factories, not records, so that the exception is thrown inside the assertion and
    /// not while the table is being built. GuildDto("g", "G", "KR") also lacks its join approval
    /// type, yet exp is the member reported: an unset enum is not refused. A zero passes too, as
    /// the second argument of the PageMeta row shows.
    /// </summary>
    public static TheoryData<Func<object>, string> Refused => new()
    {
        { () => new GuildDto(), "id is a required property for GuildDto and cannot be null" },
        { () => new GuildDto("g", "G", "KR"), "exp is a required property for GuildDto and cannot be null" },
        { () => new AppVersionDto("v1"), "varVersion is a required property for AppVersionDto and cannot be null" },
        { () => new MailAttachmentDto("gem"), "quantity is a required property for MailAttachmentDto and cannot be null" },
        { () => new PageMeta(1, 0, numberOfElements: 1, totalElements: 1), "totalPages is a required property for PageMeta and cannot be null" },
        { () => new PageResponseGuildDtoVoid(new JArray()), "page is a required property for PageResponseGuildDtoVoid and cannot be null" },
        { () => new ListResponseAnnouncementDtoVoid(), "content is a required property for ListResponseAnnouncementDtoVoid and cannot be null" },
        { () => new I18nContentDto("en-US"), "content is a required property for I18nContentDto and cannot be null" },
        { () => new I18nContent(content: "c"), "languageCode is a required property for I18nContent and cannot be null" },
        { () => new LeaderboardPeriodRecordUpdateReqDto("u"), "score is a required property for LeaderboardPeriodRecordUpdateReqDto and cannot be null" },
        { () => new SavePlayerFileRequest(), "file is a required property for SavePlayerFileRequest and cannot be null" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void ARecordRefusesAMissingRequiredMember(Func<object> make, string parameterName)
    {
        var refusal = Assert.Throws<ArgumentNullException>(make);
        // The whole sentence sits in ParamName, so that is what gets compared; Message would wrap
        // it in the framework's own text.
        Assert.Equal(parameterName, refusal.ParamName);
    }

    /// <summary>
    /// Shows the limit of the required checks: bools, enums and date-times that are non-nullable
    /// value types cannot be told apart from their defaults, so false, 0 and the default date all
    /// pass.
    /// </summary>
    [Fact]
    public void CheckedConstructorsAcceptWhatTheyDoNotCheck()
    {
        var version = new AppVersionDto("v1", "1.2.0", [], false, createdAt: 7);
        Assert.Contains("\"isForceUpdate\":false", Write(version));
        // The operator is left out and stays at 0, which the Written table shows going out as a
        // bare number.
        var filter = new PlayerFilter("level", value: 3);
        Assert.Equal(0, (int)filter.Operator);
        var window = new SystemMaintenanceScheduleDto(announcementMessage: "soon");
        Assert.Equal(default, window.StartsAt);
    }

    /// <summary>
    /// Reading is looser than constructing: a required key must be present, but its value may be
    /// null, which the constructors refuse.
    /// </summary>
    [Fact]
    public void ReadingNeedsRequiredMembersPresentButAcceptsThemNull()
    {
        // Lacks capacity on purpose and carries an unknown member, extra, which must not disturb
        // reading.
        const string guild = """{"id":"g","name":"G","country":"KR","joinApprovalType":"MANUAL","exp":1,"createdAt":1,"updatedAt":2,"extra":{"x":1}}""";
        var missing = Assert.Throws<JsonSerializationException>(() => Read<GuildDto>(guild));
        Assert.Contains("capacity", missing.Message);

        // Inserts "capacity":null just before exp, so the only difference from the refused text is
        // that the key now exists.
        var read = Read<GuildDto>(guild.Replace("\"exp\"", "\"capacity\":null,\"exp\""));
        Assert.Null(read.Capacity);
        Assert.Equal(GuildDto.JoinApprovalTypeEnum.MANUAL, read.JoinApprovalType);

        var list = Read<ListResponseAnnouncementDtoVoid>("""{"content":null}""");
        Assert.Null(list.Content);
        Assert.Throws<JsonSerializationException>(() => Read<ListResponseAnnouncementDtoVoid>("{}"));
        var text = Read<I18nContentDto>("""{"languageCode":null,"content":null}""");
        // Both nulls are written back, so a record read with null required members keeps its keys
        // on the way out.
        Assert.Equal("""{"languageCode":null,"content":null}""", Write(text));
        Assert.StartsWith("class I18nContentDto {\n", text.ToString());
        Assert.Throws<JsonSerializationException>(() => Read<I18nContent>("""{"content":"c"}"""));

        var filters = Read<GuildQueryMetaDto>("""{"joinApprovalType":"MANUAL","limit":1}""");
        Assert.Equal(GuildQueryMetaDto.JoinApprovalTypeEnum.MANUAL, filters.JoinApprovalType);
        Assert.Equal("""{"joinApprovalType":"MANUAL","limit":1}""", Write(filters));
        // The same text with a lower-case value is refused: enum strings are matched with case.
        Assert.ThrowsAny<JsonException>(() => Read<GuildQueryMetaDto>("""{"joinApprovalType":"manual","limit":1}"""));
    }

    /// <summary>
    /// The accepted string differs from the C# member name VICEMASTER, and the refused rows cover
    /// the looser forms an enum parser might take: the member name, another case, a comma-separated
    /// list, numbers with or without quotes, and null.
    /// </summary>
    [Theory]
    [InlineData("\"VICE_MASTER\"", true)]
    [InlineData("\"VICEMASTER\"", false)]
    [InlineData("\"vice_master\"", false)]
    [InlineData("\"MEMBER, MANAGER\"", false)]
    [InlineData("\"3\"", false)]
    [InlineData("3", false)]
    [InlineData("99", false)]
    [InlineData("null", false)]
    public void AnEnumIsReadOnlyByItsExactWireString(string role, bool accepted)
    {
        // With two dollar signs single braces are plain JSON and only {{role}} is filled in. Each
        // row brings its own quotes, so numbers and null can be inserted bare.
        var json = $$"""{"guildId":"g","playerUid":"p","role":{{role}},"expContributed":0,"lastActiveAt":0,"createdAt":0}""";
        if (!accepted)
        {
            Assert.ThrowsAny<JsonException>(() => Read<GuildMemberDto>(json));
            return;
        }
        var member = Read<GuildMemberDto>(json);
        // VICE_MASTER has the number 3, so the refused rows with 3 name an existing member and
        // fail because of their form, not their value.
        Assert.Equal(3, (int)member.Role);
        // The text form prints the C# name, not the wire string.
        Assert.Contains("  Role: VICEMASTER\n", member.ToString());
    }

    /// <summary>
    /// Null members keep their line with nothing after the colon, unlike in JSON, where these are
    /// left out.
    /// </summary>
    [Fact]
    public void TextFormListsMembersInTableOrderAndEmbedsNestedRecords()
    {
        var guild = new GuildDto("g", "G", "KR", GuildDto.JoinApprovalTypeEnum.AUTO, exp: 5, capacity: 30, createdAt: 1, updatedAt: 2);
        Assert.Equal(
            "class GuildDto {\n  Id: g\n  Name: G\n  Country: KR\n  JoinApprovalType: AUTO\n  Description: \n  Exp: 5\n  Capacity: 30\n"
            + "  CreatedAt: 1\n  UpdatedAt: 2\n  MemberCount: \n}\n",
            guild.ToString());

        var message = new ChatMessageDto("m", "r", "hi", "c", messageType: ChatMessageDto.MessageTypeEnum.PLAYER, createdAt: 0,
            sender: new ChatMessagePlayer("u", "Kim", new Dictionary<string, string>()));
        // A nested record's text is inserted without extra indentation, and a dictionary shows
        // only its type name.
        Assert.Contains("  Sender: class ChatMessagePlayer {\n  Uid: u\n  Name: Kim\n  ProfileData: System.Collections.Generic.Dictionary", message.ToString());
        // The nested text ends in a line break of its own and the outer member adds another, hence
        // the blank line before ReceiptId.
        Assert.Contains("\n}\n\n  ReceiptId: \n}\n", message.ToString());
        Assert.StartsWith("class ErrorErrorDetail {\n", new ErrorErrorDetail().ToString());
    }

    [Fact]
    public void FreeFormGameDataComesBackUnchanged()
    {
        // Picks values that a typed parse would alter: an integer too large for 64 bits, and
        // date-like strings, one with a +09:00 offset, that must stay strings even inside an
        // array.
        const string data = """{"gold":123456789012345678901234567890,"at":"2024-01-02T03:04:05+09:00","when":"2024-01-02T03:04:05Z","n":[1,{"d":"2020-02-02"}]}""";
        var player = Read<PrivatePlayerDto>("""{"uid":"u","gameData":{"save":""" + data + "}}");
        var upload = new PlayerUpdateReqDto(gameData: player.GameData);
        Assert.Equal("""{"gameData":{"save":""" + data + "}}", Write(upload));
    }

    /// <summary>
    /// A Z suffix gives a UTC value and an explicit offset a local one. 12:04:05+09:00 and
    /// 03:04:05Z are the same instant, so comparing after ToUniversalTime holds in any machine's
    /// time zone.
    /// </summary>
    [Fact]
    public void DateTimeMembersFollowTheirZone()
    {
        var utc = Read<ServerInfoDto>("""{"serverTime":"2024-01-02T03:04:05Z","systemTimezoneId":"UTC"}""").ServerTime;
        Assert.Equal(DateTimeKind.Utc, utc.Kind);
        var offset = Read<ServerInfoDto>("""{"serverTime":"2024-01-02T12:04:05+09:00","systemTimezoneId":"UTC"}""").ServerTime;
        Assert.Equal(DateTimeKind.Local, offset.Kind);
        Assert.Equal(utc, offset.ToUniversalTime());
    }

    [Fact]
    public void ListContentIsReadAsRecordsWithTheClientsSettings()
    {
        var envelope = Read<RootListResponseAnnouncementDtoVoid>(
            """{"data":{"content":[{"id":"0f8fad5b-d9cb-469f-a165-70867728950e","title":"T","isActive":true}]}}""");
        // The envelope's content is not yet typed records; ContentAs makes that second step, and
        // passes null through as null.
        var items = WireJson.ContentAs<AnnouncementDto>(envelope.Data!.Content)!;
        Assert.Equal("0f8fad5b-d9cb-469f-a165-70867728950e", Assert.Single(items).Id.ToString());
        Assert.True(items[0].IsActive);
        Assert.Null(envelope.Error);
        Assert.Null(WireJson.ContentAs<AnnouncementDto>(null));
    }

    [Fact]
    public void EveryEnvelopeKeepsItsWireShapeAndItsName()
    {
        const string page = """{"size":20,"page":0,"first":true,"last":false,"numberOfElements":1,"totalElements":1,"totalPages":1}""";
        // Finds the envelopes by their direct base type and pairs each with a sample for that
        // base. Types with another base get null and are filtered out.
        var envelopes = typeof(RootVoid).Assembly.GetTypes().Where(type => !type.IsAbstract).Select(type => (type, json: type.BaseType switch
        {
            { IsGenericType: true } generic when generic.GetGenericTypeDefinition() == typeof(RootEnvelope<>) => """{"error":{"path":"/x","timestamp":"2024-01-01T00:00:00Z","message":"m","status":1,"reason":"r"}}""",
            { IsGenericType: true } generic when generic.GetGenericTypeDefinition() == typeof(ListEnvelope<>) => """{"content":[{"id":"a"}]}""",
            var other when other == typeof(PageEnvelope) => """{"content":[{"id":"a"}],"page":""" + page + "}",
            _ => null,
        })).Where(envelope => envelope.json is not null).Select(envelope => (envelope.type, json: envelope.json!)).ToArray();
        // Guards the loop below, which would pass without checking anything if the search found no
        // types. A name such as RootListResponseAnnouncementDtoVoid counts under Root only, as the
        // prefixes are tested from the start. Adding or removing an envelope means updating these
        // counts.
        Assert.Equal((38, 13, 6), (envelopes.Count(e => e.type.Name.StartsWith("Root", StringComparison.Ordinal)),
            envelopes.Count(e => e.type.Name.StartsWith("ListResponse", StringComparison.Ordinal)),
            envelopes.Count(e => e.type.Name.StartsWith("PageResponse", StringComparison.Ordinal))));

        foreach (var (type, json) in envelopes)
        {
            var read = JsonConvert.DeserializeObject(json, type, Settings)!;
            Assert.Equal(json, Write(read));
            Assert.StartsWith($"class {type.Name} {{\n", read.ToString());
        }
    }

    [Fact]
    public void AFileTravelsAsBase64()
    {
        var request = new SavePlayerFileRequest(new MemoryStream([1, 2, 3]));
        // Bytes 1, 2, 3 split into the six-bit groups 0, 16, 8, 3, which Base64 writes as A, Q, I,
        // D.
        Assert.Equal("""{"file":"AQID"}""", Write(request));
        var back = Read<SavePlayerFileRequest>("""{"file":"AQID"}""");
        Assert.Equal([1, 2, 3], ((MemoryStream)back.File!).ToArray());
    }
}
