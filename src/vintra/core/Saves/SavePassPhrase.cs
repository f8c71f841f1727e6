using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tessik.Engine.Platform;

namespace Tessik.Vintra.Saves;

/// <summary>
/// The save files' pass phrase: the environment variable overrides the configured default. The
/// value is never logged; a file can be read only with the value that wrote it.
/// </summary>
public static class SavePassPhrase
{
    public const string EnvironmentVariable = "BRENVIK_SAVE_PASSPHRASE";

    // Interim: read the configuration asset directly until the configuration registry lands.
    internal const string ConfigAddress = "vintra.configs/save_file_config.json";

    public static string Get()
    {
        var value = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (string.IsNullOrEmpty(value))
            value = ReadConfigured();
        if (string.IsNullOrEmpty(value))
            throw new InvalidOperationException(
                $"No save pass phrase: set {EnvironmentVariable} or passPhrase in the save file configuration asset.");
        return value;
    }

    private static string? ReadConfigured()
    {
        var text = Platform.Content.ReadText(ConfigAddress);
        if (text is null)
            return null;
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        return JObject.Load(reader).Value<string>("passPhrase");
    }
}
