/*
 * Pins down the save file format and the way single files are loaded, saved and deleted by
 * FileSaveDataSaver. Encrypted output is checked for its size and opened with
 * IndependentSaveReader, whose own output is loaded by the game in turn, so a mistake shared by
 * the game's encryption and decryption would still show. The damage tests spoil a good file and
 * expect SaveFileDamagedException, and their list of damages also feeds DurabilityTests. The
 * remaining tests cover where the pass phrase comes from and the SimpleEncoder.
 */
using Newtonsoft.Json.Linq;
using Tessik.Vintra.Saves;

namespace Tessik.Vintra.Tests.Saves;

public sealed class SaveFileTests : CoreTest
{
    /// <summary>
    /// The sizes lie around a block boundary. 31 bytes and 1 of padding fill one block, 96 bytes in
    /// all and 128 characters; 32 bytes need a second block, 128 bytes in all and 172 characters.
    /// </summary>
    [Theory]
    [InlineData(2, 128)] // "{}": 96 bytes
    [InlineData(31, 128)]
    [InlineData(32, 172)]
    [InlineData(100, 256)]
    public void CipherTextLengthFollowsTheBlockCount(int jsonBytes, int base64Chars)
    {
        var text = FileSaveDataSaver.StringCipher.Encrypt(new string('x', jsonBytes), PassPhrase);

        Assert.Equal(base64Chars, text.Length);
        // 64 is salt and IV. The division drops the remainder and the 1 adds the block that holds
        // the padding, so 100 bytes give 3 + 1 = 4 blocks.
        Assert.Equal(64 + 32 * (jsonBytes / 32 + 1), Convert.FromBase64String(text).Length);
    }

    [Fact]
    public void EmptyDocumentMakesA128CharacterFileAndEachSaveIsFreshlySalted()
    {
        var saver = new FileSaveDataSaver();
        saver.Save(new JObject());
        var first = File.ReadAllText(LocalFile);
        saver.Save(new JObject());
        var second = File.ReadAllText(LocalFile);

        Assert.Equal(128, first.Length);
        // The same document is saved twice, so only a new salt or IV can make the texts differ.
        Assert.NotEqual(first, second);
        Assert.Equal("{}", IndependentSaveReader.Read(first, PassPhrase));
        Assert.Equal("{}", IndependentSaveReader.Read(second, PassPhrase));
    }

    /// <summary>
    /// Goes both ways, because a round trip through the game alone would also pass with a wrong but
    /// consistent format.
    /// </summary>
    [Fact]
    public async Task GameFileOpensWithTheIndependentReaderAndItsFileOpensInTheGame()
    {
        var document = JObject.Parse("""{ "SimpleValues": { "strings": { "when": "2024-01-01T00:00:00Z", "name": "Björk 한글" } } }""");
        new FileSaveDataSaver().Save(document);

        var json = IndependentSaveReader.Read(File.ReadAllText(LocalFile), PassPhrase);
        // The space after the colon shows that the encrypted document is indented JSON too, and
        // the date must come out exactly as it went in.
        Assert.Contains("\"when\": \"2024-01-01T00:00:00Z\"", json);
        Assert.Contains("Björk 한글", json);

        // Salt and IV hold different bytes, 0 to 31 and 100 to 131, so a loader that mixed up the
        // two could not decrypt the file.
        var salt = Enumerable.Range(0, 32).Select(i => (byte)i).ToArray();
        var iv = Enumerable.Range(100, 32).Select(i => (byte)i).ToArray();
        File.WriteAllText(LinkedFile, IndependentSaveReader.Write("""{"counter":{"value":7,"when":"2030-05-05T05:05:05"}}""", PassPhrase, salt, iv));
        var loaded = await new FileSaveDataSaver(fileName: FileSaveDataSaver.LinkedFileName).LoadAsync();

        Assert.Equal(7, (int)loaded["counter"]!["value"]!);
        Assert.Equal("2030-05-05T05:05:05", (string)loaded["counter"]!["when"]!); // date text is kept as written
    }

    [Fact]
    public async Task PlainFilesAreIndentedJson()
    {
        var saver = new FileSaveDataSaver(useEncryption: false, "plain.vnx");
        saver.Save(JObject.Parse("""{"a":1}"""));

        // Line endings are made equal first, since the indented text may use those of the
        // platform.
        Assert.Equal("{\n  \"a\": 1\n}", File.ReadAllText(Path.Combine(DataPath, "plain.vnx")).ReplaceLineEndings("\n"));
        Assert.Equal(1, (int)(await saver.LoadAsync())["a"]!);
    }

    [Fact]
    public async Task MissingFileLoadsEmptyAndDeleteOfAMissingFileIsNoError()
    {
        var saver = new FileSaveDataSaver();
        Assert.Empty(await saver.LoadAsync());
        // There is no file yet, so this delete must pass silently; the second one below has a file
        // to remove.
        saver.Delete();
        saver.Save(new JObject { ["k"] = 1 });
        saver.Delete();
        Assert.False(File.Exists(LocalFile));
    }

