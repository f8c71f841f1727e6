using Tessik.Engine.Injection;
using Tessik.Vintra.Missions;
using Tessik.Vintra.Passes;

namespace Tessik.Vintra.ModuleKit;

/// <summary>The bindings every module installer makes the same way.</summary>
public static class ModuleBindings
{
    /// <summary>Binds the type to its interfaces and to itself as one instance, made when the scope finishes installing.</summary>
    public static BindingBuilder<T> BindSingle<T>(this Container container) =>
        container.BindInterfacesAndSelfTo<T>().AsSingle().NonLazy();

    /// <summary>Binds the type to its interfaces only, as one instance made at once, unless one of them is bound already.</summary>
    public static BindingBuilder<T> BindSingleIfMissing<T>(this Container container) =>
        container.BindInterfacesTo<T>().AsSingle().IfNotBound().NonLazy();

    /// <summary>The factories that several modules share; each is bound only when the scope has none yet.</summary>
    public static void BindSharedFactories(this Container container)
    {
        container.Bind<Pass.Factory>().AsSingle().IfNotBound();
        container.Bind<MissionFactory>().AsSingle().IfNotBound();
    }
}
