using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tessik.Engine.Platform;

namespace Tessik.Vintra.Config;

/// <summary>
/// The base of every configuration asset. Assets are JSON files under the label
/// <see cref="Label"/>, one asset per file, each naming its kind in a "kind" member; they load
/// together on the first <see cref="Get{T}"/> and are then served from memory.
/// </summary>
public abstract class VintraConfig
{
    public const string Label = "vintra.configs";

    private static List<VintraConfig>? _configs;

    protected VintraConfig()
    {
    }

    /// <summary>The first loaded asset that is a <typeparamref name="T"/>, or null (logged) when there is none.</summary>
    public static T? Get<T>() where T : VintraConfig
    {
        _configs ??= Load();
        if (_configs is not null)
        {
            foreach (var config in _configs)
                if (config is T match)
                    return match;
        }
        Platform.Log.Error($"Config of type {typeof(T).FullName} not found");
        return null;
    }

    /// <summary>A new asset of the kind with its construction defaults; it is not registered.</summary>
    public static T Create<T>() where T : VintraConfig, new() => new();

    /// <summary>Registers a kind under its type name; each project registers its kinds at start-up.</summary>
    public static void RegisterKind<T>() where T : VintraConfig => ConfigKinds.Register(typeof(T).Name, typeof(T));

    /// <summary>Start-up hook after the first scene: the next fetch loads every asset once more.</summary>
    public static void ResetOnFirstSceneLoaded() => _configs = null;

    /// <summary>Forgets the loaded assets; registered kinds stay, as they describe types, not state.</summary>
    public static void Reset() => _configs = null;

    /// <summary>Checks one asset as it loads; a failure leaves the asset out of the registry.</summary>
    protected virtual void Validate()
    {
    }

    // Null when no asset loads at all, so that the next fetch tries again.
    private static List<VintraConfig>? Load()
    {
        var addresses = Platform.Content.List(Label, ".json");
        var configs = new List<VintraConfig>(addresses.Count);
        foreach (var address in addresses)
        {
            var config = Read(address);
            if (config is null)
                continue;
            Platform.Log.Info($"Loaded config {config.GetType().FullName}");
            try
            {
                config.Validate();
            }
            catch (Exception exception)
            {
                Platform.Log.Error($"Config {address} is invalid: {exception.Message}", exception);
                continue;
            }
            configs.Add(config);
        }
        return configs.Count > 0 ? configs : null;
    }

    private static VintraConfig? Read(string address)
    {
        try
        {
            var text = Platform.Content.ReadText(address) ?? throw new FileNotFoundException("No such asset.");
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            var root = JObject.Load(reader);
            var kind = root["kind"] is JValue { Type: JTokenType.String } named
                ? (string)named!
                : throw new JsonException("The asset names no \"kind\".");
            if (ConfigKinds.Find(kind) is not { } type)
            {
                // The assets are shared by every program that is built from these layers, and a layer
                // registers its kinds only where it is part of the program: a kind that nothing here
                // knows belongs to a layer this program lacks. The whole game's content check fails on it.
                Platform.Log.Warning($"Config {address} is of a kind that this program does not know: \"{kind}\"; left out.");
                return null;
            }
            root.Remove("kind");
            return (VintraConfig)root.ToObject(type, Serializer)!;
        }
        catch (Exception exception) when (exception is JsonException or IOException or ArgumentException)
        {
            Platform.Log.Error($"Config {address} could not be read: {exception.Message}", exception);
            return null;
        }
    }

    // A misspelt member is an authoring fault, not a value to drop silently. A list in the asset
    // replaces the kind's default list rather than being appended to it.
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        DateParseHandling = DateParseHandling.None,
        MissingMemberHandling = MissingMemberHandling.Error,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    });
}
