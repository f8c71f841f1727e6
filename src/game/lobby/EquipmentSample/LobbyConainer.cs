using Tessik.Engine.Injection;

namespace Tessik.Brenvik.EquipmentSample;

/// <summary>The sample lobby's locator; it keeps the last container stored. (The odd spelling is the name in use.)</summary>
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
        _container ?? throw new InvalidOperationException("The sample lobby scope has not been installed.");
}
