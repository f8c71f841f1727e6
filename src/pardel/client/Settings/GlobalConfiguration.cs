namespace Tessikcorp.Pardel.Client;

/// <summary>The process-wide configuration: made at first use, replaced under a lock, read without one.</summary>
public class GlobalConfiguration : Configuration
{
    private static readonly object GlobalConfigSync = new();
    private static IReadableConfiguration _instance = new GlobalConfiguration();

    public GlobalConfiguration()
    {
    }

    public GlobalConfiguration(
        IDictionary<string, string> defaultHeaders,
        IDictionary<string, string> apiKey,
        IDictionary<string, string> apiKeyPrefix,
        string basePath)
        : base(defaultHeaders, apiKey, apiKeyPrefix, basePath)
    {
    }

    public static IReadableConfiguration Instance
    {
        get => _instance;
        set
        {
            lock (GlobalConfigSync)
                _instance = value;
        }
    }
}
