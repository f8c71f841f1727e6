/*
 * Decrypts and encrypts save file text without the game's own code, so that tests can check the
 * format from both sides. Read and Write split or join salt, IV and ciphertext, get the key from
 * DeriveKey and chain the blocks by hand around Rijndael256. That class computes its substitution
 * tables once, expands the key in its constructor and then handles single 32-byte blocks. It is
 * built for clarity and not for speed, and leaves most malformed input to the exceptions of the
 * array and Base64 calls.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Tessik.Vintra.Tests.Saves;

/// <summary>
/// A reader and writer of save files written from the file format alone, sharing no code or cipher
/// library with the game: Base64 of salt (32), IV (32) and ciphertext; PBKDF2 over HMAC-SHA1 with
/// 1000 iterations giving a 32-byte key; Rijndael with a 32-byte block and key, written out below,
/// chained by hand (CBC); PKCS #7 padding.
/// </summary>
internal static class IndependentSaveReader
{
    /// <summary>
    /// One constant serves for the cipher block, the salt, the IV and the key, which are all 32
    /// bytes long.
    /// </summary>
    private const int Block = 32;

    /// <summary>
    /// Expects at least 96 bytes after Base64 decoding: 64 for salt and IV and one block of
    /// ciphertext. A length that is not a whole number of blocks makes the slicing throw.
    /// </summary>
    public static string Read(string fileText, string passPhrase)
    {
        var bytes = Convert.FromBase64String(fileText);
        var salt = bytes[..Block];
        var previous = bytes[Block..(2 * Block)];
        var cipher = new Rijndael256(DeriveKey(passPhrase, salt));
        var plain = new byte[bytes.Length - 2 * Block];
        for (var offset = 0; offset < plain.Length; offset += Block)
        {
            var block = bytes[(2 * Block + offset)..(2 * Block + offset + Block)];
            cipher.Decrypt(block).CopyTo(plain, offset);
            // Undoes the chaining: the first block was mixed with the IV, each later one with the
            // ciphertext before it. That is why the undecrypted block is kept as the next
            // previous.
            for (var i = 0; i < Block; i++)
                plain[offset + i] ^= previous[i];
            previous = block;
        }
        int pad = plain[^1];
        // The range is tested first, because the slice is only meaningful for a pad of 1 to 32.
        // For "{}" the block ends in 30 bytes of value 30, and all of them must match.
        if (pad is < 1 or > Block || plain[^pad..].Any(b => b != pad))
            throw new InvalidDataException("Bad padding");
        return Encoding.UTF8.GetString(plain, 0, plain.Length - pad);
    }

    /// <summary>
    /// Salt and IV come from the caller, so the output is repeatable. Both must be 32 bytes, or
    /// Read would split the result at the wrong places.
    /// </summary>
    public static string Write(string json, string passPhrase, byte[] salt, byte[] iv)
    {
        var data = Encoding.UTF8.GetBytes(json);
        // Between 1 and 32, never 0: 2 bytes of data get 30 of padding, and 32 bytes get a whole
        // extra block, so the last byte can always be read as the pad.
        var pad = Block - data.Length % Block;
        var plain = data.Concat(Enumerable.Repeat((byte)pad, pad)).ToArray();
        var cipher = new Rijndael256(DeriveKey(passPhrase, salt));
        var output = new byte[plain.Length];
        var previous = iv;
        for (var offset = 0; offset < plain.Length; offset += Block)
        {
            var block = new byte[Block];
            for (var i = 0; i < Block; i++)
                block[i] = (byte)(plain[offset + i] ^ previous[i]);
            previous = cipher.Encrypt(block);
            previous.CopyTo(output, offset);
        }
        return Convert.ToBase64String([.. salt, .. iv, .. output]);
    }

    // RFC 2898: block i is U1 ^ ... ^ U1000 with U1 = HMAC(P, S || i) and Uj = HMAC(P, Uj-1).
    private static byte[] DeriveKey(string passPhrase, byte[] salt)
    {
        using var hmac = new HMACSHA1(Encoding.UTF8.GetBytes(passPhrase));
        var key = new List<byte>();
        // One HMAC-SHA1 gives 20 bytes, so two blocks are made, with index 1 and 2; the last 8 of
        // their 40 bytes are cut off on return.
        for (var index = 1; key.Count < Block; index++)
        {
            var counter = new byte[4];
            BinaryPrimitives.WriteInt32BigEndian(counter, index);
            var u = hmac.ComputeHash([.. salt, .. counter]);
            var t = (byte[])u.Clone();
            // Starts at 1 because the first hash is already in t; 999 more make the 1000
            // iterations.
            for (var iteration = 1; iteration < 1000; iteration++)
            {
                u = hmac.ComputeHash(u);
                for (var i = 0; i < t.Length; i++)
                    t[i] ^= u[i];
            }
            key.AddRange(t);
        }
        return [.. key.Take(Block)];
    }

    /// <summary>Rijndael with 8 columns of state and an 8-word key: 14 rounds, rows shifted by 0, 1, 3 and 4.</summary>
    private sealed class Rijndael256
    {
        private const int Columns = 8;
        private const int Rounds = 14;
        /// <summary>
        /// Columns by which each row moves. These belong to the 8-column block; AES with its 4
        /// columns uses 0, 1, 2 and 3, so an AES routine cannot stand in here.
        /// </summary>
        private static readonly int[] Shifts = [0, 1, 3, 4];
        private static readonly byte[] Sbox = new byte[256];
        private static readonly byte[] InverseSbox = new byte[256];

        /// <summary>
        /// Fifteen keys of 32 bytes: one before the first round and one for each of the 14 rounds.
        /// </summary>
        private readonly byte[][] _roundKeys = new byte[Rounds + 1][];

        /// <summary>
        /// Computes both tables before the first instance expands its key, which already needs
        /// Sbox. Each entry is the inverse in the byte field, put through a fixed bit mixing.
        /// </summary>
        static Rijndael256()
        {
            for (var value = 0; value < 256; value++)
            {
                // Zero has no inverse and keeps 0, so Sbox[0] becomes 0x63.
                var inverse = 0;
                for (var candidate = 1; value != 0 && candidate < 256; candidate++)
                    if (Multiply((byte)value, (byte)candidate) == 1)
                        inverse = candidate;
                var s = inverse;
                // XORs the inverse with itself rotated left by 1 to 4 bits. For value 1 the
                // inverse is 1, the XOR with 2, 4, 8 and 16 gives 0x1F, and 0x63 turns that into
                // 0x7C.
                for (var turn = 1; turn <= 4; turn++)
                    s ^= ((inverse << turn) | (inverse >> (8 - turn))) & 0xFF;
                Sbox[value] = (byte)(s ^ 0x63);
                InverseSbox[Sbox[value]] = (byte)value;
            }
        }

        /// <summary>
        /// Expands the 32-byte key to 120 words of 4 bytes, the first 8 being the key itself. Each
        /// later word depends on the one before it and the one 8 back, so they must be made in
        /// order.
        /// </summary>
        public Rijndael256(byte[] key)
        {
            var words = new byte[Columns * (Rounds + 1)][];
            for (var i = 0; i < 8; i++)
                words[i] = key[(4 * i)..(4 * i + 4)];
            byte roundConstant = 1;
            for (var i = 8; i < words.Length; i++)
            {
                // Cloned because the XOR below works in place and would otherwise change the
                // previous word, which is part of the key schedule.
                var word = (byte[])words[i - 1].Clone();
                if (i % 8 == 0)
                {
                    word = [(byte)(Sbox[word[1]] ^ roundConstant), Sbox[word[2]], Sbox[word[3]], Sbox[word[0]]];
                    // Doubles in the byte field and not as a plain number: after 0x80 comes 0x1B,
                    // where a shift would have left 0.
                    roundConstant = Multiply(roundConstant, 2);
                }
                else if (i % 8 == 4)
                {
                    word = [Sbox[word[0]], Sbox[word[1]], Sbox[word[2]], Sbox[word[3]]];
                }
                for (var b = 0; b < 4; b++)
                    word[b] ^= words[i - 8][b];
                words[i] = word;
            }
            for (var round = 0; round <= Rounds; round++)
                _roundKeys[round] = [.. words.Skip(round * Columns).Take(Columns).SelectMany(w => w)];
        }

        // The state is the block column by column: byte r + 4c is row r of column c.
        public byte[] Encrypt(byte[] block)
        {
            // Works on a copy, so the caller's block stays as it was; Decrypt does the same, and
            // Read relies on it for its chaining.
            var state = (byte[])block.Clone();
            AddRoundKey(state, 0);
            for (var round = 1; round <= Rounds; round++)
            {
                for (var i = 0; i < state.Length; i++)
                    state[i] = Sbox[state[i]];
                state = ShiftRows(state, inverse: false);
                // The last round leaves out the column mixing, as Rijndael defines it; Decrypt
                // mirrors this by not mixing after round key 0.
                if (round < Rounds)
                    MixColumns(state, [2, 3, 1, 1]);
                AddRoundKey(state, round);
            }
            return state;
        }

        /// <summary>
        /// Undoes Encrypt from the end. The key is added before the inverse mixing, the reverse of
        /// the order in Encrypt, so the same round keys serve both ways unchanged.
        /// </summary>
        public byte[] Decrypt(byte[] block)
        {
            var state = (byte[])block.Clone();
            AddRoundKey(state, Rounds);
            for (var round = Rounds - 1; round >= 0; round--)
            {
                state = ShiftRows(state, inverse: true);
                for (var i = 0; i < state.Length; i++)
                    state[i] = InverseSbox[state[i]];
                AddRoundKey(state, round);
                if (round > 0)
                    MixColumns(state, [14, 11, 13, 9]);
            }
            return state;
        }

        private void AddRoundKey(byte[] state, int round)
        {
            for (var i = 0; i < state.Length; i++)
                state[i] ^= _roundKeys[round][i];
        }

        private static byte[] ShiftRows(byte[] state, bool inverse)
        {
            var shifted = new byte[state.Length];
            for (var row = 0; row < 4; row++)
                for (var column = 0; column < Columns; column++)
                {
                    // Row 2 moves by 3: column 0 takes column 3 going forward and column 8 - 3 = 5
                    // going back. Adding Columns instead of subtracting the shift alone avoids a
                    // negative index.
                    var from = (column + (inverse ? Columns - Shifts[row] : Shifts[row])) % Columns;
                    shifted[row + 4 * column] = state[row + 4 * from];
                }
            return shifted;
        }

        // Each column times the circulant matrix whose first row is the given coefficients.
        private static void MixColumns(byte[] state, byte[] coefficients)
        {
            for (var column = 0; column < Columns; column++)
            {
                // A copy of the column, since every new byte needs all four old ones while state
                // is being overwritten.
                var old = state[(4 * column)..(4 * column + 4)];
                for (var row = 0; row < 4; row++)
                {
                    byte sum = 0;
                    // Each row uses the coefficients moved one place to the right. With 2, 3, 1, 1
                    // row 1 becomes 1, 2, 3, 1.
                    for (var k = 0; k < 4; k++)
                        sum ^= Multiply(coefficients[(k - row + 4) % 4], old[k]);
                    state[row + 4 * column] = sum;
                }
            }
        }

        /// <summary>
        /// Multiplies in the byte field of Rijndael: shift and XOR, with 0x11B bringing x back
        /// below 256 whenever it overflows. For 0x80 times 2, x becomes 0x100 ^ 0x11B = 0x1B, which
        /// is the product.
        /// </summary>
        private static byte Multiply(byte a, byte b)
        {
            var product = 0;
            int x = a;
            for (; b != 0; b >>= 1)
            {
                if ((b & 1) != 0)
                    product ^= x;
                x = (x & 0x80) != 0 ? ((x << 1) ^ 0x11B) : x << 1;
            }
            return (byte)product;
        }
    }
}
