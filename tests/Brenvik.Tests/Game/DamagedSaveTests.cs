/*
 * Boots the game over a linked save file that cannot be read and follows what becomes of it. The
 * file must be kept under a free name, the player told in a dialogue, and a new store linked that
 * can save again. Each theory row supplies one kind of damage, and each case works in a temporary
 * folder of its own.
 */
using Tessik.Engine.Injection;
using Tessik.TestRig;
using Tessik.Vintra.Saves;
using Tessik.Vintra.SystemUI;

namespace Brenvik.Tests.Game;

/// <summary>A second save file that cannot be read must not lock the player out: the game starts anew and keeps the file.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brenvik-damaged-").FullName;

    /// <summary>
    /// The test disposes its game when it returns, so the folder is deleted only after the game has
    /// shut down.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string, string> Damages
    {
        get
        {
            // This is a well-formed save under a different pass phrase; its 99 gold is a marker
            // that must not turn up in the new game.
            var other = FileSaveDataSaver.StringCipher.Encrypt("""{"SimpleValues":{"ints":{"gold":99}}}""", "AnotherPassPhrase0123456789");
            // The truncated case cuts the decoded bytes to 75 and encodes them again, so the text
            // is still valid Base64 and the damage shows only beyond that step.
            return new()
            {
                { "truncated", Convert.ToBase64String(Convert.FromBase64String(other)[..75]) },
                { "emptied", "" },
                { "other bytes", "\u0001\u0002 these are not the bytes of a save" },
                { "other pass phrase", other },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void TheDamagedFileIsMovedAsideTheGameBeginsAnewAndThePlayerIsTold(string damage, string content)
    {
        var linked = Path.Combine(_folder, FileSaveDataSaver.LinkedFileName);
        File.WriteAllText(linked, content);
        // With the first name taken, the damaged file has to move to number 2 and leave this one
        // untouched.
        File.WriteAllText(linked + ".damaged-1", "an earlier casualty");

        using var game = new GameFixture(dataFolder: _folder);
        // The error must be announced before the boot, because an unexpected one fails the rig.
        game.Rig.Log.ExpectError("The save file could not be read");
        game.StepUntilBooted();

        var aside = linked + ".damaged-2";
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal("an earlier casualty", File.ReadAllText(linked + ".damaged-1"));
        Assert.Single(game.Rig.Log.Lines, line => line.Message.Contains(aside, StringComparison.Ordinal));
        var dialogue = game.Rig.Host.Scenes.Loaded.SelectMany(scene => scene.FindComponents<SystemDialoguePopup>())
            .Single(popup => popup.IsActiveAndEnabled);
        Assert.Equal("Notice", dialogue.titleText.Text);
        Assert.Equal("Your saved game could not be read. It was kept as save_rm.vnx.damaged-2, and a new game has begun.",
            dialogue.contentText.Text);

        var store = ProjectScope.Container!.Resolve<SaveDataManager>();
        Assert.True(store.IsLinked);
        store.Save();
        // The saver reads and deciphers on the pool.
        var saved = game.Rig.AwaitBackground(new FileSaveDataSaver(useEncryption: true, FileSaveDataSaver.LinkedFileName).LoadAsync());
        // The lookup gives null when any level of the path is missing, so a new save without
        // integer values passes too.
        Assert.Null(saved["SimpleValues"]?["ints"]?["gold"]);
        // The label only tells the theory rows apart; the outcome must be the same for all of
        // them.
        Assert.NotEmpty(damage);
    }
}