    /// <summary>
    /// Each entry turns the text of a good file into a damaged one. Some break the Base64 or the
    /// length, some change single bits, and the last two decrypt properly but do not hold a JSON
    /// object. The cut to 95 bytes is one short of the smallest possible file, and needs an input
    /// of at least that size.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damages => new()
    {
        { "empty", _ => "" },
        { "truncated to 95 bytes", text => Convert.ToBase64String(Convert.FromBase64String(text)[..95]) },
        { "cut mid-text", text => text[..(text.Length / 2)] },
        { "zero-filled", text => new string('\0', text.Length) },
        { "salt bit flipped", text => Flip(text, 3) },
        { "last block bit flipped", text => Flip(text, Convert.FromBase64String(text).Length - 1) },
        { "other pass phrase", _ => FileSaveDataSaver.StringCipher.Encrypt("""{"a":1}""", "AnotherPassPhrase") },
        { "not an object", _ => FileSaveDataSaver.StringCipher.Encrypt("[1,2]", PassPhrase) },
        { "not json", _ => FileSaveDataSaver.StringCipher.Encrypt("{\"a\":", PassPhrase) },
    };

    /// <summary>
    /// Whatever the damage, the caller must see this one exception type, because the handling of
    /// damaged files depends on it and not on Base64, cipher or JSON errors.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public async Task DamagedFileFailsTheLoadAsDamaged(string damage, Func<string, string> spoil)
    {
        var saver = new FileSaveDataSaver();
        saver.Save(JObject.Parse("""{"counter":{"value":41}}"""));
        File.WriteAllText(LocalFile, spoil(File.ReadAllText(LocalFile)));

        await Assert.ThrowsAsync<SaveFileDamagedException>(saver.LoadAsync);
        Assert.NotNull(damage);
    }

    // Without a MAC (the file format) a flip in the IV or an inner block can read as another valid
    // document; flips of the salt or of the last block garble what the padding and the JSON check.
    [Fact]
    public void EveryBitFlipOfTheSaltOrTheLastBlockIsDetected()
    {
        var text = FileSaveDataSaver.StringCipher.Encrypt("""{"counter":{"value":41},"name":"a document of some blocks"}""", PassPhrase);
        var length = Convert.FromBase64String(text).Length;
        // The first 32 bytes are the salt and the last 32 the final block, which makes 64
        // positions of 8 bits, or 512 decryptions.
        var positions = Enumerable.Range(0, 32).Concat(Enumerable.Range(length - 32, 32));

        foreach (var position in positions)
            for (var bit = 0; bit < 8; bit++)
            {
                var bytes = Convert.FromBase64String(text);
                bytes[position] ^= (byte)(1 << bit);
                var flipped = Convert.ToBase64String(bytes);
                // Parse belongs to the check: garbled text that happens to end in valid padding
                // gets through Decrypt and has to fail as JSON.
                Assert.Throws<SaveFileDamagedException>(() => FileSaveDataSaver.Parse(FileSaveDataSaver.StringCipher.Decrypt(flipped, PassPhrase)));
            }
    }

    [Fact]
    public void WithoutAnyPassPhraseSavingFailsClearly()
    {
        // Takes away the configured pass phrase, and with no environment variable set there is
        // none left to use.
        File.Delete(Path.Combine(ContentPath, "vintra.configs/save_file_config.json"));

        var failure = Assert.Throws<InvalidOperationException>(() => new FileSaveDataSaver().Save(new JObject()));
        Assert.Contains("Config of type", Assert.Single(Log.TakeErrors()));
        // The message has to name the variable, so that whoever reads it knows how to supply a
        // pass phrase.
        Assert.Contains(SavePassPhrase.EnvironmentVariable, failure.Message);
        // The failure must come before the file is created, or an empty save would be left behind.
        Assert.False(File.Exists(LocalFile));
    }

    [Fact]
    public void EnvironmentVariableOverridesTheConfiguredPassPhrase()
    {
        Environment.SetEnvironmentVariable(SavePassPhrase.EnvironmentVariable, "FromTheEnvironment");
        try
        {
            new FileSaveDataSaver().Save(new JObject());
            Assert.Equal("{}", IndependentSaveReader.Read(File.ReadAllText(LocalFile), "FromTheEnvironment"));
        }
        finally
        {
            // The variable belongs to the whole process. Null removes it, even after a failed
            // assertion, so that later tests use the configured pass phrase again.
            Environment.SetEnvironmentVariable(SavePassPhrase.EnvironmentVariable, null);
        }
    }

    /// <summary>
    /// Text from the encoder opens with the independent reader, so a change to the cipher of the
    /// save files must keep this class in step.
    /// </summary>
    [Fact]
    public void SimpleEncoderSharesTheFormat()
    {
        var encoder = new SimpleEncoder();
        var text = encoder.Encode("hello", "pw");

        Assert.Equal("hello", encoder.Decode(text, "pw"));
        Assert.Equal("hello", IndependentSaveReader.Read(text, "pw"));
        Assert.Throws<SaveFileDamagedException>(() => encoder.Decode(text, "other"));
    }

    /// <summary>
    /// Flips one bit of the decoded bytes and encodes them again, so the result is still valid
    /// Base64 of the same length and the damage only shows after decoding.
    /// </summary>
    internal static string Flip(string base64, int byteIndex)
    {
        var bytes = Convert.FromBase64String(base64);
        bytes[byteIndex] ^= 0x10;
        return Convert.ToBase64String(bytes);
    }
}
