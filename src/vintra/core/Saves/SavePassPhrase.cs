using Tessik.Vintra.Config;

namespace Tessik.Vintra.Saves;

/// <summary>
/// The save files' pass phrase: the environment variable overrides the configured default. The
/// value is never logged; a file can be read only with the value that wrote it.
/// </summary>
public static class SavePassPhrase
{
    public const string EnvironmentVariable = "BRENVIK_SAVE_PASSPHRASE";

    public static string Get()
    {
        var value = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (string.IsNullOrEmpty(value))
            value = VintraConfig.Get<SaveFileConfig>()?.passPhrase;
        if (string.IsNullOrEmpty(value))
            throw new InvalidOperationException(
                $"No save pass phrase: set {EnvironmentVariable} or passPhrase in the {nameof(SaveFileConfig)} asset.");
        return value;
    }
}
