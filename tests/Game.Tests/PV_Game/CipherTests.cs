/*
 * Checks that two text ciphers give back what was put in, through static calls that need no engine
 * or arcade fixture.
 */
using System.Text;

namespace Pitvane.Game.Tests.PV_Game;

public sealed class CipherTests
{
    [Theory]
    [InlineData("")]
    [InlineData("<profile />")]
    [InlineData("árvíztűrő tükörfúrógép, sixteen!!")]
    public void The_profile_cipher_round_trips_text_and_bytes(string text)
    {
        var b64 = FixKeyEncryptor.Encrypt(text);
        Assert.Equal(text, FixKeyEncryptor.Decrypt(b64));
        // The text form is Base64 over the encrypted UTF-8 bytes. Comparing two separate calls
        // also requires equal input to give equal output.
        var bytes = Encoding.UTF8.GetBytes(text);
        var enc = FixKeyEncryptor.Encrypt(bytes);
        Assert.Equal(Convert.FromBase64String(b64), enc); // both forms are one cipher
        Assert.Equal(bytes, FixKeyEncryptor.Decrypt(enc));
        Assert.Equal(0, enc.Length % 16);
    }

    [Fact]
    public void The_second_cipher_decrypts_what_it_encrypts_and_trims_its_zero_padding()
    {
        // The samples cover a part-filled block, a text of exactly 16 bytes and one longer than a
        // block.
        foreach (var text in new[] { "a", "exactly sixteen!", "longer text with a few more bytes" })
        {
            var enc = ProfileCrypter.Encrypt(text);
            Assert.Equal(0, Convert.FromBase64String(enc).Length % 16);
            Assert.Equal(text, ProfileCrypter.Decrypt(enc));
        }
        Assert.Equal("héllo", ProfileCrypter.GetString(ProfileCrypter.GetBytes("héllo")));
    }
}
