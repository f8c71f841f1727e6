using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One binding error of a rejected request, an element of bindingErrors of the error object Error.</summary>
[DataContract(Name = "ObjectError")]
public class ObjectError
{
    public ObjectError(
        List<string>? codes = null,
        List<object?>? arguments = null,
        string? defaultMessage = null,
        string? objectName = null,
        string? code = null)
    {
        Codes = codes;
        Arguments = arguments;
        DefaultMessage = defaultMessage;
        ObjectName = objectName;
        Code = code;
    }

    /// <summary>The error's codes.</summary>
    [JsonProperty("codes", Order = 1, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<string>? Codes { get; set; }

    /// <summary>The arguments of the error message.</summary>
    [JsonProperty("arguments", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<object?>? Arguments { get; set; }

    /// <summary>The error's message.</summary>
    [JsonProperty("defaultMessage", Order = 3, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? DefaultMessage { get; set; }

    /// <summary>The name of the rejected object.</summary>
    [JsonProperty("objectName", Order = 4, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? ObjectName { get; set; }

    /// <summary>The error's code.</summary>
    [JsonProperty("code", Order = 5, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Code { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
