using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around ListResponseAppFileDtoVoid.</summary>
/// <remarks>Returned by PlayerFileApi.GetPlayerFiles.</remarks>
[DataContract(Name = "RootListResponseAppFileDtoVoid")]
public class RootListResponseAppFileDtoVoid(Error? error = null, ListResponseAppFileDtoVoid? data = null) : RootEnvelope<ListResponseAppFileDtoVoid>(error, data);
