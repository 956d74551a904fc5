using System.Security.Cryptography;
using System.Text;

/// <summary>The profile cipher: AES-256 in CBC mode with PKCS#7 padding, one fixed key and initialisation vector.</summary>
public static class FixKeyEncryptor
{
    private static Aes? s_aes;
    private static byte[]? s_key;

    /// <summary>UTF-8 bytes of the text, encrypted, as standard Base64 with padding.</summary>
    public static string Encrypt(string text)
    {
        var (aes, iv) = Cipher();
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), iv, PaddingMode.PKCS7));
    }

    /// <summary>The reverse of <see cref="Encrypt(string)"/>; throws on text that is not Base64 or not ours.</summary>
    public static string Decrypt(string text)
    {
        var (aes, iv) = Cipher();
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(text), iv, PaddingMode.PKCS7));
    }

    public static byte[] Encrypt(byte[] bytes)
    {
        var (aes, iv) = Cipher();
        using var t = aes.CreateEncryptor(aes.Key, iv);
        return Trans(bytes, t);
    }

    public static byte[] Decrypt(byte[] bytes)
    {
        var (aes, iv) = Cipher();
        using var t = aes.CreateDecryptor(aes.Key, iv);
        return Trans(bytes, t);
    }

    /// <summary>Runs <paramref name="buffer"/> through <paramref name="transform"/> and returns the output.</summary>
    public static byte[] Trans(byte[] buffer, ICryptoTransform transform)
    {
        using var ms = new MemoryStream();
        using (var cs = new CryptoStream(ms, transform, CryptoStreamMode.Write))
        {
            cs.Write(buffer, 0, buffer.Length);
            cs.FlushFinalBlock();
        }
        return ms.ToArray();
    }

    private static (Aes Aes, byte[] Iv) Cipher()
    {
        var key = ProfileCipherSettings.Key;
        var iv = ProfileCipherSettings.Iv;
        // Settings rarely change; keep one AES object per key.
        if (s_aes is null || s_key is null || !key.AsSpan().SequenceEqual(s_key))
        {
            s_aes?.Dispose();
            s_aes = Aes.Create();
            s_aes.Mode = CipherMode.CBC;
            s_aes.Padding = PaddingMode.PKCS7;
            s_aes.Key = key;
            s_key = key;
        }
        return (s_aes, iv);
    }
}
