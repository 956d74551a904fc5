/*
 * Checks how the profile is stored, loaded and rescued. It is written as encrypted base64 under a
 * main key and a backup key; StartScene tries the main copy, then the backup, then starts fresh,
 * and moves text that does not read into a folder. EndScene saves, so a test that damages the
 * store must do it after that call. The rest covers the profile's own rules: one instance at a
 * time, gold, car slots, legacy values and the moments at which it saves.
 */
using System.Text;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game;

[Collection(ArcadeCollection.Name)]
public sealed class ProfileSaveTests
{
    /// <summary>
    /// The folder exists only once something was set aside, and Directory.GetFiles throws on a
    /// missing one.
    /// </summary>
    private static string[] KeptAside(ArcadeFixture f)
    {
        var folder = Path.Combine(f.DataPath, Profile.UNREADABLE_FOLDER);
        return Directory.Exists(folder) ? Directory.GetFiles(folder) : Array.Empty<string>();
    }

    [Fact]
    public void First_start_gives_a_fresh_profile_with_the_first_car_and_writes_both_equal_keys()
    {
        using var f = new ArcadeFixture();
        var p = f.StartScene();
        Assert.Equal(1, p.data.playerLevel);
        Assert.Equal("Player", p.data.playerAlias);
        Assert.Equal(11, p.data.playerCars.cars![0]!.carID);
        Assert.Equal("Camaro", p.data.playerCars.cars[0]!.carName);
        Assert.Equal(11, p.data.playerCars.selectedCarID);
        // The selected tuning is the very object in the car list, so a change to it goes into the
        // next save.
        Assert.Same(p.data.playerCars.cars[0], p.selectedPlayerCarTuning);
        Assert.Equal(11, p.selectedCar!.GetComponent<CarTuning>()!.ID);
        Assert.True(f.Prefs.HasKey(Profile.XML_DATA));
        Assert.Equal(f.Prefs.GetString(Profile.XML_DATA), f.Prefs.GetString(Profile.XML_BACKUP));
        Assert.Equal(Profile.FormatLastLoaded(f.Clock.Now), p.data.lastLoaded);
        // Three missions handed out in the list's order.
        Assert.Equal(new[] { 0, 1, 2 }, MissionContainer.currentMissions.Select(m => m!.templateIndex));
        Assert.Equal(3, p.data.lastMissionsAdded);
    }

    [Fact]
    public void The_saved_profile_is_encrypted_base64_and_the_next_scene_loads_it()
    {
        using var f = new ArcadeFixture();
        var p = f.StartScene();
        p.data.total.coins = 1234f;
        p.data.currentGold = 5;
        p.data.playerAlias = "Rika";
        Profile.Save();
        var stored = f.Prefs.GetString(Profile.XML_DATA);
        Assert.DoesNotContain("<profile", stored);
        // Decoding the base64 must not show the name either, which proves encryption and not mere
        // encoding.
        Assert.DoesNotContain("Rika", Encoding.UTF8.GetString(Convert.FromBase64String(stored)));
        Assert.Contains("playerAlias=\"Rika\"", FixKeyEncryptor.Decrypt(stored));
        Assert.False(f.Host.Logged("Rika")); // the decrypted profile is never logged

        f.EndScene();
        var next = f.StartScene();
        Assert.NotSame(p, next);
        Assert.Equal(1234f, next.data.total.coins);
        Assert.Equal("Rika", next.data.playerAlias);
    }

