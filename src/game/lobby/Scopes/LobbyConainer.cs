using Tessik.Engine.Injection;

namespace Tessik.Brenvik.Lobby.Scopes;

/// <summary>
/// The lobby scope for objects that the container does not make (the equipment screens and icons find
/// <see cref="EquipmentSample.LobbyUI"/> here). The lobby's installer writes it first thing; it keeps the
/// last container stored. (The odd spelling is the name in use.)
/// </summary>
public sealed class LobbyConainer
{
    private static Container? _container;

    private LobbyConainer()
    {
    }

    public static T Get<T>() => Container.Resolve<T>();

    public static T GetWithId<T>(object id) => Container.Resolve<T>(id);

    public static void Initialize(Container container) => _container = container;

    public static void Reset() => _container = null;

    private static Container Container =>
        _container ?? throw new InvalidOperationException("The lobby scope has not been installed.");
}
