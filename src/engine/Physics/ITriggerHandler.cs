namespace Tessik.Engine.Physics;

/// <summary>
/// Hears circles entering and leaving the trigger bodies on its node (or, on a circle's node, the
/// triggers that circle enters). Called in the same order as <see cref="IContactHandler"/>.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Contact contact);

    void OnTriggerExit(Contact contact);
}
