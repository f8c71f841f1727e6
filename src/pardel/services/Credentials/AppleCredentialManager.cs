/*
 * Serves the Apple provider with a credential source whose token request fails: GetCredential
 * awaits it, logs the exception and returns null, which AuthManager handles like a cancelled
 * sign-in. The static helpers stand apart from that path and make a random nonce and its hash.
 */
using System.Security.Cryptography;
using System.Text;
using Tessik.Engine.Platform;

namespace Tessik.Pardel;

/// <summary>Apple accounts. The Apple sign-in itself is the platform's and is not here, so this always yields null.</summary>
public sealed class AppleCredentialManager : ICredentialManager, ITickable
{
    /// <summary>URL-safe, 64 characters: digits, upper case, lower case, "-" and "_".</summary>
    public const string NonceAlphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz-_";

    public AuthProvider Provider => AuthProvider.Apple;

    public async Task<IdentityCredential?> GetCredential()
    {
        try
        {
            var (idToken, rawNonce) = await GetIDTokenAndNonce();
            return new IdentityCredential(AuthProviderIds.Apple, idToken, null, rawNonce);
        }
        catch (Exception exception)
        {
            Platform.Log.Error("AppleCredentialManager.GetCredential encountered an error: " + exception);
            return null;
        }
    }

    public void SignOut()
    {
    }

    public void Tick()
    {
    }

    /// <summary>
    /// Returns a faulted task instead of throwing at the call, so the exception surfaces at the
    /// await.
    /// </summary>
    public Task<(string IdToken, string RawNonce)> GetIDTokenAndNonce() =>
        Task.FromException<(string, string)>(new NotImplementedException("The Apple sign-in is not available on this platform."));

    public static string GenerateRandomString(int length)
    {
        if (length <= 0)
            throw new ArgumentException("Expected nonce to have positive length");
        var result = new StringBuilder(length);
        Span<byte> batch = stackalloc byte[16];
        while (result.Length < length)
        {
            RandomNumberGenerator.Fill(batch);
            foreach (var value in batch)
            {
                if (result.Length >= length)
                    break;
                // Bytes of 64 and above are skipped, which keeps the 64 characters equally likely:
                // 10 gives "A", 200 gives nothing. About a quarter pass, some four per batch,
                // hence the outer loop.
                if (value < NonceAlphabet.Length)
                    result.Append(NonceAlphabet[value]);
            }
        }
        return result.ToString();
    }

    /// <summary>
    /// Hashes the nonce's UTF-8 bytes into 64 lower-case hex digits.
    /// </summary>
    public static string GenerateSHA256NonceFromRawNonce(string rawNonce) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));
}
