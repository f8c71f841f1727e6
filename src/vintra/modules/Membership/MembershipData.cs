using Tessik.Vintra.Properties;

namespace Tessik.Vintra.Memberships;

/// <summary>A privilege a membership shows: its type and the text key of its description.</summary>
public readonly record struct MembershipPrivilege(string type, string descriptionKey);

/// <summary>A membership: its id, the store product that sells it, its daily rewards and its privileges.</summary>
public readonly record struct MembershipData(int id, string iapId, List<Property> dailyRewards, List<MembershipPrivilege> privileges);
