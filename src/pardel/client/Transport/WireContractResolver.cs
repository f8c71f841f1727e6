using System.Runtime.CompilerServices;
using Newtonsoft.Json.Serialization;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Client;

/// <summary>
/// The client's contract rules: a record that is read by its members (<see cref="IReadByMembers"/>) is
/// made without running a constructor, so that its checking constructor serves callers only.
/// </summary>
internal sealed class WireContractResolver : DefaultContractResolver
{
    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);
        if (typeof(IReadByMembers).IsAssignableFrom(objectType) && !objectType.IsAbstract)
        {
            contract.DefaultCreator = () => RuntimeHelpers.GetUninitializedObject(objectType);
            contract.DefaultCreatorNonPublic = false;
        }
        return contract;
    }
}
