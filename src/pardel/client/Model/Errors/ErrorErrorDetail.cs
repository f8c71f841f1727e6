/*
 * Holds the exception detail that an Error may carry, with its stack frames as a list of
 * ErrorErrorDetailStackTraceInner. All parts are optional: a null one is left out of the JSON,
 * whereas an empty stackTrace list is written as [].
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Server-side detail of an error.</summary>
[DataContract(Name = "Error_errorDetail")]
public class ErrorErrorDetail
{
    /// <summary>
    /// With no parameterless constructor to call, Json.NET reads a reply through this one, matching
    /// keys to parameter names without regard to case; an absent key leaves null.
    /// </summary>
    public ErrorErrorDetail(
        List<ErrorErrorDetailStackTraceInner>? stackTrace = null,
        string? message = null,
        string? localizedMessage = null)
    {
        StackTrace = stackTrace;
        Message = message;
        LocalizedMessage = localizedMessage;
    }

    /// <summary>Frames of the server-side stack trace.</summary>
    [JsonProperty("stackTrace", Order = 1, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<ErrorErrorDetailStackTraceInner>? StackTrace { get; set; }

    /// <summary>Detail message.</summary>
    [JsonProperty("message", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Message { get; set; }

    /// <summary>Detail message in the server's language.</summary>
    [JsonProperty("localizedMessage", Order = 3, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? LocalizedMessage { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
