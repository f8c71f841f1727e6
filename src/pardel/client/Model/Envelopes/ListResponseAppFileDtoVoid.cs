using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of AppFileDto items.</summary>
[DataContract(Name = "ListResponseAppFileDtoVoid")]
public class ListResponseAppFileDtoVoid(object? content = null, object? meta = null) : ListEnvelope<object>(content, meta);
