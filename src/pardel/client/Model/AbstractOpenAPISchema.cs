using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Tessikcorp.Pardel.Client;

namespace Tessikcorp.Pardel.Model;

/// <summary>
/// The base of a composed schema, a value that is one of several record types. The codec writes such a
/// value by its own <see cref="ToJson"/>. No record derives from it yet.
/// </summary>
public abstract class AbstractOpenAPISchema
{
    /// <summary>Reads strictly: a member that the target record does not know fails.</summary>
    public static readonly JsonSerializerSettings SerializerSettings = new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
        ContractResolver = new WireContractResolver { NamingStrategy = new CamelCaseNamingStrategy { OverrideSpecifiedNames = false } },
    };

    /// <summary>Reads leniently: unknown members are ignored.</summary>
    public static readonly JsonSerializerSettings AdditionalPropertiesSerializerSettings = new()
    {
        MissingMemberHandling = MissingMemberHandling.Ignore,
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
        ContractResolver = new WireContractResolver { NamingStrategy = new CamelCaseNamingStrategy { OverrideSpecifiedNames = false } },
    };

    protected AbstractOpenAPISchema(string schemaType) => SchemaType = schemaType;

    public abstract object? ActualInstance { get; set; }

    public bool IsNullable { get; protected set; }

    public string SchemaType { get; protected set; }

    public abstract string ToJson();
}
