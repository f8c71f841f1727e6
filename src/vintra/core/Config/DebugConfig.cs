using Newtonsoft.Json;
using Tessik.Engine.Platform;

namespace Tessik.Vintra.Config;

/// <summary>
/// The three debug switches, read once before the first scene from "debug_config.json" in the
/// read-only data folder. A missing or unreadable file leaves every switch off.
/// </summary>
public static class DebugConfig
{
    public const string PATH = "debug_config.json";

    private static Switches? _instance;

    public static bool UseDebug => _instance?.UseDebug ?? false;

    public static bool TutorialOn => _instance?.TutorialOn ?? false;

    public static bool UseDevServer => _instance?.UseDevServer ?? false;

    /// <summary>Start-up hook before the first scene.</summary>
    public static void Load()
    {
        _instance = null;
        var text = DataFolderReader.ReadText(PATH);
        if (text is null)
            return;
        try
        {
            _instance = JsonConvert.DeserializeObject<Switches>(text, Settings)
                ?? throw new JsonException("The file holds no object.");
        }
        catch (JsonException exception)
        {
            Platform.Log.Error($"{PATH} is invalid, debug switches are off: {exception.Message}", exception);
        }
    }

    public static void Reset() => _instance = null;

    private static readonly JsonSerializerSettings Settings = new() { DateParseHandling = DateParseHandling.None };

    private sealed class Switches
    {
        [JsonProperty("useDebug")]
        public bool UseDebug { get; init; }

        [JsonProperty("tutorialOn")]
        public bool TutorialOn { get; init; }

        [JsonProperty("useDevServer")]
        public bool UseDevServer { get; init; }
    }
}
