using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of AppFileDto items with QueryResponseMetadata.</summary>
[DataContract(Name = "ListResponseAppFileDtoQueryResponseMetadata")]
public class ListResponseAppFileDtoQueryResponseMetadata(object? content = null, QueryResponseMetadata? meta = null) : ListEnvelope<QueryResponseMetadata>(content, meta);
