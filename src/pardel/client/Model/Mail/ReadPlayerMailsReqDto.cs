/*
 * Builds the JSON body that lists the mails to mark as read and says whether their attachments are
 * received too.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Request body of marking mails read (MailApi ReadMails).</summary>
[DataContract(Name = "ReadPlayerMailsReqDto")]
public class ReadPlayerMailsReqDto
{
    [JsonConstructor]
    protected ReadPlayerMailsReqDto()
    {
    }

    /// <summary>
    /// Leaving out the flag gives false, so attachments are received only when the caller asks for
    /// it.
    /// </summary>
    public ReadPlayerMailsReqDto(List<object?>? mailIds = null, bool receiveAllAttachments = false)
    {
        MailIds = WireRecord.Required(mailIds, nameof(mailIds), nameof(ReadPlayerMailsReqDto));
        // Unlike the optional members of other records, this property has no Ignore setting, so
        // its attribute does not drop a false from the body.
        ReceiveAllAttachments = receiveAllAttachments;
    }

    /// <summary>The mails to mark.</summary>
    [JsonProperty("mailIds", Order = 1, Required = Required.AllowNull)]
    public List<object?>? MailIds { get; set; }

    /// <summary>Also receive their attachments.</summary>
    [JsonProperty("receiveAllAttachments", Order = 2, Required = Required.AllowNull)]
    public bool ReceiveAllAttachments { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
