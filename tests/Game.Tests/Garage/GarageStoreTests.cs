/*
 * Exercises the static garage store: loading, taking over older data, adding, replacing, deleting
 * and choosing the default vehicle. Each test seeds the preferences if it needs to, calls
 * Initialize, changes the garage through CarCustomizerManager, and then looks at the list in
 * memory, the preference keys and the files on disk. Seeding has to come before Initialize, since
 * that loads only once until the statics are reset. The garage is kept as JSON under "__scd-pv",
 * an older list of bare paths under "__crpa", and the default vehicle is spread over several keys
 * of its own.
 */
using System.Text.Json;
using Mireth.Project.Managers;
using Pitvane.Engine;
using Pitvane.Game.Tests.Boot;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Garage;

/// <summary>
/// The store is static, and xUnit runs the tests of one collection one after another, so they
/// cannot disturb each other's garage.
/// </summary>
[Collection(ContentStoreCollection.Name)]
public sealed class GarageStoreTests : IDisposable
{
    private readonly GarageFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void First_start_gives_an_empty_garage_and_creates_the_picture_folder_without_writing()
    {
        CarCustomizerManager.Initialize();

        Assert.True(CarCustomizerManager.IsInitialized());
        Assert.Empty(CarCustomizerManager.GetPaths()!.Vehicles);
        Assert.Equal(-1, CarCustomizerManager.SelectedIndex);
        Assert.True(Directory.Exists(_f.Data + "/customizer/"));
        // Starting with nothing stored must not write an empty garage; the key appears only when
        // there is something to save or an older list to take over.
        Assert.False(_f.Prefs.HasKey("__scd-pv"));
    }

    [Fact]
    public void Initialize_runs_once_per_process()
    {
        CarCustomizerManager.Initialize();
        CarCustomizerManager.AddVehicle(_f.Vehicle(1), -1);
        // With the key gone, a second load would find nothing. The vehicle still being listed
        // below proves that the second Initialize did not read again.
        _f.Prefs.DeleteKey("__scd-pv");

        CarCustomizerManager.Initialize();

        Assert.Single(CarCustomizerManager.GetPaths()!.Vehicles);
    }

    [Fact]
    public void The_older_path_list_is_taken_over_once_before_the_stored_vehicles()
    {
        var stored = new CarPathList();
        stored.Vehicles.Add(new CarSaveData { FilePath = "/kept.png", CustomVehicleID = 4 });
        // IncludeFields is needed because System.Text.Json leaves out public fields by default.
        _f.Prefs.SetString("__scd-pv", JsonSerializer.Serialize(stored, new JsonSerializerOptions { IncludeFields = true }));
        // The blank middle entry is dropped, so three older paths give two vehicles, placed ahead
        // of the stored one.
        _f.Prefs.SetString("__crpa", "{\"paths\":[\"/old/a.png\",\"\",\"/old/c.png\"]}");

        CarCustomizerManager.Initialize();

        var list = CarCustomizerManager.GetPaths()!.Vehicles;
        Assert.Equal(new[] { "/old/a.png", "/old/c.png", "/kept.png" }, list.Select(v => v.FilePath));
        Assert.True(list[0].Obsolete && list[1].Obsolete);
        Assert.False(list[2].Obsolete);
        // Removing the old key is what makes the takeover happen once; the merged garage is
        // already stored under the new key, as the next check shows.
        Assert.False(_f.Prefs.HasKey("__crpa"));
        Assert.Contains("/old/c.png", _f.Prefs.GetString("__scd-pv"));
    }

    /// <summary>
    /// Neither case yields a vehicle, yet the old key must go and an empty garage must be written,
    /// unlike a first start where there was no old key.
    /// </summary>
    [Theory]
    [InlineData("{\"paths\":[]}")]
    [InlineData("{\"paths\":[\"\",\"\"]}")]
    public void An_older_list_without_pictures_is_still_taken_over_once_and_the_garage_written(string legacy)
    {
        _f.Prefs.SetString("__crpa", legacy);

        CarCustomizerManager.Initialize();

        Assert.Empty(CarCustomizerManager.GetPaths()!.Vehicles);
        Assert.False(_f.Prefs.HasKey("__crpa"));
        Assert.Equal("{\"Vehicles\":[]}", _f.Prefs.GetString("__scd-pv"));
    }

