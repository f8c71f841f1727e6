/*
 * Wraps a coupon code as a JSON request body, checking the code in the public constructor.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Request body of redeeming a coupon.</summary>
[DataContract(Name = "UseCouponReqDto")]
public class UseCouponReqDto
{
    /// <summary>
    /// Deserialising starts here instead of in the checking constructor, so a JSON null for code is
    /// kept as null.
    /// </summary>
    [JsonConstructor]
    protected UseCouponReqDto()
    {
    }

    public UseCouponReqDto(string? code = null)
    {
        Code = WireRecord.Required(code, nameof(code), nameof(UseCouponReqDto));
    }

    /// <summary>The coupon code.</summary>
    [JsonProperty("code", Order = 1, Required = Required.AllowNull)]
    public string? Code { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
