using System.Text;
using Org.BouncyCastle.Crypto.Digests;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Generators;
using Org.BouncyCastle.Crypto.Parameters;

namespace Tessik.Vintra.Tests.Saves;

/// <summary>
/// A reader and writer of save files written from the file format alone, sharing no code with the
/// game: Base64 of salt (32), IV (32) and ciphertext; PBKDF2-HMAC-SHA1, 1000 iterations, 32-byte
/// key; Rijndael with a 32-byte block, chained by hand (CBC), PKCS #7 padding removed by hand.
/// </summary>
internal static class IndependentSaveReader
{
    private const int Block = 32;

    public static string Read(string fileText, string passPhrase)
    {
        var bytes = Convert.FromBase64String(fileText);
        var salt = bytes[..Block];
        var previous = bytes[Block..(2 * Block)];
        var engine = Engine(passPhrase, salt, forEncryption: false);
        var plain = new byte[bytes.Length - 2 * Block];
        for (var offset = 0; offset < plain.Length; offset += Block)
        {
            var block = bytes[(2 * Block + offset)..(2 * Block + offset + Block)];
            engine.ProcessBlock(block, 0, plain, offset);
            for (var i = 0; i < Block; i++)
                plain[offset + i] ^= previous[i];
            previous = block;
        }
        int pad = plain[^1];
        if (pad is < 1 or > Block || plain[^pad..].Any(b => b != pad))
            throw new InvalidDataException("Bad padding");
        return Encoding.UTF8.GetString(plain, 0, plain.Length - pad);
    }

    public static string Write(string json, string passPhrase, byte[] salt, byte[] iv)
    {
        var data = Encoding.UTF8.GetBytes(json);
        var pad = Block - data.Length % Block;
        var plain = data.Concat(Enumerable.Repeat((byte)pad, pad)).ToArray();
        var engine = Engine(passPhrase, salt, forEncryption: true);
        var cipher = new byte[plain.Length];
        var previous = iv;
        for (var offset = 0; offset < plain.Length; offset += Block)
        {
            var block = new byte[Block];
            for (var i = 0; i < Block; i++)
                block[i] = (byte)(plain[offset + i] ^ previous[i]);
            engine.ProcessBlock(block, 0, cipher, offset);
            previous = cipher[offset..(offset + Block)];
        }
        return Convert.ToBase64String([.. salt, .. iv, .. cipher]);
    }

    private static RijndaelEngine Engine(string passPhrase, byte[] salt, bool forEncryption)
    {
        var generator = new Pkcs5S2ParametersGenerator(new Sha1Digest());
        generator.Init(Encoding.UTF8.GetBytes(passPhrase), salt, 1000);
        var key = (KeyParameter)generator.GenerateDerivedMacParameters(256);
        var engine = new RijndaelEngine(256);
        engine.Init(forEncryption, key);
        return engine;
    }
}
