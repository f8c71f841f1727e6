using Tessik.Engine.Nodes;

namespace Tessik.Engine.Injection;

/// <summary>A plain installer: binds into <see cref="Container"/> when its context runs.</summary>
public abstract class Installer
{
    public Container Container { get; internal set; } = null!;

    public abstract void InstallBindings();

    /// <summary>Binds into a container that no context runs, such as a scope a game builds for a module.</summary>
    public void InstallTo(Container container)
    {
        Container = container;
        InstallBindings();
    }
}

/// <summary>An installer that is a component, found on nodes and added to a context.</summary>
public abstract class ComponentInstaller : Component
{
    public Container Container { get; internal set; } = null!;

    public abstract void InstallBindings();
}