    [Fact]
    public void The_stored_form_has_the_eighteen_members_in_order_with_empty_texts()
    {
        CarCustomizerManager.Initialize();
        var v = new CarSaveData { FilePath = "/p.png", CustomVehicleID = 2 };
        CarCustomizerManager.AddVehicle(v, -1);

        using var doc = JsonDocument.Parse(_f.Prefs.GetString("__scd-pv"));
        var root = doc.RootElement;
        Assert.Equal(new[] { "Vehicles" }, root.EnumerateObject().Select(p => p.Name));
        var members = root.GetProperty("Vehicles")[0].EnumerateObject().ToArray();
        // The order is compared as well as the names, so moving a member in CarSaveData changes
        // the stored form and fails here. The indexes below refer to this order: 2 is
        // BodyFilePath, 3 CarType and 4 BaseColor.
        Assert.Equal(new[]
        {
            "Obsolete", "FilePath", "BodyFilePath", "CarType", "BaseColor", "PaintId", "PaintColorA", "PaintColorB",
            "DecalId", "DecalColorA", "DecalColorB", "NumberIdA", "NumberIdB", "NumberColor", "WheelColor",
            "CustomVehicleID", "CustomVehicleLeftNumPref", "CustomVehicleRightNumPref",
        }, members.Select(m => m.Name));
        Assert.Equal(JsonValueKind.False, members[0].Value.ValueKind);
        // A text that was never set is stored as an empty string, not as null.
        Assert.Equal("", members[2].Value.GetString());
        Assert.Equal(-1, members[3].Value.GetInt32());
        Assert.Equal("#FFFFFF", members[4].Value.GetString());
    }

    /// <summary>
    /// New vehicles go to the front and the garage holds six, so the one dropped is the last in the
    /// list. Here that is vehicle 1, which is also the default, so the default has to move as well.
    /// </summary>
    [Fact]
    public void A_seventh_vehicle_drops_the_oldest_with_its_files_and_passes_the_default_on()
    {
        CarCustomizerManager.Initialize();
        var vehicles = new List<CarSaveData>();
        for (int id = 1; id <= 6; id++)
        {
            var v = _f.Vehicle(id, id == 1 ? "#1A2B3C" : "#000000");
            vehicles.Add(v);
            CarCustomizerManager.AddVehicle(v, -1);
        }
        CarCustomizerManager.SetNewDefaultVehicle(vehicles[0]);
        // Colours are stored in the default keys without the leading "#".
        Assert.Equal("1A2B3C", _f.Prefs.GetString("_rdcncp"));

        var seventh = _f.Vehicle(7, "#ABCDEF");
        CarCustomizerManager.AddVehicle(seventh, -1);

        var list = CarCustomizerManager.GetPaths()!.Vehicles;
        Assert.Equal(new[] { 7, 6, 5, 4, 3, 2 }, list.Select(v => v.CustomVehicleID));
        Assert.False(File.Exists(vehicles[0].FilePath));
        Assert.False(File.Exists(vehicles[0].BodyFilePath));
        Assert.True(File.Exists(vehicles[1].FilePath));
        // The default's keys must all move together. Vehicle 7 has car type 7 % 3 = 1, left number
        // 7 and right number 8, and both car type keys take the same value.
        Assert.Equal(7, _f.Prefs.GetInt("DefaultVehicleNumber"));
        Assert.Equal(seventh.CarType, _f.Prefs.GetInt("_rdcp"));
        Assert.Equal(seventh.CarType, _f.Prefs.GetInt("__scid"));
        Assert.Equal(7, _f.Prefs.GetInt("_rdclnp"));
        Assert.Equal(8, _f.Prefs.GetInt("_rdcrnp"));
        Assert.Equal("ABCDEF", _f.Prefs.GetString("_rdcncp"));
        Assert.Equal("0000FF", _f.Prefs.GetString("_rdcwcp"));
        Assert.Same(seventh, CarCustomizerManager.GetDefaultVehicleSaveData());
        // Written through and flushed: a new store on the same file sees six vehicles.
        var reread = new PreferenceStore(_f.Prefs.FilePath);
        Assert.Equal(6, JsonDocument.Parse(reread.GetString("__scd-pv")).RootElement.GetProperty("Vehicles").GetArrayLength());
    }

