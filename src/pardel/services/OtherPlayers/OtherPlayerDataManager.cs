using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel;

/// <summary>
/// A read-only cache of sections of other players' game data: fetched once per player and key,
/// then served from the cache until it is expired.
/// </summary>
public sealed class OtherPlayerDataManager
{
    // The reader's defaults, except that date-like text stays the text it is.
    private static readonly JsonSerializerSettings ReadSettings = new() { DateParseHandling = DateParseHandling.None };

    private readonly Dictionary<string, Dictionary<string, JObject?>> _playerDataCache = [];

    public async Task<T> Get<T>(string playerUID, string dataKey)
    {
        await Fetch(playerUID, [dataKey]);
        var section = _playerDataCache[playerUID][dataKey]
            ?? throw new InvalidOperationException($"The section {dataKey} of {playerUID} was found empty.");
        return JsonConvert.DeserializeObject<T>(section.ToString(Formatting.None), ReadSettings)!;
    }

    public async Task Fetch(string playerUID, string[] dataKeys)
    {
        if (!_playerDataCache.TryGetValue(playerUID, out var sections))
            _playerDataCache[playerUID] = sections = [];
        var keys = dataKeys.Where(key => !sections.ContainsKey(key)).ToList();
        if (keys.Count == 0)
            return;
        var body = new PlayerQueryGameDataReqDto(keys.Select(static key => new QueryGameDataDto(PathOf(key))).ToList());
        var api = await PardelApis.PlayerApi;
        var results = await RequestHandler.Request(() => api.QueryPlayerGameDataAsync(playerUID, body), static (RootPlayerQueryGameDataResDto? r) => Map(r));
        // An overlapping fetch of the same key stored first: the later store replaces it.
        for (var i = 0; i < keys.Count; i++)
            sections[keys[i]] = i < results.Count ? results[i] : null;
    }

    public void ExpireCache(string playerUID) => _playerDataCache.Remove(playerUID);

    public void ExpireCache(string playerUID, string dataKey)
    {
        if (_playerDataCache.TryGetValue(playerUID, out var sections))
            sections.Remove(dataKey);
    }

    /// <summary>A one-element JSON array holding the key, written by the JSON writer so that any key stays one string.</summary>
    internal static string PathOf(string key) => JsonConvert.SerializeObject(new[] { key });

    private static List<JObject?> Map(RootPlayerQueryGameDataResDto? reply)
    {
        var result = reply?.Data?.Result;
        if (result is null || result.Count == 0 || IsNull(result[0]))
            throw new InvalidOperationException("No data found");
        return result.Select(static entry => IsNull(entry)
            ? null
            : entry as JObject ?? throw new InvalidCastException($"A game-data section is a {(entry as JToken)?.Type.ToString() ?? entry!.GetType().Name}, not a JSON object.")).ToList();
    }

    private static bool IsNull(object? entry) => entry is null || entry is JToken { Type: JTokenType.Null };
}
