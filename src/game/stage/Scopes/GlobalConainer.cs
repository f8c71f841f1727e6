using Tessik.Engine.Injection;

namespace Tessik.Brenvik.Stage.Scopes;

/// <summary>
/// The global scope for scene objects that the container does not make. The installer writes the
/// field first thing; nothing clears it when a scene goes away. (The odd spelling is the name in use.)
/// </summary>
public static class GlobalConainer
{
    internal static Container? _container;

    public static T Get<T>() => Container.Resolve<T>();

    public static T GetWithId<T>(object id) => Container.Resolve<T>(id);

    public static void Initialize(Container container) => _container = container;

    public static void Reset() => _container = null;

    private static Container Container =>
        _container ?? throw new InvalidOperationException("The global scope has not been installed.");
}
