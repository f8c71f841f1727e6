using Tessik.Engine.Injection;

namespace Tessik.Brenvik.Stage.Scopes;

/// <summary>
/// The stage scope for scene objects that the container does not make. It keeps pointing at the
/// last stage's scope after that stage is unloaded.
/// </summary>
public static class StageContainer
{
    internal static Container? _container;

    public static Container Container =>
        _container ?? throw new InvalidOperationException("The stage scope has not been installed.");

    public static T Get<T>() => Container.Resolve<T>();

    public static T GetWithId<T>(object id) => Container.Resolve<T>(id);

    public static void Initialize(Container container) => _container = container;

    public static void Reset() => _container = null;
}
