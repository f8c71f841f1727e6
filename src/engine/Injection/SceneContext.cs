using Tessik.Engine.Nodes;

namespace Tessik.Engine.Injection;

/// <summary>
/// The scope of one scene. <see cref="Run"/> makes the container (a child of
/// <see cref="ParentContainer"/>, else of the project scope), runs the plain installers in list
/// order and then the component installers, makes the non-lazy bindings, and injects every
/// component of the scene, inactive ones included. With <see cref="RunOnAwake"/> it runs itself
/// before the scene's other components wake. The scope ends, and its singles are disposed, when
/// the context's node is destroyed.
/// </summary>
public sealed class SceneContext : Component
{
    public List<Installer> Installers { get; } = [];

    public List<ComponentInstaller> ComponentInstallers { get; } = [];

    public bool RunOnAwake { get; init; }

    public Container? ParentContainer { get; set; }

    public Container Container => throw new NotImplementedException();

    public bool HasRun => throw new NotImplementedException();

    public void Run() => throw new NotImplementedException();
}

/// <summary>The application-wide scope, made by the first context that runs without a parent.</summary>
public static class ProjectScope
{
    public static Container? Container { get; internal set; }

    public static void Reset() => Container = null;
}
