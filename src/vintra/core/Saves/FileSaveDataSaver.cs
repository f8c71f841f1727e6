using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tessik.Engine.Platform;

namespace Tessik.Vintra.Saves;

/// <summary>
/// A save document in one file of the persistent data folder, enciphered by default. Every write
/// replaces the file whole through a sibling that is renamed over it, so a kill mid-write leaves
/// the old file or the new one.
/// </summary>
public sealed class FileSaveDataSaver : ISaveDataSaver
{
    public const string LocalFileName = "save.vnx";
    public const string LinkedFileName = "save_rm.vnx";
    public const string BackupFileName = "save_rm_bkp.vnx";

    private readonly bool _useEncrytion;
    private readonly string _path;

    public FileSaveDataSaver(bool useEncryption = true, string fileName = LocalFileName)
    {
        _useEncrytion = useEncryption;
        _path = Path.Combine(Platform.PersistentDataPath, fileName);
    }

    public string FilePath => _path;

    public async Task<JObject> LoadAsync()
    {
        var files = Platform.Files;
        if (!files.Exists(_path))
        {
            await Task.Delay(10).ConfigureAwait(false);
            return new JObject();
        }
        var text = await Task.Run(() => files.ReadAllText(_path)).ConfigureAwait(false);
        try
        {
            return Parse(_useEncrytion ? StringCipher.Decrypt(text, SavePassPhrase.Get()) : text);
        }
        catch (SaveFileDamagedException exception)
        {
            throw new SaveFileDamagedException($"{_path}: {exception.Message}", exception) { FilePath = _path };
        }
    }

    public void Save(JObject document)
    {
        var text = document.ToString(Formatting.Indented);
        Platform.Files.WriteAllText(_path, _useEncrytion ? StringCipher.Encrypt(text, SavePassPhrase.Get()) : text);
    }

    public void Delete() => Platform.Files.Delete(_path);

    internal static JObject Parse(string text)
    {
        try
        {
            // Dates stay text: a stored string that looks like a date must read back unchanged.
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            var document = JObject.Load(reader);
            if (reader.Read())
                throw new SaveFileDamagedException("The save document has trailing content.");
            return document;
        }
        catch (JsonReaderException exception)
        {
            throw new SaveFileDamagedException($"The save document is not a JSON object: {exception.Message}", exception);
        }
    }

    /// <summary>The cipher of the save files.</summary>
    public static class StringCipher
    {
        public const int Keysize = StringCipherCore.Keysize;
        public const int DerivationIterations = StringCipherCore.DerivationIterations;

        public static string Encrypt(string plainText, string passPhrase) => StringCipherCore.Encrypt(plainText, passPhrase);

        public static string Decrypt(string cipherText, string passPhrase) => StringCipherCore.Decrypt(cipherText, passPhrase);

        public static byte[] Generate256BitsOfRandomEntropy() => StringCipherCore.Generate256BitsOfRandomEntropy();
    }
}
