using System.Security.Cryptography;
using System.Text;

/// <summary>
/// A second text cipher kept for older tools: AES-256-CBC, key from PBKDF2 (HMAC-SHA1) over a password and salt,
/// zero padding on the way in, none on the way out (trailing NULs trimmed). Nothing in the game calls it.
/// </summary>
public static class ProfileCrypter
{
    /// <summary>One count for both directions, so that what it encrypts it can decrypt.</summary>
    public const int Iterations = 1000;

    public static string Encrypt(string text)
    {
        using var aes = Create();
        var bytes = GetBytes(text);
        return Convert.ToBase64String(aes.EncryptCbc(bytes, IvBytes(), PaddingMode.Zeros));
    }

    public static string Decrypt(string text)
    {
        using var aes = Create();
        var plain = aes.DecryptCbc(Convert.FromBase64String(text), IvBytes(), PaddingMode.None);
        return GetString(plain).TrimEnd('\0');
    }

    public static byte[] GetBytes(string text) => Encoding.UTF8.GetBytes(text);

    public static string GetString(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    private static byte[] IvBytes() => Encoding.ASCII.GetBytes(ProfileCipherSettings.CrypterIv);

    private static Aes Create()
    {
        var key = Rfc2898DeriveBytes.Pbkdf2(ProfileCipherSettings.CrypterPassword,
            Encoding.ASCII.GetBytes(ProfileCipherSettings.CrypterSalt), Iterations, HashAlgorithmName.SHA1, 32);
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
