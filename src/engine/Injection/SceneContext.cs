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
public sealed class SceneContext : Component, IEarlyAwake
{
    private Container? _container;

    public List<Installer> Installers { get; } = [];

    public List<ComponentInstaller> ComponentInstallers { get; } = [];

    public bool RunOnAwake { get; init; }

    public Container? ParentContainer { get; set; }

    /// <summary>Injects only the context's own node and what lies below it: the scope of one part of a scene.</summary>
    public bool InjectsOwnTreeOnly { get; init; }

    public Container Container =>
        _container ?? throw new InvalidOperationException($"The scene context on '{Node?.Name}' has not run yet.");

    public bool HasRun => _container is not null;

    public void Run()
    {
        if (_container is not null)
            throw new InvalidOperationException($"The scene context on '{Node?.Name}' has already run.");
        var parent = ParentContainer ?? ProjectScope.Container;
        var container = new Container(parent) { Scene = Node?.Scene, Installing = true };
        _container = container;
        // The first context with no parent is the project's.
        if (parent is null)
            ProjectScope.Container = container;

        foreach (var installer in Installers)
        {
            installer.Container = container;
            installer.InstallBindings();
        }
        foreach (var installer in ComponentInstallers)
        {
            installer.Container = container;
            installer.InstallBindings();
        }
        container.FinishInstalling();

        if (InjectsOwnTreeOnly && Node is not null)
        {
            container.InjectTree(Node);
        }
        else if (Node?.Scene is { } scene)
        {
            foreach (var root in scene.Roots.ToArray())
                container.InjectTree(root);
        }
        else if (Node is not null)
        {
            // A detached context injects the tree it sits in.
            var top = Node;
            while (top.Parent is not null)
                top = top.Parent;
            container.InjectTree(top);
        }
    }

    protected internal override void Awake()
    {
        if (RunOnAwake && !HasRun)
            Run();
    }

    protected internal override void OnDestroy()
    {
        if (_container is null)
            return;
        if (ProjectScope.Container == _container)
            ProjectScope.Container = null;
        _container.Dispose();
    }
}