    /// <summary>
    /// The list starts as 2, 1. Replacing index 1 gives 2, 3 without reordering; index 9 is past
    /// the end, so vehicle 4 is put in front, giving 4, 2, 3.
    /// </summary>
    [Fact]
    public void Replacing_keeps_the_position_and_an_index_outside_the_list_adds_as_new()
    {
        CarCustomizerManager.Initialize();
        CarCustomizerManager.AddVehicle(_f.Vehicle(1), -1);
        CarCustomizerManager.AddVehicle(_f.Vehicle(2), -1);

        var edited = _f.Vehicle(3);
        CarCustomizerManager.AddVehicle(edited, 1);
        Assert.Equal(new[] { 2, 3 }, CarCustomizerManager.GetPaths()!.Vehicles.Select(v => v.CustomVehicleID));

        CarCustomizerManager.AddVehicle(_f.Vehicle(4), 9);
        Assert.Equal(new[] { 4, 2, 3 }, CarCustomizerManager.GetPaths()!.Vehicles.Select(v => v.CustomVehicleID));
    }

    /// <summary>
    /// With one vehicle stored, the offsets 0 and 5 become the indexes 1 and 6: just past the end
    /// and far past it. A negative offset stands for the index -1 itself.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(5)]
    public void GetDataFile_outside_the_list_gives_a_fresh_unsaved_record(int offsetFromCount)
    {
        CarCustomizerManager.Initialize();
        CarCustomizerManager.AddVehicle(_f.Vehicle(1), -1);
        var index = offsetFromCount < 0 ? -1 : CarCustomizerManager.GetPaths()!.Vehicles.Count + offsetFromCount;

        var a = CarCustomizerManager.GetDataFile(index);
        var b = CarCustomizerManager.GetDataFile(index);

        // Each call makes a new record with a path of its own, named by a GUID, so two unsaved
        // vehicles cannot overwrite each other's picture. Neither joins the list, hence the index
        // -1.
        Assert.NotEqual(a.FilePath, b.FilePath);
        Assert.Equal(-1, CarCustomizerManager.GetDataFileIndex(a));
        Assert.Matches("/customizer/[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}\\.png$", a.FilePath);
        Assert.StartsWith(_f.Data, a.FilePath);
        Assert.Equal(-1, a.CustomVehicleID);
        Assert.Single(CarCustomizerManager.GetPaths()!.Vehicles);
    }

    [Fact]
    public void The_only_vehicle_cannot_be_deleted_and_the_store_is_not_touched()
    {
        CarCustomizerManager.Initialize();
        var only = _f.Vehicle(1);
        CarCustomizerManager.AddVehicle(only, -1);
        // Taken after the add has been written, so any later write shows up as a difference in the
        // text or as a dirty store.
        var before = File.ReadAllText(_f.Prefs.FilePath);

        // Both overloads, by index and by record, have to refuse.
        CarCustomizerManager.DeleteVehicle(0);
        CarCustomizerManager.DeleteVehicle(only);

        Assert.Single(CarCustomizerManager.GetPaths()!.Vehicles);
        Assert.True(File.Exists(only.FilePath));
        Assert.False(_f.Prefs.IsDirty);
        Assert.Equal(before, File.ReadAllText(_f.Prefs.FilePath));
    }

