using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around PageResponseGuildDtoVoid.</summary>
/// <remarks>Returned by GuildApi.GetGuilds.</remarks>
[DataContract(Name = "RootPageResponseGuildDtoVoid")]
public class RootPageResponseGuildDtoVoid(Error? error = null, PageResponseGuildDtoVoid? data = null) : RootEnvelope<PageResponseGuildDtoVoid>(error, data);
