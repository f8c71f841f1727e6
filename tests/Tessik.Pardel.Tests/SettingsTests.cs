/*
 * Covers the steps that come before a request: turning parameters into text and query pairs,
 * choosing media type headers, and merging, validating and expanding configuration. The tests call
 * ClientUtils, Multimap and Configuration directly and send nothing. Several of them also check
 * object identity or the inputs afterwards, since callers can notice whether a setting was shared,
 * copied or left alone.
 */
using System.Globalization;
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel.Tests;

/// <summary>What an operation makes of its settings and parameters before anything is sent.</summary>
public sealed class SettingsTests
{
    /// <summary>
    /// Nested collections are flattened into one comma-separated text, so [[1,2],[3]] gives 1,2,3.
    /// An enum uses its wire string, but a number without a member, such as 7, falls back to its
    /// digits.
    /// </summary>
    public static TheoryData<string, object?, string> TextForms => new()
    {
        { "flag", true, "true" },
        { "list", new List<int> { 1, 2, 3 }, "1,2,3" },
        { "nested list", new List<object> { new List<int> { 1, 2 }, new[] { 3 } }, "1,2,3" },
        { "empty list", new List<string>(), "" },
        { "set", new HashSet<int> { 4, 5 }, "4,5" },
        { "query of values", Enumerable.Range(1, 3).Select(i => i * 2), "2,4,6" },
        { "nothing", null, "" },
        { "enum by its wire string", GuildDto.JoinApprovalTypeEnum.MANUAL, "MANUAL" },
        { "enum number that names no member", (GuildDto.JoinApprovalTypeEnum)7, "7" },
        { "decimal keeps its scale", 2.50m, "2.50" },
        { "double with a point", 1.5, "1.5" },
        { "big number without grouping", 1234567L, "1234567" },
        { "date-time in the global format", new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Utc), "2024-01-02T03:04:05.0000000Z" },
    };

    [Theory]
    [MemberData(nameof(TextForms))]
    public void AParameterHasOneTextFormInEveryCulture(string why, object? value, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        // German formatting writes 1.5 as 1,5, so a conversion that followed the current culture
        // would fail here. The finally block restores the old culture for later tests.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(expected, ClientUtils.ParameterToString(value));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        _ = why;
    }

    /// <summary>
    /// The multi format gives one entry per element, for sets and lazy sequences as well as lists,
    /// while the other format used here joins them into one entry.
    /// </summary>
    [Fact]
    public void QueryPairsFollowTheCollectionFormat()
    {
        var sort = new List<string> { "a", "b" };
        Assert.Equal(["a", "b"], ClientUtils.ParameterToMultiMap("multi", "sort", sort)["sort"]);
        Assert.Equal(["a,b"], ClientUtils.ParameterToMultiMap("", "sort", sort)["sort"]);
        // An empty collection adds no key at all under multi, whereas the null value further down
        // still yields one entry.
        Assert.Empty(ClientUtils.ParameterToMultiMap("multi", "sort", new List<string>()));
        Assert.Equal(["1", "2"], ClientUtils.ParameterToMultiMap("multi", "id", new HashSet<int> { 1, 2 })["id"]);
        Assert.Equal(["x", "y"], ClientUtils.ParameterToMultiMap("multi", "tag", "xy".Select(c => c.ToString()))["tag"]);
        Assert.Equal([""], ClientUtils.ParameterToMultiMap("", "target", null)["target"]);

        // With deepObject the key combines parameter and entry, f[level]; otherwise the entry's
        // own key is used and the name f disappears.
        var filter = new Dictionary<string, int> { ["level"] = 3 };
        Assert.Equal(["3"], ClientUtils.ParameterToMultiMap("deepObject", "f", filter)["f[level]"]);
        Assert.Equal(["3"], ClientUtils.ParameterToMultiMap("", "f", filter)["level"]);
    }

    /// <summary>
    /// JSON wins over the other types wherever it stands in the list and whatever its case. Without
    /// it, Accept joins all the types offered. An empty list gives null, meaning no header value.
    /// </summary>
    [Fact]
    public void HeadersAreChosenFromTheMediaTypes()
    {
        Assert.Equal("*/*", ClientUtils.SelectHeaderAccept(["*/*"]));
        Assert.Equal("application/json", ClientUtils.SelectHeaderAccept(["text/plain", "Application/JSON"]));
        Assert.Equal("text/plain,text/html", ClientUtils.SelectHeaderAccept(["text/plain", "text/html"]));
        Assert.Null(ClientUtils.SelectHeaderAccept([]));
        Assert.Equal("application/merge-patch+json", ClientUtils.SelectHeaderContentType(["text/plain", "application/merge-patch+json"]));
        Assert.Equal("text/plain", ClientUtils.SelectHeaderContentType(["text/plain"]));
        Assert.Null(ClientUtils.SelectHeaderContentType([]));
    }

    /// <summary>
    /// Besides application/json, a +json suffix under application/ counts, with parameters and
    /// blanks allowed after it. The match covers the whole text, so application/jsonx fails, and so
    /// does text/json.
    /// </summary>
    [Theory]
    [InlineData("application/json", true)]
    [InlineData("application/json; charset=utf-8", true)]
    [InlineData("APPLICATION/JSON", true)]
    [InlineData("application/problem+json", true)]
    [InlineData("application/vnd.api+json \t; q=1", true)]
    [InlineData("text/json", false)]
    [InlineData("application/jsonx", false)]
    [InlineData("text/plain", false)]
    [InlineData(" ", false)]
    [InlineData(null, false)]
    public void AMediaTypeIsJsonByItsWholeText(string? mime, bool json) => Assert.Equal(json, ClientUtils.IsJsonMime(mime));

    [Fact]
    public void AMultimapKeepsListsPerKey()
    {
        var map = new Multimap<string, string>();
        // The cast selects the overload for a single value. Adding null does not even create the
        // key.
        map.Add("k", (string?)null);
        Assert.Empty(map);
        map.Add("k", "a");
        map.Add("k", "b");
        Assert.Equal(["a", "b"], Assert.Single(map).Value);
        Assert.Throws<KeyNotFoundException>(() => map["missing"]);

        var other = new Multimap<string, string>();
        other.Add("new", "x");
        other.Add("k", "c");
        // The key k exists on both sides, so the merge is refused, but only for that key: new is
        // still taken over and k keeps its old values. A caller that catches the exception
        // therefore holds a partly merged map.
        var refused = Assert.Throws<InvalidOperationException>(() => map.Add(other));
        Assert.Equal("Could not add values to Multimap.", refused.Message);
        // The list itself is taken over, not copied, so a later change through either map shows in
        // both.
        Assert.Same(other["new"], map["new"]);
        Assert.Equal(["a", "b"], map["k"]);

        var pair = new KeyValuePair<string, IList<string>>("k", map["k"]);
        Assert.Throws<NotImplementedException>(() => map.Contains(pair));
        Assert.Throws<NotImplementedException>(() => map.Remove(pair));
        Assert.True(map.TryRemove("k", out var removed));
        Assert.Equal(["a", "b"], removed);
    }

    /// <summary>
    /// With one configuration missing no merge takes place: the first object itself comes back, or
    /// the global instance if both are null.
    /// </summary>
    [Fact]
    public void MergingTakesTheSecondsSettingsOverTheFirsts()
    {
        var first = new Configuration { BasePath = "http://first", AccessToken = "one", Timeout = 5, DefaultHeaders = { ["A"] = "1", ["B"] = "1" } };
        Assert.Same(first, Configuration.MergeConfigurations(first, null));
        Assert.Same(GlobalConfiguration.Instance, Configuration.MergeConfigurations(null, null));

        var second = new Configuration { BasePath = null, AccessToken = "two", DefaultHeaders = { ["B"] = "2" } };
        var merged = Configuration.MergeConfigurations(first, second);
        // A null base path in the second falls back to the first. Timeout does not: the second
        // never set it, yet its 100000 replaces the first's 5.
        Assert.Equal(("http://first", "two", 100000), (merged.BasePath, merged.AccessToken, merged.Timeout));
        Assert.Equal(("1", "2"), (merged.DefaultHeaders["A"], merged.DefaultHeaders["B"]));
        // Headers are merged key by key into a separate dictionary, so the first configuration
        // still has its own B.
        Assert.Equal("1", first.DefaultHeaders["B"]);
    }

    [Fact]
    public void ASettingThatIsRefusedKeepsItsOldValue()
    {
        var configuration = new Configuration { DateTimeFormat = "" };
        Assert.Equal("o", configuration.DateTimeFormat);
        var keys = configuration.ApiKey;
        // The setter throws before storing anything, so the same dictionary is still in place
        // afterwards.
        Assert.Equal("ApiKey collection may not be null.", Assert.Throws<InvalidOperationException>(() => configuration.ApiKey = null!).Message);
        Assert.Same(keys, configuration.ApiKey);

        var none = new Dictionary<string, string>();
        // Assert.Throws wants the exact type, so a blank base path must give a plain
        // ArgumentException and not the null variant.
        Assert.Equal("basePath", Assert.Throws<ArgumentException>(() => new Configuration(none, none, none, " ")).ParamName);
        // The third argument is null as well, but apiKey is the one reported.
        Assert.Equal("apiKey", Assert.Throws<ArgumentNullException>(() => new Configuration(none, null!, null!, "http://x")).ParamName);
        Assert.Equal("enumVal", Assert.Throws<ArgumentNullException>(() => ClientUtils.GetEnumMemberAttrValue(null)).ParamName);
    }

    [Fact]
    public void AServerUrlIsFilledFromItsVariables()
    {
        // One variable with a default and a closed list of values; the URL uses it twice to show
        // that every occurrence is replaced.
        var variables = new Dictionary<string, object>
        {
            ["region"] = new Dictionary<string, object> { ["default_value"] = "eu", ["enum_values"] = new List<string> { "eu", "kr" } },
        };
        IList<IReadOnlyDictionary<string, object>> servers =
            [new Dictionary<string, object> { ["url"] = "https://{region}.test/{region}", ["variables"] = variables }];

        Assert.Equal("https://eu.test/eu", Configuration.GetServerUrl(servers, 0, null));
        Assert.Equal("https://kr.test/kr", Configuration.GetServerUrl(servers, 0, new Dictionary<string, string> { ["region"] = "kr" }));
        // A value outside the list is refused rather than replaced by the default eu.
        var refused = Assert.Throws<InvalidOperationException>(() => Configuration.GetServerUrl(servers, 0, new Dictionary<string, string> { ["region"] = "us" }));
        Assert.Equal("The variable `region` in the server URL has invalid value #us. Must be eu, kr", refused.Message);
        // Indexes start at 0, so with one server 1 is already out of range.
        Assert.Equal("Invalid index 1 when selecting the server. Must be less than 1.", Assert.Throws<InvalidOperationException>(() => Configuration.GetServerUrl(servers, 1, null)).Message);
    }
}
