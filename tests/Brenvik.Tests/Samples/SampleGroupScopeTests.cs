/*
 * Checks that a sample group which names an installer gets a dependency scope of its own. A scene
 * is built from the game's groups plus two probes, one with an installer and one without. Each
 * probe holds injected fields, and their values show which scope served them: the note can come
 * only from the group's installer, the values from the project scope above it.
 */
using Tessik.Brenvik.Samples;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Vintra.Saves;

namespace Brenvik.Tests.Samples;

public sealed class SampleGroupScopeTests
{
    /// <summary>
    /// Runs once with a plain Installer and once with a ComponentInstaller, as a group may name
    /// either kind.
    /// </summary>
    [Theory]
    [InlineData(typeof(NoteInstaller))]
    [InlineData(typeof(NoteComponentInstaller))]
    public void AGroupThatNamesAnInstallerRunsItInAScopeOfItsOwnUnderTheProjectScope(Type installer)
    {
        using var samples = new SamplesFixture();
        var host = samples.Rig.Host;
        var group = new SampleGroup("Probe", 200, static (panel, _) => panel.Add(new NoteProbe()), installer);
        var bystander = new SampleGroup("Bystander", 200, static (panel, _) => panel.Add(new NoteProbe()));
        host.Scenes.Register("Samples with a scope", scene => SamplesScene.Build(scene, [.. SampleGroups.All, group, bystander]));
        var scene = samples.Rig.Await(host.Scenes.LoadAsync("Samples with a scope").Task);
        samples.Rig.Step();

        var probes = scene.FindComponents<NoteProbe>().ToArray();
        var probe = probes.Single(found => found.Node.Name == "Probe");
        Assert.Equal("from the group's installer", probe.note.Text);
        Assert.NotNull(probe.values); // bound by the project scope
        var scope = probe.Node.GetComponent<SceneContext>()!;
        Assert.Same(ProjectScope.Container, scope.Container.Parent);
        // The note must not leak upwards: bound in the project scope, it would reach every group
        // and the bystander's null would be lost.
        Assert.False(ProjectScope.Container!.HasBinding<Note>());
        Assert.Null(probes.Single(found => found.Node.Name == "Bystander").note); // the group's scope reaches its own group only
        var groups = scene.FindRoot(SamplesScene.Name)!.Find("List")!.Find("Groups")!.Children;
        // One scope for Probe plus one for each built-in group that names an installer. A group
        // without one, such as Bystander, must add none.
        Assert.Equal(1 + SampleGroups.All.Count(named => named.Installer is not null), groups.Count(node => node.GetComponent<SceneContext>() is not null));
    }

    public sealed record Note(string Text);

    public sealed class NoteInstaller : Installer
    {
        public override void InstallBindings() => Container.BindInstance(new Note("from the group's installer"));
    }

    public sealed class NoteComponentInstaller : ComponentInstaller
    {
        public override void InstallBindings() => Container.BindInstance(new Note("from the group's installer"));
    }

    public sealed class NoteProbe : Component
    {
        [Inject]
        public Note note = null!;

        [Inject]
        public SimpleValues values = null!;
    }
}