    [Fact]
    public void A_profile_saved_and_loaded_through_the_store_keeps_every_field()
    {
        using var f = new ArcadeFixture();
        // Both keys get the same text, as a normal save would leave them.
        f.Prefs.SetString(Profile.XML_DATA, FixKeyEncryptor.Encrypt(GoldenProfile.Xml));
        f.Prefs.SetString(Profile.XML_BACKUP, f.Prefs.GetString(Profile.XML_DATA));
        var p = f.StartScene(missions: false);
        Assert.Equal("Rika", p.data.playerAlias);
        Assert.Equal(21, p.data.playerCars.selectedCarID);
        Assert.Equal(21, p.selectedCar!.GetComponent<CarTuning>()!.ID);
        Assert.Equal(1.2f, p.comboMultiplier);
        Assert.Equal(7, MissionContainer.currentMissions[0]!.stats.overtakes);

        // Starting the scene stamped the clock's time here; the text is put back so that the whole
        // document can be compared.
        p.data.lastLoaded = "Tuesday, 14 May 2024 12:00:00";
        Profile.Save();
        var reread = ProfileXml.Serialize(ProfileXml.Deserialize(FixKeyEncryptor.Decrypt(f.Prefs.GetString(Profile.XML_DATA))));
        // Line ends are made equal on both sides, so only the content counts.
        Assert.Equal(GoldenProfile.Xml.Replace("\r\n", "\n"), reread.Replace("\r\n", "\n"));
    }

    /// <summary>
    /// The words in capitals are markers: those texts need the fixture's own cipher text or
    /// encryptor, so the test builds them once it runs. The other rows are used as they stand.
    /// </summary>
    public static TheoryData<string, string> BadMainCopies() => new()
    {
        { "not base64", "%%% this is not base64 %%%" },
        { "base64 of garbage", Convert.ToBase64String(Encoding.UTF8.GetBytes("garbage bytes, not a cipher text!")) },
        { "truncated", "TRUNCATE" },
        { "foreign key", "FOREIGN" },
        { "not a profile", "NOTPROFILE" },
        { "empty", "" },
    };

    [Theory]
    [MemberData(nameof(BadMainCopies))]
    public void A_bad_main_copy_loads_the_backup_logs_why_and_keeps_the_bad_text(string kind, string text)
    {
        using var f = new ArcadeFixture();
        var p = f.StartScene();
        p.data.total.coins = 777f;
        Profile.Save();
        // Taken after the save, so the shortened and the re-encrypted copies derive from a profile
        // that really reads.
        var good = f.Prefs.GetString(Profile.XML_DATA);
        text = text switch
        {
            "TRUNCATE" => good[..(good.Length / 2)],
            "FOREIGN" => ForeignCipherText(good),
            "NOTPROFILE" => FixKeyEncryptor.Encrypt("<?xml version=\"1.0\"?><garage />"),
            _ => text,
        };
        f.EndScene();
        // The damage comes after EndScene, whose save would otherwise write a good copy over it.
        f.Prefs.SetString(Profile.XML_DATA, text);

        var next = f.StartScene();
        // The 777 coins can only come from the backup, as a fresh profile has none.
        Assert.Equal(777f, next.data.total.coins);
        Assert.True(f.Host.Logged("[Profile] the profile in 'xmlData' does not read"), kind);
        Assert.True(f.Host.Logged("restored from its backup"), kind);
        // The next save wrote both keys again, equal and readable.
        Assert.Equal(f.Prefs.GetString(Profile.XML_DATA), f.Prefs.GetString(Profile.XML_BACKUP));
        Assert.True(Profile.TryRead(f.Prefs.GetString(Profile.XML_DATA), out _, out _));
        // An empty text leaves nothing worth keeping, so only the other rows must find exactly one
        // file with the bad text unchanged.
        if (text.Length > 0) Assert.Equal(text, File.ReadAllText(Assert.Single(KeptAside(f))));
    }

