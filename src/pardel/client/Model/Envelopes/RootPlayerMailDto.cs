using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around PlayerMailDto.</summary>
/// <remarks>Returned by MailApi.GetMail; PlayerApi.SendMail.</remarks>
[DataContract(Name = "RootPlayerMailDto")]
public class RootPlayerMailDto(Error? error = null, PlayerMailDto? data = null) : RootEnvelope<PlayerMailDto>(error, data);
