/*
 * Checks how a profile start treats the older file in the data folder: taken over, set aside as
 * old, set aside as unreadable, or ignored when empty. Each test writes the file first and then
 * calls StartScene, which does the import. Where a current profile is needed, MakeCurrent runs a
 * whole scene beforehand so that one is in the store.
 */
using System.Text;

namespace Pitvane.Game.Tests.PV_Game;

/// <summary>The older version's "profile.xml" (raw encrypted bytes) is taken over once, never over a newer profile.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class LegacyProfileTests
{
    private static string LegacyPath(ArcadeFixture f) => Path.Combine(f.DataPath, "profile.xml");

    /// <summary>
    /// The lastLoaded text is what the import compares with the current profile's, so callers
    /// choose the file's age through it. The coins give a second value to recognise the profile by.
    /// </summary>
    private static void WriteLegacy(ArcadeFixture f, int level, DateTime lastLoaded)
    {
        var d = new ProfileData { playerLevel = level, lastLoaded = Profile.FormatLastLoaded(lastLoaded) };
        d.total.coins = 4321f;
        File.WriteAllBytes(LegacyPath(f), FixKeyEncryptor.Encrypt(Encoding.UTF8.GetBytes(ProfileXml.Serialize(d))));
    }

    /// <summary>A current profile at level 3, last loaded at the fixture's clock time.</summary>
    private static void MakeCurrent(ArcadeFixture f)
    {
        var p = f.StartScene();
        p.data.playerLevel = 3;
        // Ending the scene saves level 3; without it the next StartScene would have no level 3
        // profile to weigh against the file.
        f.EndScene();
    }

    [Fact]
    public void Without_a_current_profile_the_legacy_file_is_taken_over_and_deleted()
    {
        using var f = new ArcadeFixture();
        WriteLegacy(f, 6, new DateTime(2023, 1, 1));
        var p = f.StartScene();
        Assert.Equal(6, p.data.playerLevel);
        Assert.Equal(4321f, p.data.total.coins);
        Assert.False(File.Exists(LegacyPath(f)));
        Assert.True(f.Host.Logged(LegacyPath(f) + " loaded"));
        // The imported profile must already be in the store at this point, because the file it
        // came from is gone.
        Assert.True(Profile.TryRead(f.Prefs.GetString(Profile.XML_BACKUP), out var saved, out _));
        Assert.Equal(6, saved.playerLevel);

        f.EndScene();
        Assert.Equal(6, f.StartScene().data.playerLevel); // once: nothing to take over the second time
    }

    [Fact]
    public void A_legacy_file_newer_than_the_current_profile_is_taken_over()
    {
        using var f = new ArcadeFixture();
        MakeCurrent(f);
        // The current profile was stamped with the fixture's clock, so three days later makes the
        // file the newer one.
        WriteLegacy(f, 9, f.Clock.Now.AddDays(3));
        Assert.Equal(9, f.StartScene().data.playerLevel);
        Assert.False(File.Exists(LegacyPath(f)));
    }

    [Fact]
    public void A_legacy_file_older_than_the_current_profile_is_kept_aside_and_not_loaded()
    {
        using var f = new ArcadeFixture();
        MakeCurrent(f);
        WriteLegacy(f, 9, f.Clock.Now.AddDays(-30));
        var p = f.StartScene();
        Assert.Equal(3, p.data.playerLevel);
        Assert.False(File.Exists(LegacyPath(f)));
        Assert.True(File.Exists(LegacyPath(f) + ".old"));
        Assert.True(f.Host.Logged("is older than the current profile"));
    }

    [Fact]
    public void A_legacy_file_that_does_not_decrypt_leaves_the_current_profile_alone()
    {
        using var f = new ArcadeFixture();
        MakeCurrent(f);
        // These 37 bytes are two 16-byte blocks and 5 bytes over, so they cannot be a whole cipher
        // text.
        var junk = Encoding.UTF8.GetBytes("sixteen byte blk!!and some more bytes");
        File.WriteAllBytes(LegacyPath(f), junk);
        var p = f.StartScene();
        Assert.Equal(3, p.data.playerLevel);
        // The file is moved aside byte for byte, so nothing of it is lost.
        Assert.Equal(junk, File.ReadAllBytes(LegacyPath(f) + ".unreadable"));
        Assert.True(f.Host.Logged("does not read"));
    }

    [Fact]
    public void An_empty_legacy_file_is_left_alone()
    {
        using var f = new ArcadeFixture();
        File.WriteAllBytes(LegacyPath(f), Array.Empty<byte>());
        // Level 1 is the fresh profile; the empty file keeps its name and gets no suffix.
        Assert.Equal(1, f.StartScene().data.playerLevel);
        Assert.True(File.Exists(LegacyPath(f)));
    }
}
