/*
 * Supplies the key, initialisation vectors, password and salt of the profile ciphers, each looked
 * up by name with a built-in fallback. A property goes through Setting for the text, then ReadHex
 * or ReadText checks its length, so a bad value surfaces as a CryptographicException where the
 * property is read. Nothing is cached: a setting changed between writing and reading a profile
 * changes the key in use.
 */
using System.Security.Cryptography;
using Pitvane.Engine;

/// <summary>
/// The profile ciphers' key material, read from the engine settings. The defaults are the build's fixed
/// values; a profile is readable only with the pair that wrote it.
/// </summary>
public static class ProfileCipherSettings
{
    public const string KeyVariable = "PITVANE_PROFILE_KEY";
    public const string IvVariable = "PITVANE_PROFILE_IV";
    public const string CrypterPasswordVariable = "PITVANE_PROFILE_CRYPTER_PASSWORD";
    public const string CrypterSaltVariable = "PITVANE_PROFILE_CRYPTER_SALT";
    public const string CrypterIvVariable = "PITVANE_PROFILE_CRYPTER_IV";

    /// <summary>Default 256-bit key, as 64 hexadecimal digits.</summary>
    public const string DefaultKey = "670d22d1900b11e4bc861fdb32942320dd81cf61393ec3b333388c4190883b7b";

    /// <summary>Default 128-bit initialisation vector, as 32 hexadecimal digits.</summary>
    public const string DefaultIv = "0c13a4057bea33dcbcbb8168d039dde9";

    public const string DefaultCrypterPassword = "Kv7pTq2mXwa";
    public const string DefaultCrypterSalt = "s4Lt-Pitvane9";
    public const string DefaultCrypterIv = "Iv16-PvProfile!0";

    public static byte[] Key => ReadHex(KeyVariable, DefaultKey, 32);
    public static byte[] Iv => ReadHex(IvVariable, DefaultIv, 16);

    public static string CrypterPassword => ReadText(CrypterPasswordVariable, DefaultCrypterPassword, 11);
    public static string CrypterSalt => ReadText(CrypterSaltVariable, DefaultCrypterSalt, 13);
    public static string CrypterIv => ReadText(CrypterIvVariable, DefaultCrypterIv, 16);

    /// <summary>
    /// A running engine's settings decide alone; the environment variable is consulted only when
    /// there is no engine, and an empty one counts as unset.
    /// </summary>
    private static string Setting(string name, string fallback)
    {
        var engine = GameEngine.CurrentOrNull;
        if (engine is not null) return engine.Settings.Get(name, fallback) ?? fallback;
        var env = Environment.GetEnvironmentVariable(name);
        return string.IsNullOrEmpty(env) ? fallback : env;
    }

    /// <summary>
    /// Surrounding white space is trimmed before decoding. Odd-length or non-hexadecimal text fails
    /// in FromHexString and is rethrown as the exception type a wrong length gives, so callers
    /// handle one kind.
    /// </summary>
    private static byte[] ReadHex(string name, string fallback, int length)
    {
        var text = Setting(name, fallback).Trim();
        byte[] bytes;
        try { bytes = Convert.FromHexString(text); }
        catch (FormatException) { throw new CryptographicException($"The setting {name} must be {length * 2} hexadecimal digits."); }
        if (bytes.Length != length) throw new CryptographicException($"The setting {name} must be {length * 2} hexadecimal digits ({length} bytes).");
        return bytes;
    }

    /// <summary>
    /// Nothing is trimmed here, so spaces count towards the length. ProfileCrypter encodes the
    /// vector as ASCII, one byte per character, hence 16 characters for the 16-byte AES block.
    /// </summary>
    private static string ReadText(string name, string fallback, int length)
    {
        var text = Setting(name, fallback);
        if (text.Length != length) throw new CryptographicException($"The setting {name} must be {length} characters long.");
        return text;
    }
}
