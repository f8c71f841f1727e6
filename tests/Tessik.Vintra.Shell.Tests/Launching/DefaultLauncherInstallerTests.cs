/*
 * Runs whole launches with the default installer and checks how the save data gets linked, with
 * and without a saver bound by the game. Each test picks the saver through a static property,
 * starts the launcher through LauncherFixture and steps until the boot or for a fixed number of
 * frames. It then reads the project container and what the title screen recorded.
 */
using Newtonsoft.Json.Linq;
using Tessik.Engine.Injection;
using Tessik.Vintra.Config;
using Tessik.Vintra.Launcher;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.Shell.Tests.Launching;

public sealed class DefaultLauncherInstallerTests : IDisposable
{
    private static readonly string Default = typeof(DefaultLauncherInstaller).FullName!;

    private readonly LauncherFixture _game = new();

    public DefaultLauncherInstallerTests()
    {
        // The fixture is a field initializer, so it is already built here and these types add to
        // its own registrations. Clearing the saver keeps one test's choice out of the next.
        TypeUtility.Register(typeof(DefaultLauncherInstaller), typeof(SaverInstaller));
        SaverInstaller.Saver = null;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void WithoutASaverTheSaveStepLinksTheSecondLocalFileBeforeTheBoot()
    {
        _game.Start(installers: [Default]);
        _game.Rig.StepUntil(() => _game.Booted, what: "the boot");

        var container = ProjectScope.Container!;
        Assert.True(container.Resolve<SaveDataManager>().IsLinked);
        Assert.Equal([SaveDataManagerLaunchingProcess.InitializingMessage], _game.Title.Messages);
        // The launch's 0, the step's own 0 and 1, then the launch's 1 before the boot's.
        Assert.Equal([0f, 0f, 1f, 1f], _game.Title.Reports.Take(4));
        Assert.Same(_game.Title, container.Resolve<IProgress<float>>());
        Assert.NotNull(_game.Rig.Host.Scenes.GetLoaded("Launcher")!.FindComponent<ClockComponent>());
    }

    [Fact]
    public void ABoundSaverIsLinkedInsteadOfTheFile()
    {
        var saver = new MemorySaver(new JObject { ["Remote"] = new JObject { ["coins"] = 12 } });
        // The saver must be set before the start, because the installer reads the property when it
        // binds.
        SaverInstaller.Saver = saver;

        _game.Start(installers: [Default, typeof(SaverInstaller).FullName!]);
        _game.Rig.StepUntil(() => _game.Booted, what: "the boot");

        // The value 12 exists only in the saver's document, so reading it back proves that this
        // source was linked.
        Assert.Equal(12, ProjectScope.Container!.Resolve<SaveDataManager>().Get<Remote>("Remote").coins);
        Assert.Equal(1, saver.Loads);
    }

    [Fact]
    public void AFailedLinkOfABoundSaverEndsTheLaunchWithTheSaveStepsMessage()
    {
        _game.Rig.Log.ExpectError("The launch failed");
        SaverInstaller.Saver = new MemorySaver(new JObject()) { Failure = new IOException("the backend is gone") };

        _game.Start(installers: [Default, typeof(SaverInstaller).FullName!]);
        // The boot never comes in this case, so the test steps a fixed 60 frames instead of
        // waiting for it.
        _game.Rig.StepFrames(60);

        Assert.False(_game.Booted);
        Assert.Equal(SaveDataManagerLaunchingProcess.InitializingMessage, _game.Title.Message);
        // A report of 1 would mean that a step or the launch had completed. The title also stays
        // visible, with the save step's message as its last.
        Assert.DoesNotContain(1f, _game.Title.Reports);
        Assert.True(_game.Title.Node.ActiveSelf);
    }

    public sealed class Remote
    {
        public int coins;
    }

    public sealed class SaverInstaller : LauncherInstaller
    {
        public static ISaveDataSaver? Saver { get; set; }

        public override void InstallBindings() => Container.Bind<ISaveDataSaver>().FromInstance(Saver!);
    }

    private sealed class MemorySaver(JObject document) : ISaveDataSaver
    {
        public int Loads { get; private set; }

        public Exception? Failure { get; init; }

        public Task<JObject> LoadAsync()
        {
            Loads++;
            // A failure is returned as a faulted task, not thrown from the call, so it surfaces
            // where the task is awaited.
            return Failure is null ? Task.FromResult(document) : Task.FromException<JObject>(Failure);
        }

        public void Save(JObject saved)
        {
        }

        public void Delete()
        {
        }
    }
}
