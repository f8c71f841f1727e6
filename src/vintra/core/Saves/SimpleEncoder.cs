namespace Tessik.Vintra.Saves;

/// <summary>A text cipher with the save files' format, for a pass phrase of the caller's.</summary>
public sealed class SimpleEncoder
{
    public const int Keysize = StringCipherCore.Keysize;
    public const int DerivationIterations = StringCipherCore.DerivationIterations;

    public string Encode(string input, string password) => StringCipherCore.Encrypt(input, password);

    public string Decode(string input, string password) => StringCipherCore.Decrypt(input, password);

    public byte[] Generate256BitsOfRandomEntropy() => StringCipherCore.Generate256BitsOfRandomEntropy();
}
