using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Every reply's envelope: the server's error, or the payload.</summary>
public abstract class RootEnvelope<TData>
    where TData : class
{
    protected RootEnvelope(Error? error, TData? data)
    {
        Error = error;
        Data = data;
    }

    /// <summary>The server's error object.</summary>
    [JsonProperty("error", Order = 1, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Error? Error { get; set; }

    /// <summary>The reply's payload; the envelope of an operation that returns no data never reads it.</summary>
    [JsonProperty("data", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public TData? Data { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
