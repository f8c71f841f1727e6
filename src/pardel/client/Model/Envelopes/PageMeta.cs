/*
 * Gives a page's position and the listing's totals, and is the value PageEnvelope requires as its
 * Page. The numbers are nullable so that the public constructor can tell an omitted value from a
 * real zero. Json.NET uses the empty constructor instead and applies the rules on each property.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Where one page stands in a whole listing.</summary>
[DataContract(Name = "PageMeta")]
public class PageMeta
{
    /// <summary>
    /// Json.NET enters here, so a received page may hold null counts as long as their keys are
    /// present.
    /// </summary>
    [JsonConstructor]
    protected PageMeta()
    {
    }

    public PageMeta(
        int? size = null,
        int? page = null,
        bool first = false,
        bool last = false,
        int? numberOfElements = null,
        long? totalElements = null,
        int? totalPages = null)
    {
        Size = WireRecord.Required(size, nameof(size), nameof(PageMeta));
        Page = WireRecord.Required(page, nameof(page), nameof(PageMeta));
        // The two flags are plain bools, so an omitted argument becomes false without any check,
        // and neither flag is compared with the page number or the totals.
        First = first;
        Last = last;
        NumberOfElements = WireRecord.Required(numberOfElements, nameof(numberOfElements), nameof(PageMeta));
        // This total is a long, unlike the int counts beside it, so it can exceed 2,147,483,647.
        // An empty listing can report 0 here, which is distinct from null.
        TotalElements = WireRecord.Required(totalElements, nameof(totalElements), nameof(PageMeta));
        TotalPages = WireRecord.Required(totalPages, nameof(totalPages), nameof(PageMeta));
    }

    /// <summary>The page size.</summary>
    [JsonProperty("size", Order = 1, Required = Required.AllowNull)]
    public int? Size { get; set; }

    /// <summary>The number of this page.</summary>
    [JsonProperty("page", Order = 2, Required = Required.AllowNull)]
    public int? Page { get; set; }

    /// <summary>This is the first page.</summary>
    [JsonProperty("first", Order = 3, Required = Required.AllowNull)]
    public bool First { get; set; }

    /// <summary>This is the last page.</summary>
    [JsonProperty("last", Order = 4, Required = Required.AllowNull)]
    public bool Last { get; set; }

    /// <summary>Items on this page.</summary>
    [JsonProperty("numberOfElements", Order = 5, Required = Required.AllowNull)]
    public int? NumberOfElements { get; set; }

    /// <summary>Items on all pages together.</summary>
    [JsonProperty("totalElements", Order = 6, Required = Required.AllowNull)]
    public long? TotalElements { get; set; }

    /// <summary>Number of pages.</summary>
    [JsonProperty("totalPages", Order = 7, Required = Required.AllowNull)]
    public int? TotalPages { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
