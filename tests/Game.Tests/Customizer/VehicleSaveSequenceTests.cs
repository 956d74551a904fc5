/*
 * Drives the vehicle save through the fixture and checks the picture and body files, the garage
 * record, the counters and the hand-over preferences. The save spans five frame ends: picture on
 * the third, body skin on the fourth, preferences and garage on the fifth. The failure and kill
 * tests rely on that order: a save that stops early leaves the stored garage naming files that
 * exist. State in memory is read through Prefs and CarCustomizerManager, state on disk through a
 * fresh PreferenceStore on the same file.
 */
using System.Text.Json;
using System.Buffers.Binary;
using System.Numerics;
using Mireth.Project.Managers;
using Pitvane.Engine;
using Pitvane.Game.Tests.Content;
using SkiaSharp;

namespace Pitvane.Game.Tests.Customizer;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because
/// CarCustomizerManager is static.
/// </summary>
[Collection(ContentStoreCollection.Name)]
public sealed class VehicleSaveSequenceTests : IDisposable
{
    private readonly VehicleSaveFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Reads fixed places in a PNG's leading IHDR chunk: an 8-byte signature, then 4 bytes of
    /// length and 4 of type, so width is at 16 and height at 20, both big-endian. Bit depth follows
    /// at 24 and colour type at 25.
    /// </summary>
    private static (int W, int H, int ColourType) PngHeader(string path)
    {
        var b = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47 }, b[..4]);
        return (BinaryPrimitives.ReadInt32BigEndian(b.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(b.AsSpan(20)), b[25]);
    }

    [Fact]
    public void The_first_vehicle_writes_an_rgb_picture_an_upright_rgba_skin_and_its_record_counters_and_hand_over()
    {
        var record = _f.NewRecord();
        var seq = _f.Save(record, -1);

        Assert.True(seq.Saved, seq.Failure);
        // Picture: RGB (colour type 2), screen size, the camera's clear colour.
        Assert.Equal((Screen.Width, Screen.Height, 2), PngHeader(record.FilePath));
        using (var picture = SKBitmap.Decode(record.FilePath))
            Assert.Equal(new SKColor(30, 60, 90), picture.GetPixel(5, 5));
        // Body skin: RGBA (colour type 6) of the main texture's size, the top row at the file's top.
        Assert.Equal(_f.Data + "/breakdown/body1.png", record.BodyFilePath);
        Assert.Equal((64, 32, 6), PngHeader(record.BodyFilePath));
        using (var skin = SKBitmap.Decode(record.BodyFilePath))
        {
            // Row 2 is near the file's top and must be blue, row 30 near the bottom and red; a
            // skin written without turning the rows would swap them.
            Assert.Equal(new SKColor(20, 20, 200), skin.GetPixel(3, 2));
            Assert.Equal(new SKColor(200, 20, 20), skin.GetPixel(60, 30));
        }
        Assert.Equal(1, _f.Car.BakeSetUps);
        Assert.False(_f.Car.BakeSetUp);

        Assert.Equal(1, record.CustomVehicleID);
        // Order follows the record below: base 255, 128, 0 gives #FF8000 and wheels 10, 200, 30
        // give #0AC81E.
        Assert.Equal(new[] { "#FF8000", "#010203", "#102030", "#AABBCC", "#000000", "#FFFF00", "#0AC81E" },
            new[] { record.BaseColor, record.PaintColorA, record.PaintColorB, record.DecalColorA, record.DecalColorB, record.NumberColor, record.WheelColor });
        Assert.Equal((4, 7), (record.CustomVehicleLeftNumPref, record.CustomVehicleRightNumPref));

        var p = _f.Garage.Prefs;
        Assert.Equal(1, p.GetInt("NewCustomVehicleSaveNumber"));
        Assert.Equal(1, p.GetInt("CustomizedCarCount"));
        Assert.False(p.HasKey("TrophyStateUnlocked"));
        Assert.Equal(1, p.GetInt("DefaultVehicleNumber"));
        // The hand-over keys hold colours without the leading # that the record has.
        Assert.Equal((1, 4, 7, "FFFF00", "0AC81E"),
            (p.GetInt("_rdcp"), p.GetInt("_rdclnp"), p.GetInt("_rdcrnp"), p.GetString("_rdcncp"), p.GetString("_rdcwcp")));
        Assert.Same(record, CarCustomizerManager.GetPaths()!.Vehicles[0]);

        // One flush carries the garage and the hand-over: a store read back from disk has both.
        var disk = new PreferenceStore(p.FilePath);
        Assert.Equal(1, disk.GetInt("_rdcp"));
        Assert.Equal(1, disk.GetInt("DefaultVehicleNumber"));
        // Stored relative to the data folder, so a moved or copied folder keeps its garage.
        var stored = disk.GetString("__scd-pv").Replace("\\/", "/");
        // The record in memory has absolute paths, so the stored form is built here from the file
        // name. The replace before it undoes JSON's optional escaping of slashes.
        Assert.Contains("\"customizer/" + Path.GetFileName(record.FilePath) + "\"", stored);
        Assert.Contains("\"breakdown/body1.png\"", stored);
        Assert.DoesNotContain(_f.Data, stored);
    }

    [Fact]
    public void The_snapshot_pose_turns_the_front_wheels_back_and_stops_the_orbit()
    {
        _f.Save(_f.NewRecord(), -1);
        Assert.False(_f.Control.IsRunning);
        Assert.Same(_f.Pivot._destinationParent, _f.Pivot.Transform.Parent);
        // Height comes from _yPos; the pivot started at 1 under another parent.
        Assert.Equal(new Vector3(0f, 0.6f, 0f), _f.Pivot.Transform.LocalPosition);
        // A steer of 20 degrees is turned to -20, which reads as 340.
        Assert.Equal(340f, Mathf.ToEuler(_f.Car.FrontWheels[0].LocalRotation).Y, 2);
    }

    [Theory]
    [InlineData(-1, 1, false)]  // first vehicle ever
    [InlineData(1, 2, true)]    // the second
    [InlineData(2, 3, false)]
    [InlineData(5, 6, true)]    // the sixth
    [InlineData(6, 7, false)]
    public void New_vehicles_count_up_and_the_second_and_sixth_unlock_the_trophy_note(int before, int after, bool unlocked)
    {
        // -1 stands for no stored count, so the key is left out and the save has to start from
        // none.
        if (before >= 0) _f.Garage.Prefs.SetInt("CustomizedCarCount", before);
        // Ids come from this counter and not from the car count: 8 gives id 9 and body9.png
        // whatever the count is.
        _f.Garage.Prefs.SetInt("NewCustomVehicleSaveNumber", 8);
        var record = _f.NewRecord();
        _f.Save(record, -1);
        Assert.Equal(after, _f.Garage.Prefs.GetInt("CustomizedCarCount"));
        Assert.Equal(unlocked, _f.Garage.Prefs.HasKey("TrophyStateUnlocked"));
        Assert.Equal(9, record.CustomVehicleID);
        Assert.EndsWith("/breakdown/body9.png", record.BodyFilePath);
        Assert.Equal(9, _f.Garage.Prefs.GetInt("DefaultVehicleNumber"));
    }

    [Fact]
    public void Editing_keeps_the_id_writes_both_files_under_new_names_drops_the_old_ones_and_leaves_the_counters()
    {
        var first = _f.Save(_f.NewRecord(), -1);
        var other = _f.Garage.Vehicle(5);
        CarCustomizerManager.AddVehicle(other, -1);
        // Adding with -1 put the other vehicle in front, so the first one has moved from index 0
        // to 1.
        var edited = CarCustomizerManager.GetDataFile(1);
        Assert.Equal(1, edited.CustomVehicleID);
        var (picturePath, bodyPath) = (edited.FilePath, edited.BodyFilePath);
        // One-byte contents make leftovers easy to tell: the files the record names afterwards
        // must be over 100 bytes.
        File.WriteAllBytes(bodyPath, new byte[] { 9 });
        File.WriteAllBytes(picturePath, new byte[] { 9 });
        _f.Car.BaseColor = new Color32(0, 255, 0, 255);
        // Points the default at the other vehicle, so the 1 read later can come from this save
        // alone.
        _f.Garage.Prefs.SetInt("DefaultVehicleNumber", 5);

        Assert.True(_f.Save(edited, 1).Saved);
        Assert.Equal(1, edited.CustomVehicleID);
        // New names, switched to by the garage save; the old files go only once it is on disk.
        Assert.NotEqual(picturePath, edited.FilePath);
        Assert.Matches("/breakdown/body1-[0-9a-f]{8}\\.png$", edited.BodyFilePath);
        Assert.True(new FileInfo(edited.FilePath).Length > 100 && new FileInfo(edited.BodyFilePath).Length > 100);
        Assert.False(File.Exists(picturePath) || File.Exists(bodyPath));
        Assert.True(File.Exists(other.FilePath) && File.Exists(other.BodyFilePath));
        Assert.Equal("#00FF00", edited.BaseColor);
        Assert.Equal((1, 1), (_f.Garage.Prefs.GetInt("NewCustomVehicleSaveNumber"), _f.Garage.Prefs.GetInt("CustomizedCarCount")));
        Assert.Equal(1, _f.Garage.Prefs.GetInt("DefaultVehicleNumber"));
        var garage = CarCustomizerManager.GetPaths()!.Vehicles;
        Assert.Equal(2, garage.Count);
        // Same object at the same index: an edit replaces in place and does not move the vehicle
        // to the front.
        Assert.Same(edited, garage[1]);
        Assert.True(first.Saved);
    }

    [Theory]
    [InlineData("x", "y", 0, 0)]
    [InlineData("3", "", 3, 0)]
    public void A_number_id_that_is_not_a_number_is_handed_over_as_digit_zero(string a, string b, int left, int right)
    {
        var record = _f.NewRecord(a, b);
        _f.Save(record, -1);
        // Text that fails to parse falls back to 0 on its own side; with 3 and an empty string the
        // left still gives 3.
        Assert.Equal((left, right), (record.CustomVehicleLeftNumPref, record.CustomVehicleRightNumPref));
        Assert.Equal((left, right), (_f.Garage.Prefs.GetInt("_rdclnp"), _f.Garage.Prefs.GetInt("_rdcrnp")));
    }

    [Fact]
    public void The_files_are_written_at_successive_frame_ends_before_any_preference_changes()
    {
        var record = _f.NewRecord();
        var seq = _f.Start(record, -1);
        var body = _f.Data + "/breakdown/body1.png";
        _f.Host.Step();
        _f.Host.Step();
        // Two frame ends pass before the picture; adding or removing a wait in the sequence shifts
        // the steps counted here.
        Assert.False(File.Exists(record.FilePath));
        _f.Host.Step();
        Assert.True(File.Exists(record.FilePath));
        Assert.False(File.Exists(body));
        _f.Host.Step();
        Assert.True(File.Exists(body));
        Assert.False(_f.Garage.Prefs.HasKey("_rdcp"));
        Assert.False(_f.Garage.Prefs.HasKey("NewCustomVehicleSaveNumber"));
        // Both files are on disk but the garage is still empty, so stopping here would leave
        // unused files and no vehicle naming a missing one.
        Assert.Empty(CarCustomizerManager.GetPaths()!.Vehicles);
        _f.Host.Step();
        Assert.True(seq.Saved);
        Assert.True(_f.Garage.Prefs.HasKey("_rdcp"));
    }

    public static TheoryData<string> Blocked => new() { "picture", "body" };

    [Theory]
    [MemberData(nameof(Blocked))]
    public void A_failed_write_leaves_the_garage_and_every_key_as_it_was_and_puts_the_scene_back(string blocked)
    {
        var existing = _f.Garage.Vehicle(3);
        CarCustomizerManager.AddVehicle(existing, -1);
        CarCustomizerManager.SetNewDefaultVehicle(existing);
        // Flushes first, so the text read next already has vehicle 3 and its default, and a write
        // by the failed save would show as a difference.
        _f.Garage.Prefs.Save();
        var before = File.ReadAllText(_f.Garage.Prefs.FilePath);
        var record = _f.NewRecord();
        if (blocked == "picture")
        {
            // A file where the folder should be: no folder can be made there, root or not.
            Directory.Delete(_f.Data + "/customizer", recursive: true);
            File.WriteAllBytes(_f.Data + "/customizer", new byte[] { 1 });
        }
        else
        {
            // The picture is written one frame before the body, so this case has a finished
            // picture that the save must take back.
            Directory.Delete(_f.Data + "/breakdown", recursive: true);
            File.WriteAllBytes(_f.Data + "/breakdown", new byte[] { 1 });
        }
        // Captured before the save, since the snapshot pose changes both the pivot's parent and
        // the wheel rotation.
        var pivotParent = _f.Pivot.Transform.Parent;
        var wheel = _f.Car.FrontWheels[0].LocalRotation;

        var seq = _f.Save(record, -1);

        Assert.False(seq.Saved);
        Assert.NotNull(seq.Failure);
        Assert.Equal(StorageFailure.Cause.FileInTheWay, seq.FailureCause);
        Assert.Contains("a file is in the way", seq.Failure);
        // Nothing the failed save wrote stays behind.
        if (blocked == "body") Assert.Equal(new[] { existing.FilePath }, Directory.GetFiles(_f.Data + "/customizer"));
        Assert.Single(CarCustomizerManager.GetPaths()!.Vehicles);
        Assert.Equal(-1, record.CustomVehicleID);
        Assert.False(_f.Garage.Prefs.HasKey("NewCustomVehicleSaveNumber"));
        Assert.False(_f.Garage.Prefs.HasKey("CustomizedCarCount"));
        Assert.Equal(3, _f.Garage.Prefs.GetInt("DefaultVehicleNumber"));
        Assert.Equal(existing.CarType, _f.Garage.Prefs.GetInt("_rdcp"));
        Assert.Equal(before, File.ReadAllText(_f.Garage.Prefs.FilePath));
        Assert.False(_f.Car.BakeSetUp);
        // The editor goes on: the pivot hangs where it did and the wheels turn as before.
        Assert.Same(pivotParent, _f.Pivot.Transform.Parent);
        Assert.Equal(new Vector3(0f, 1f, 0f), _f.Pivot.Transform.LocalPosition);
        Assert.Equal(wheel, _f.Car.FrontWheels[0].LocalRotation);
    }

    /// <summary>What a fresh start would read now: the garage's record of <paramref name="id"/> from the file on disk.</summary>
    private (string Picture, string Body, string BaseColor) OnDisk(int id)
    {
        // A new store reads the file itself, so changes held in memory are not seen. Stored paths
        // are relative, hence the data folder put in front.
        using var doc = JsonDocument.Parse(new PreferenceStore(_f.Garage.Prefs.FilePath).GetString("__scd-pv"));
        foreach (var v in doc.RootElement.GetProperty("Vehicles").EnumerateArray())
            if (v.GetProperty("CustomVehicleID").GetInt32() == id)
                return (_f.Data + "/" + v.GetProperty("FilePath").GetString(), _f.Data + "/" + v.GetProperty("BodyFilePath").GetString(), v.GetProperty("BaseColor").GetString()!);
        throw new InvalidOperationException("no vehicle " + id + " on disk");
    }

    [Fact]
    public void A_kill_at_any_frame_of_an_edit_leaves_the_old_car_whole_or_the_new_one()
    {
        var first = _f.NewRecord();
        Assert.True(_f.Save(first, -1).Saved);
        // Copied out now because the edit changes this same record object, paths included.
        var (oldPicture, oldBody) = (first.FilePath, first.BodyFilePath);
        var (pictureBytes, bodyBytes) = (File.ReadAllBytes(oldPicture), File.ReadAllBytes(oldBody));
        // The base colour marks the version on disk: #FF8000 is the old car, #00FF00 the edited
        // one.
        _f.Car.BaseColor = new Color32(0, 255, 0, 255);
        var edit = _f.Start(first, 0);
        var states = new List<string>();
        for (int frame = 0; frame < 8 && !edit.Finished; frame++)
        {
            _f.Host.Step();
            // A kill now leaves exactly what is on disk.
            var disk = OnDisk(1);
            Assert.True(File.Exists(disk.Picture) && File.Exists(disk.Body), "frame " + frame + ": the stored car names a missing file");
            if (disk.BaseColor == "#FF8000")
            {
                Assert.Equal((oldPicture, oldBody), (disk.Picture, disk.Body));
                Assert.Equal(pictureBytes, File.ReadAllBytes(disk.Picture));
                Assert.Equal(bodyBytes, File.ReadAllBytes(disk.Body));
                states.Add("old");
            }
            else
            {
                Assert.Equal("#00FF00", disk.BaseColor);
                Assert.NotEqual(oldPicture, disk.Picture);
                Assert.NotEqual(oldBody, disk.Body);
                states.Add("new");
            }
        }
        Assert.True(edit.Saved, edit.Failure);
        // The first frame must still see the old car and the last the new one, so the loop has
        // really passed the switch.
        Assert.Equal("old", states[0]);
        Assert.Equal("new", states[^1]);
        Assert.False(File.Exists(oldPicture) || File.Exists(oldBody));
    }

    [Fact]
    public void When_the_preferences_cannot_be_written_the_earlier_files_stay_and_the_save_says_so()
    {
        var first = _f.NewRecord();
        Assert.True(_f.Save(first, -1).Saved);
        var (oldPicture, oldBody) = (first.FilePath, first.BodyFilePath);
        // A folder where the preference store writes its temporary file: the flush fails, as on a full disk.
        Directory.CreateDirectory(_f.Garage.Prefs.FilePath + ".tmp");
        _f.Car.BaseColor = new Color32(0, 255, 0, 255);

        var edit = _f.Save(first, 0);

        // Saved covers the files and the garage in memory; SettingsNotWritten reports separately
        // that the flush failed.
        Assert.True(edit.Saved);
        Assert.True(edit.SettingsNotWritten);
        // Until a flush succeeds the preferences on disk still name the old pair, so removing it
        // now would break the car at the next start.
        Assert.True(File.Exists(oldPicture) && File.Exists(oldBody));
        Assert.True(File.Exists(first.FilePath) && File.Exists(first.BodyFilePath));
        Assert.Equal((oldPicture, oldBody, "#FF8000"), OnDisk(1));
        Directory.Delete(_f.Garage.Prefs.FilePath + ".tmp");
        // With the obstacle gone an ordinary save writes the new names, which were kept in memory.
        _f.Garage.Prefs.Save();
        Assert.Equal((first.FilePath, first.BodyFilePath, "#00FF00"), OnDisk(1));
    }
}
