using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around ListResponseAppFileDtoQueryResponseMetadata.</summary>
/// <remarks>Returned by AppFileApi.GetAppFiles.</remarks>
[DataContract(Name = "RootListResponseAppFileDtoQueryResponseMetadata")]
public class RootListResponseAppFileDtoQueryResponseMetadata(Error? error = null, ListResponseAppFileDtoQueryResponseMetadata? data = null) : RootEnvelope<ListResponseAppFileDtoQueryResponseMetadata>(error, data);