    /// <summary>
    /// The list is newer, older. Once the older one is gone the default keys must describe the
    /// vehicle now at index 0, or they would still point to a deleted id.
    /// </summary>
    [Fact]
    public void Deleting_the_default_removes_its_files_and_makes_the_first_vehicle_the_default()
    {
        CarCustomizerManager.Initialize();
        var older = _f.Vehicle(1);
        var newer = _f.Vehicle(2, "#112233");
        CarCustomizerManager.AddVehicle(older, -1);
        CarCustomizerManager.AddVehicle(newer, -1);
        CarCustomizerManager.SetNewDefaultVehicle(older);

        CarCustomizerManager.DeleteVehicle(older);

        Assert.Same(newer, Assert.Single(CarCustomizerManager.GetPaths()!.Vehicles));
        Assert.False(File.Exists(older.FilePath) || File.Exists(older.BodyFilePath));
        Assert.Equal(2, _f.Prefs.GetInt("DefaultVehicleNumber"));
        Assert.Equal("112233", _f.Prefs.GetString("_rdcncp"));
    }

    [Fact]
    public void Deleting_another_vehicle_by_index_keeps_the_default_and_skips_missing_files()
    {
        CarCustomizerManager.Initialize();
        var a = _f.Vehicle(1);
        var b = _f.Vehicle(2);
        CarCustomizerManager.AddVehicle(a, -1);
        CarCustomizerManager.AddVehicle(b, -1);
        CarCustomizerManager.SetNewDefaultVehicle(b);
        // One of the two files is already missing; the delete must carry on and still remove the
        // body texture.
        File.Delete(a.FilePath);

        // Index 1 is a, because b was added later and stands in front. Index 7 is outside the list
        // and changes nothing.
        CarCustomizerManager.DeleteVehicle(1);
        CarCustomizerManager.DeleteVehicle(7);

        Assert.Same(b, Assert.Single(CarCustomizerManager.GetPaths()!.Vehicles));
        Assert.False(File.Exists(a.BodyFilePath));
        Assert.Equal(2, _f.Prefs.GetInt("DefaultVehicleNumber"));
    }

    /// <summary>
    /// Adding a vehicle does not make it the default. Only a stored id does that, and without one
    /// the lookup gives null, not the first vehicle.
    /// </summary>
    [Fact]
    public void Without_a_default_id_no_saved_vehicle_is_the_default()
    {
        CarCustomizerManager.Initialize();
        CarCustomizerManager.AddVehicle(_f.Vehicle(1), -1);

        Assert.False(_f.Prefs.HasKey("DefaultVehicleNumber"));
        Assert.Null(CarCustomizerManager.GetDefaultVehicleSaveData());
    }

    /// <summary>
    /// Covers text that is no JSON, a member of the wrong type, a missing list, and a list with a
    /// null entry and a null path. What survives may differ, but no vehicle may be left with a null
    /// path.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"Vehicles\":[{\"FilePath\":3}]}")]
    [InlineData("{\"Vehicles\":null}")]
    [InlineData("{\"Vehicles\":[null,{\"FilePath\":null,\"CustomVehicleID\":5}]}")]
    public void A_damaged_garage_document_does_not_stop_the_start(string text)
    {
        _f.Prefs.SetString("__scd-pv", text);

        CarCustomizerManager.Initialize();

        Assert.True(CarCustomizerManager.IsInitialized());
        var list = CarCustomizerManager.GetPaths()!.Vehicles;
        Assert.All(list, v => Assert.NotNull(v.FilePath));
        Assert.True(list.Count <= 1);
    }

    [Fact]
    public void An_unreadable_older_list_is_dropped_with_an_error()
    {
        _f.Prefs.SetString("__crpa", "[broken");

        CarCustomizerManager.Initialize();

        Assert.Empty(CarCustomizerManager.GetPaths()!.Vehicles);
        // The key is removed even though nothing could be read, so the error does not come back at
        // each start.
        Assert.False(_f.Prefs.HasKey("__crpa"));
        Assert.True(_f.Host.Logged("older garage list cannot be read"));
    }

