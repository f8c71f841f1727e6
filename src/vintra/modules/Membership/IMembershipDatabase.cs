/*
 * Supplies the membership manager with its memberships, property group and badge path root.
 */
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.Memberships;

public interface IMembershipDatabase
{
    List<MembershipData> GetMembershipDataList();

    PropertyTypeGroup GetMembershipTypeGroup();

    string GetRedDotPath();
}
