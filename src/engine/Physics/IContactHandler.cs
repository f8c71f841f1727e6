namespace Tessik.Engine.Physics;

/// <summary>
/// Hears the solid contacts of the bodies on its node. Calls come after a physics step: all ends,
/// then all begins, by circle id and then box id. The box's node hears an event before the circle's.
/// </summary>
public interface IContactHandler
{
    void OnContactBegin(Contact contact);

    void OnContactEnd(Contact contact);
}
