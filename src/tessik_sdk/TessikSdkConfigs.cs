using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Tessik.Sdk.Clients;

namespace Tessik.Sdk;

/// <summary>The services layer's settings, read from the content file "tessik_sdk/TessikSdkConfigs.json".</summary>
public sealed class TessikSdkConfigs
{
    public const string ResourceName = "TessikSdkConfigs";
    public const string ContentAddress = "tessik_sdk/TessikSdkConfigs.json";

    public bool showBannerAdsOnInitialized;
    public bool autoCUID = true;
    public float offlineCheckInterval = 30;
    public AdUnitData adUnitData = new();
    public string appToken = "";

    [JsonConverter(typeof(StringEnumConverter))]
    public AttributionEnvironment attributionEnvironment = AttributionEnvironment.Sandbox;

    public string eventId_play_start = "";
    public string eventId_play_end = "";
    public string eventId_time_spent = "";
    public string eventId_tutorial = "";
    public string eventId_in_app_purchase = "";
    public string eventId_asset = "";
    public string eventId_item = "";
    public string eventId_mobile_purchase = "";
    public string eventId_in_app_ads = "";
    public string ostrelAccessKey = "";

    /// <summary>The three connectivity probe addresses; an empty one asks the platform's reachability.</summary>
    public string[] probeUrls = ["", "", ""];

    /// <summary>The policy pages: an http or https address opens in the browser, anything else is a content path.</summary>
    public string termsUrlKorean = "";
    public string termsUrlEnglish = "";

    /// <summary>Sets every field back to its default.</summary>
    public void Reset()
    {
        var fresh = new TessikSdkConfigs();
        foreach (var field in typeof(TessikSdkConfigs).GetFields())
            field.SetValue(this, field.GetValue(fresh));
    }

    /// <summary>Reads the settings from content; a missing or unreadable file throws.</summary>
    public static TessikSdkConfigs Load()
    {
        var text = Engine.Platform.Platform.Content.ReadText(ContentAddress)
            ?? throw new InvalidOperationException($"The settings asset {ResourceName} is missing.");
        var settings = new JsonSerializerSettings { DateParseHandling = DateParseHandling.None };
        return JsonConvert.DeserializeObject<TessikSdkConfigs>(text, settings)
            ?? throw new InvalidOperationException($"The settings asset {ResourceName} is empty.");
    }
}

/// <summary>The ad-unit ids of the two builds; only the Android ones are read.</summary>
public sealed class AdUnitData
{
    public string AOS_BA = "";
    public string AOS_IS = "";
    public string AOS_RV = "";
    public string IOS_BA = "";
    public string IOS_IS = "";
    public string IOS_RV = "";
}
