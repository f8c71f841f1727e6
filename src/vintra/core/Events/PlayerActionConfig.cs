using Tessik.Vintra.Config;

namespace Tessik.Vintra.Events;

/// <summary>A configuration kind of the player actions; it holds nothing the running game reads.</summary>
public sealed class PlayerActionConfig : VintraConfig;
