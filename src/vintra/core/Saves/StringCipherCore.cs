/*
 * Turns text into a self-contained Base64 string and back. Encrypt and Decrypt both build their
 * cipher in MakeCipher, which derives the key from pass phrase and salt, so the output carries
 * salt and vector in front for Decrypt to rebuild the same cipher. Decrypt checks encoding,
 * length, padding and UTF-8 in turn and reports each failure as SaveFileDamagedException.
 */
using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Tessik.Vintra.Saves;

/// <summary>
/// The save-file cipher: Base64 of salt (32 bytes), initialisation vector (32 bytes) and the
/// Rijndael-256 (256-bit block and key) CBC ciphertext with PKCS #7 padding; the key is PBKDF2 with
/// HMAC-SHA1, 1000 iterations. There is no MAC: that is the file format.
/// </summary>
internal static class StringCipherCore
{
    /// <summary>
    /// Counted in bits, and shared by key, block, salt and vector. Changing it or the iteration
    /// count makes existing files undecipherable.
    /// </summary>
    public const int Keysize = 256;
    public const int DerivationIterations = 1000;
    private const int BlockBytes = Keysize / 8;
    private const int HeaderBytes = 2 * BlockBytes;

    /// <summary>
    /// Strict both ways: bad bytes throw in Decrypt instead of becoming replacement characters, and
    /// an unpaired surrogate makes Encrypt throw.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Encrypt(string plainText, string passPhrase)
    {
        var salt = Generate256BitsOfRandomEntropy();
        var iv = Generate256BitsOfRandomEntropy();
        var cipher = MakeCipher(forEncryption: true, passPhrase, salt, iv);
        var plain = StrictUtf8.GetBytes(plainText);
        var output = new byte[HeaderBytes + cipher.GetOutputSize(plain.Length)];
        salt.CopyTo(output, 0);
        iv.CopyTo(output, BlockBytes);
        // ProcessBytes writes whole blocks and DoFinal the padded rest, so the two lengths add up.
        // A 10-byte text gives 32 cipher bytes and 96 in all; a 32-byte text gets a full extra
        // padding block and gives 128.
        var length = cipher.ProcessBytes(plain, 0, plain.Length, output, HeaderBytes);
        length += cipher.DoFinal(output, HeaderBytes + length);
        return Convert.ToBase64String(output, 0, HeaderBytes + length);
    }

    /// <summary>Deciphers what <see cref="Encrypt"/> made; a text that is not such a cipher text throws <see cref="SaveFileDamagedException"/>.</summary>
    public static string Decrypt(string cipherText, string passPhrase)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(cipherText);
        }
        catch (FormatException exception)
        {
            throw new SaveFileDamagedException("The save text is not Base64.", exception);
        }
        // Padding adds at least one byte, so even an empty text fills a block and 96 bytes is the
        // minimum. 200 bytes fail because the 136 after the header are no multiple of 32.
        if (bytes.Length < HeaderBytes + BlockBytes || (bytes.Length - HeaderBytes) % BlockBytes != 0)
            throw new SaveFileDamagedException($"The save data has {bytes.Length} bytes, which is no whole cipher text.");

        var cipher = MakeCipher(forEncryption: false, passPhrase, bytes[..BlockBytes], bytes[BlockBytes..HeaderBytes]);
        // This is an upper size: DoFinal drops the padding, so only the first length bytes are
        // text.
        var plain = new byte[cipher.GetOutputSize(bytes.Length - HeaderBytes)];
        try
        {
            var length = cipher.ProcessBytes(bytes, HeaderBytes, bytes.Length - HeaderBytes, plain, 0);
            length += cipher.DoFinal(plain, length);
            return StrictUtf8.GetString(plain, 0, length);
        }
        catch (InvalidCipherTextException exception)
        {
            throw new SaveFileDamagedException("The save data does not decipher (damaged, or written with another pass phrase).", exception);
        }
        catch (DecoderFallbackException exception)
        {
            // A wrong key can by chance leave valid padding; bytes that are no text are then
            // caught here.
            throw new SaveFileDamagedException("The deciphered save data is not UTF-8 text.", exception);
        }
    }

    public static byte[] Generate256BitsOfRandomEntropy() => RandomNumberGenerator.GetBytes(BlockBytes);

    private static PaddedBufferedBlockCipher MakeCipher(bool forEncryption, string passPhrase, byte[] salt, byte[] iv)
    {
        var key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(passPhrase), salt, DerivationIterations,
            HashAlgorithmName.SHA1, Keysize / 8);
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(Keysize)), new Pkcs7Padding());
        // The 256-bit block needs a 32-byte vector, so AES, whose block is 128 bits, cannot stand
        // in for this engine.
        cipher.Init(forEncryption, new ParametersWithIV(new KeyParameter(key), iv));
        return cipher;
    }
}