    /// <summary>
    /// Decrypts a good copy and encrypts it again with a separate AES key, giving valid base64 with
    /// whole blocks. Only decryption can reveal that it is foreign.
    /// </summary>
    private static string ForeignCipherText(string good)
    {
        var xml = FixKeyEncryptor.Decrypt(good);
        using var aes = System.Security.Cryptography.Aes.Create();
        aes.Key = new byte[32];
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(xml), new byte[16]));
    }

    [Fact]
    public void When_both_copies_fail_a_fresh_profile_starts_and_both_texts_are_kept_aside()
    {
        using var f = new ArcadeFixture();
        f.Prefs.SetString(Profile.XML_DATA, "broken-main");
        f.Prefs.SetString(Profile.XML_BACKUP, "broken-backup");
        var p = f.StartScene();
        Assert.Equal(1, p.data.playerLevel);
        Assert.True(f.Host.Logged("neither copy of the profile reads"));
        // Sorted, because the order in which the folder lists its files is not fixed.
        var kept = KeptAside(f).Select(File.ReadAllText).OrderBy(s => s).ToArray();
        Assert.Equal(new[] { "broken-backup", "broken-main" }, kept);
        // The fresh profile has already replaced the broken text in the backup.
        Assert.True(Profile.TryRead(f.Prefs.GetString(Profile.XML_BACKUP), out _, out _));
    }

    [Fact]
    public void Without_the_main_key_the_backup_is_loaded()
    {
        using var f = new ArcadeFixture();
        var d = new ProfileData { playerLevel = 9 };
        f.Prefs.SetString(Profile.XML_BACKUP, FixKeyEncryptor.Encrypt(ProfileXml.Serialize(d)));
        var p = f.StartScene();
        Assert.Equal(9, p.data.playerLevel);
        // A missing main key is not damaged text, so nothing is set aside.
        Assert.Empty(KeptAside(f));
    }

    [Fact]
    public void A_save_that_fails_leaves_the_backup_as_it_was()
    {
        using var f = new ArcadeFixture();
        var p = f.StartScene();
        var backup = f.Prefs.GetString(Profile.XML_BACKUP);
        var main = f.Prefs.GetString(Profile.XML_DATA);
        // A key that is not hexadecimal makes the encryption fail. The save must therefore finish
        // encrypting before it writes either key, or one of the copies would be lost.
        f.Host.Engine.Settings.Set(ProfileCipherSettings.KeyVariable, "not-hex");
        p.data.playerLevel = 30;
        Profile.Save();
        Assert.True(f.Host.Logged("[Profile] saving the profile failed"));
        // The log names the setting at fault.
        Assert.True(f.Host.Logged(ProfileCipherSettings.KeyVariable));
        Assert.Equal(main, f.Prefs.GetString(Profile.XML_DATA));
        Assert.Equal(backup, f.Prefs.GetString(Profile.XML_BACKUP));
    }

    [Fact]
    public void A_profile_reads_only_with_the_key_and_iv_that_wrote_it()
    {
        // The three fixtures below share this folder and so the same store; the random name keeps
        // other runs out of it.
        var folder = Path.Combine(Path.GetTempPath(), "pitvane-keys-" + Guid.NewGuid().ToString("N"));
        const string key = "00112233445566778899aabbccddeeff00112233445566778899aabbccddeeff";
        const string iv = "ffeeddccbbaa99887766554433221100";
        try
        {
            // The settings are handed to the constructor so that they hold before the first
            // profile is read.
            using (var f = new ArcadeFixture(s => { s.Set(ProfileCipherSettings.KeyVariable, key); s.Set(ProfileCipherSettings.IvVariable, iv); }, folder))
            {
                var p = f.StartScene();
                p.data.playerLevel = 12;
                f.EndScene();
                var stored = f.Prefs.GetString(Profile.XML_DATA);
                Assert.True(Profile.TryRead(stored, out _, out _));
                // The change takes effect at the next read, without a new fixture, and the same
                // text stops reading.
                f.Host.Engine.Settings.Set(ProfileCipherSettings.KeyVariable, ProfileCipherSettings.DefaultKey);
                f.Host.Engine.Settings.Set(ProfileCipherSettings.IvVariable, ProfileCipherSettings.DefaultIv);
                Assert.False(Profile.TryRead(stored, out _, out _));
            }
            using (var f = new ArcadeFixture(s => { s.Set(ProfileCipherSettings.KeyVariable, key); s.Set(ProfileCipherSettings.IvVariable, iv); }, folder))
                Assert.Equal(12, f.StartScene().data.playerLevel);
            // With the default key neither copy reads, so the player starts at level 1.
            using (var f = new ArcadeFixture(dataPath: folder))
            {
                Assert.Equal(1, f.StartScene().data.playerLevel);
                Assert.Equal(2, KeptAside(f).Length); // both copies of the other key's profile are kept
            }
        }
        finally
        {
            // Runs after every fixture block has closed, and also when a check fails.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_duplicate_profile_destroys_itself_without_saving()
    {
        using var f = new ArcadeFixture();
        var p = f.StartScene();
        // The unsaved level is the trap: had the duplicate saved the profile, the stored text
        // would differ from the one noted below.
        p.data.playerLevel = 5; // not saved yet
        var before = f.Prefs.GetString(Profile.XML_DATA);
        var dup = EngineObject.Instantiate(f.Host.Engine.Resources.Load<SceneObject>("PV_Game/PlayerProfile")!);
        // Destruction waits for the end of the frame, so one step is needed before the check.
        f.Host.Step();
        Assert.False(dup.IsAlive());
        Assert.Same(p, Profile._Instance);
        Assert.Equal(before, f.Prefs.GetString(Profile.XML_DATA));
    }

    [Fact]
    public void Reset_starts_over_but_keeps_the_companion_preferences()
    {
        using var f = new ArcadeFixture();
        // Two keys that are not part of the profile but live in the same store; Reset must leave
        // them alone.
        f.Prefs.SetString("__scd-pv", "{\"Vehicles\":[]}");
        f.Prefs.SetInt("DefaultVehicleNumber", 3);
        var p = f.StartScene();
        p.data.playerLevel = 8;
        p.data.total.coins = 999f;
        Profile.Save();
        p.Reset();
        f.Host.Step();
        Assert.False(p.IsAlive());
        Assert.Equal("{\"Vehicles\":[]}", f.Prefs.GetString("__scd-pv"));
        Assert.Equal(3, f.Prefs.GetInt("DefaultVehicleNumber"));
        // The fresh profile is already stored although the old object is gone, complete with its
        // three missions.
        Assert.True(Profile.TryRead(f.Prefs.GetString(Profile.XML_DATA), out var saved, out _));
        Assert.Equal(1, saved.playerLevel);
        Assert.Equal(0f, saved.total.coins);
        Assert.Equal(3, saved.CurrentMissions!.Count(m => m is not null));
    }

    [Fact]
    public void Reading_a_legacy_turning_level_moves_it_to_the_running_level_and_saves()
    {
        using var f = new ArcadeFixture();
        var p = f.StartScene();
        var car = p.data.playerCars.cars![0]!;
        car.turningLevel = 0.6f;
        car.runningLevel = 0f;
        // Reading the property does the move: it sees the legacy 0.6, stores it as the running
        // level, clears the old field and saves. The check of the store below relies on that save.
        Assert.Equal(0.6f, car.RunningLevel);
        Assert.Equal(0f, car.turningLevel);
        Assert.True(Profile.TryRead(f.Prefs.GetString(Profile.XML_DATA), out var saved, out _));
        Assert.Equal(0.6f, saved.playerCars.cars![0]!.runningLevel);

        // A save that meets the legacy value while serializing runs again, consistent.
        car.turningLevel = 0.3f;
        Profile.Save();
        Assert.True(Profile.TryRead(f.Prefs.GetString(Profile.XML_DATA), out saved, out _));
        // The legacy 0.3 replaces the running level of 0.6 set above, so a legacy value wins even
        // over one that is not zero.
        Assert.Equal(0.3f, saved.playerCars.cars![0]!.runningLevel);
        Assert.Equal(0f, saved.playerCars.cars[0]!.turningLevel);
    }

    [Fact]
    public void Gold_never_goes_negative()
    {
        using var f = new ArcadeFixture();
        var p = f.StartScene();
        // A negative amount is refused with a log entry, so the balance stays at 0 and the later
        // 30 is exact.
        p.AddGold(-5, false);
        Assert.True(f.Host.Logged("Use SpendGold(int amount, bool saveAfter) to reduce gold!"));
        p.AddGold(30, false);
        Assert.False(p.SpendGold(-1, false));
        Assert.True(f.Host.Logged("Use AddGold(int amount, bool saveAfter) to increase gold!"));
        // One more than the balance is refused as a whole; nothing is taken.
        Assert.False(p.SpendGold(31, false));
        Assert.True(p.SpendGold(30, true));
        Assert.Equal(0, p.data.currentGold);
        // The total counts gold ever added, so spending does not lower it.
        Assert.Equal(30, p.data.totalGold);
    }

    [Fact]
    public void A_negative_balance_read_from_a_save_becomes_zero()
    {
        using var f = new ArcadeFixture();
        // Written to the store directly, since AddGold and SpendGold would not let the gold fall
        // below zero.
        var d = new ProfileData { currentGold = -40 };
        d.total.coins = -100f;
        f.Prefs.SetString(Profile.XML_DATA, FixKeyEncryptor.Encrypt(ProfileXml.Serialize(d)));
        var p = f.StartScene();
        Assert.Equal(0f, p.data.total.coins);
        Assert.Equal(0, p.data.currentGold);
    }

    [Theory]
    [InlineData(8, 9)]
    [InlineData(9, 10)]
    [InlineData(10, 11)]
    [InlineData(11, 11)]
    public void Adding_a_car_to_a_full_older_list_grows_it_by_one_up_to_eleven(int slots, int expected)
    {
        var cars = new PlayerCars { cars = new PlayerCarTuning?[slots] };
        // The ids run from 21 up to at most 31, so 99 is new in every row.
        for (int i = 0; i < slots; i++) cars.cars[i] = new PlayerCarTuning(21 + i, "c");
        cars.AddCar(99, "new");
        Assert.Equal(expected, cars.cars!.Length);
        // A full list of eleven does not grow, and the new car is dropped without an exception.
        Assert.Equal(expected > slots, cars.HasCar(99));
    }

    [Fact]
    public void Cars_fill_the_first_free_slot_and_an_owned_id_changes_nothing()
    {
        var cars = new PlayerCars();
        cars.AddCar(11, "a");
        cars.cars![1] = new PlayerCarTuning(); // id -1 counts as free
        cars.AddCar(21, "b");
        // The id is already owned, so the first name stays.
        cars.AddCar(11, "again");
        Assert.Equal(1, cars.GetIndex(21));
        Assert.Equal("a", cars.cars[0]!.carName);
        Assert.Equal(-1, cars.GetIndex(31));
        // Slot 2 is still empty, so the search ends there and never reaches this car in slot 3.
        cars.cars[3] = new PlayerCarTuning(31, "after a gap");
        Assert.False(cars.HasCar(31)); // scanning stops at the first empty slot
    }

    [Fact]
    public void The_profile_saves_on_pause_on_quit_and_when_its_scene_ends()
    {
        using var f = new ArcadeFixture();
        var p = f.StartScene();
        // Reads the level back from the store, not from memory; -1 stands for text that does not
        // read and matches none of the expected levels.
        int Stored() => Profile.TryRead(f.Prefs.GetString(Profile.XML_DATA), out var d, out _) ? d.playerLevel : -1;
        p.data.playerLevel = 2;
        f.Host.Engine.SetPaused(true);
        Assert.Equal(2, Stored());
        p.data.playerLevel = 3;
        // Resuming saves as well as pausing.
        f.Host.Engine.SetPaused(false);
        Assert.Equal(3, Stored());
        p.data.playerLevel = 4;
        f.Host.Engine.RequestQuit();
        Assert.Equal(4, Stored());
        p.data.playerLevel = 5;
        f.EndScene();
        Assert.Equal(5, Stored());
        // The static reference is cleared too, so the next scene can set up its own profile.
        Assert.Null(Profile._Instance);
    }
}
