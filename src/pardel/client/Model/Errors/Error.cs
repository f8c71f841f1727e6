/*
 * Carries the failure side of a service reply: the Root envelopes take an Error beside their data.
 * Rejected request fields hang below it as ObjectError entries, and the server's exception as an
 * ErrorErrorDetail with its stack frames. Json.NET fills an instance through the protected
 * constructor and the setters, while calling code uses the public constructor and its Required
 * calls. [DataContract] makes the type opt-in, so a new property reaches the JSON only with its
 * own [JsonProperty] or [DataMember].
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One service error.</summary>
[DataContract(Name = "Error")]
public class Error
{
    /// <summary>
    /// The attribute makes Json.NET pick this constructor although it is not public; otherwise it
    /// would take the public one and send a null path into WireRecord.Required. The properties'
    /// Required.AllowNull demands the key but accepts null for it.
    /// </summary>
    [JsonConstructor]
    protected Error()
    {
    }

    public Error(
        string? path = null,
        DateTime timestamp = default,
        string? exceptionName = null,
        List<ObjectError>? bindingErrors = null,
        string? message = null,
        ErrorErrorDetail? errorDetail = null,
        int? status = null,
        string? reason = null)
    {
        Path = WireRecord.Required(path, nameof(path), nameof(Error));
        // A DateTime is never null, so an omitted argument is stored as 0001-01-01 00:00:00.
        Timestamp = timestamp;
        ExceptionName = exceptionName;
        BindingErrors = bindingErrors;
        Message = WireRecord.Required(message, nameof(message), nameof(Error));
        ErrorDetail = errorDetail;
        // The int? parameter keeps an omitted status (null) apart from a given 0.
        Status = WireRecord.Required(status, nameof(status), nameof(Error));
        Reason = WireRecord.Required(reason, nameof(reason), nameof(Error));
    }

    /// <summary>Request path that failed.</summary>
    [JsonProperty("path", Order = 1, Required = Required.AllowNull)]
    public string? Path { get; set; }

    /// <summary>When the error happened.</summary>
    [JsonProperty("timestamp", Order = 2, Required = Required.AllowNull)]
    public DateTime Timestamp { get; set; }

    /// <summary>Name of the server-side exception.</summary>
    [JsonProperty("exceptionName", Order = 3, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? ExceptionName { get; set; }

    /// <summary>Errors of single request fields.</summary>
    [JsonProperty("bindingErrors", Order = 4, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<ObjectError>? BindingErrors { get; set; }

    /// <summary>Error message.</summary>
    [JsonProperty("message", Order = 5, Required = Required.AllowNull)]
    public string? Message { get; set; }

    /// <summary>Server-side detail of the failure.</summary>
    [JsonProperty("errorDetail", Order = 6, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public ErrorErrorDetail? ErrorDetail { get; set; }

    /// <summary>Status code of the failed request.</summary>
    [JsonProperty("status", Order = 7, Required = Required.AllowNull)]
    public int? Status { get; set; }

    /// <summary>Short reason text of the status.</summary>
    [JsonProperty("reason", Order = 8, Required = Required.AllowNull)]
    public string? Reason { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