    [Fact]
    public void Paths_of_the_older_absolute_form_are_moved_into_this_data_folder_and_written_back_relative_once()
    {
        var stored = new CarPathList();
        // Only the part from "customizer" or "breakdown" on is kept and put under the current data
        // folder, so the folder of another user or machine drops out.
        stored.Vehicles.Add(new CarSaveData { FilePath = "/home/was/.local/share/Pitvane/customizer/a.png", BodyFilePath = "/home/was/.local/share/Pitvane/breakdown/body3.png", CustomVehicleID = 3 });
        stored.Vehicles.Add(new CarSaveData { FilePath = _f.Data + "/customizer/b.png", CustomVehicleID = 4 });
        stored.Vehicles.Add(new CarSaveData { FilePath = "customizer/c.png", BodyFilePath = "breakdown/body5.png", CustomVehicleID = 5 });
        _f.Prefs.SetString("__scd-pv", JsonSerializer.Serialize(stored, new JsonSerializerOptions { IncludeFields = true }));

        CarCustomizerManager.Initialize();

        var list = CarCustomizerManager.GetPaths()!.Vehicles;
        Assert.Equal(new[] { _f.Data + "/customizer/a.png", _f.Data + "/customizer/b.png", _f.Data + "/customizer/c.png" }, list.Select(v => v.FilePath));
        // An empty body path stays empty; joined to the data folder it would wrongly name the
        // folder itself.
        Assert.Equal(new[] { _f.Data + "/breakdown/body3.png", "", _f.Data + "/breakdown/body5.png" }, list.Select(v => v.BodyFilePath));
        // A new store on the same file shows that the relative paths reached the disk, while the
        // list in memory holds full paths.
        using var doc = JsonDocument.Parse(new PreferenceStore(_f.Prefs.FilePath).GetString("__scd-pv"));
        var files = doc.RootElement.GetProperty("Vehicles").EnumerateArray().Select(v => v.GetProperty("FilePath").GetString()).ToArray();
        Assert.Equal(new[] { "customizer/a.png", "customizer/b.png", "customizer/c.png" }, files);
    }

    [Fact]
    public void A_moved_data_folder_keeps_its_garage_and_nothing_is_written_where_it_was()
    {
        var v = _f.Vehicle(2);
        CarCustomizerManager.Initialize();
        CarCustomizerManager.AddVehicle(v, -1);
        var moved = _f.Data + "-copied";
        CopyFolder(_f.Data, moved);
        // The fixture disposes this host again after the test, so disposing twice has to be
        // harmless. The statics are reset next, or Initialize would keep the garage it already
        // loaded.
        _f.Host.Dispose(); // the original folder goes with its host
        CompanionStatics.Reset();
        try
        {
            using var host = new HeadlessHost(dataPath: moved);
            CarCustomizerManager.Initialize();
            var again = CarCustomizerManager.GetPaths()!.Vehicles.Single();
            Assert.Equal(moved + "/customizer/" + Path.GetFileName(v.FilePath), again.FilePath);
            Assert.Equal(moved + "/breakdown/body2.png", CarCustomizerManager.BodyTexturePath(2));
            Assert.Equal(moved + "/breakdown/body2.png", again.BodyFilePath);
            Assert.True(File.Exists(again.FilePath) && File.Exists(again.BodyFilePath));
            // Deleting and replacing work on the moved files; the old folder is never made again.
            CarCustomizerManager.AddVehicle(CarCustomizerManager.NewDataFile(), -1);
            // The record added just before brings the garage to two vehicles; a sole vehicle would
            // not be deleted.
            CarCustomizerManager.DeleteVehicle(again);
            Assert.False(File.Exists(again.FilePath));
            Assert.False(Directory.Exists(_f.Data));
        }
        finally
        {
            CompanionStatics.Reset();
            // A host that was given its folder leaves it in place, so the copy has to be removed
            // here.
            Directory.Delete(moved, true);
        }
    }

    /// <summary>
    /// Copies a folder with all its subfolders. The target must not already hold files of the same
    /// names, because File.Copy does not overwrite.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
