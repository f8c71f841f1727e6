using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of PlayerMailDto items with QueryResponseMetadata.</summary>
[DataContract(Name = "ListResponsePlayerMailDtoQueryResponseMetadata")]
public class ListResponsePlayerMailDtoQueryResponseMetadata(object? content = null, QueryResponseMetadata? meta = null) : ListEnvelope<QueryResponseMetadata>(content, meta);
