using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around ListResponsePlayerMailDtoQueryResponseMetadata.</summary>
/// <remarks>Returned by MailApi.GetMails.</remarks>
[DataContract(Name = "RootListResponsePlayerMailDtoQueryResponseMetadata")]
public class RootListResponsePlayerMailDtoQueryResponseMetadata(Error? error = null, ListResponsePlayerMailDtoQueryResponseMetadata? data = null) : RootEnvelope<ListResponsePlayerMailDtoQueryResponseMetadata>(error, data);
