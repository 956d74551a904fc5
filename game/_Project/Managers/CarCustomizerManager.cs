using System.Text.Json;
using Mireth.Project.Defines;
using Mireth.Project.Models;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;

namespace Mireth.Project.Managers;

/// <summary>
/// The garage store: at most six saved vehicles in the preference "__scd-pv", loaded once per process and written
/// back after every change, the one-time take-over of the older path list "__crpa", and the hand-over of the
/// default vehicle to the arcade game through its preference keys.
/// </summary>
public static class CarCustomizerManager
{
    public const int MAXIMUM_CAR_SAVES = 6;
    public const string CUSTOMIZER_PATH = "/customizer/";
    public const string DEFAULT_VEHICLE_NUMBER_PREF = "DefaultVehicleNumber";
    public const string NEW_CUSTOM_VEHICLE_SAVE_NUMBER_PREF = "NewCustomVehicleSaveNumber";

    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    private static CarPathList? _paths;
    private static bool _initialized;
    private static bool _convertedPaths;

    /// <summary>Garage index the customizer is editing; -1 means a new vehicle.</summary>
    public static int SelectedIndex { get; set; } = -1;

    public static void Initialize()
    {
        if (_initialized) return;
        SelectedIndex = -1;
        LoadSaves();
        var tookOver = CheckOldSaves();
        _initialized = true;
        Directory.CreateDirectory(LocalAssets.LOCAL_PATH + CUSTOMIZER_PATH);
        VehicleFiles.SweepTemporaries();
        // Paths of the older absolute form are written back once in the relative form.
        if (tookOver || _convertedPaths) Save();
        _convertedPaths = false;
    }

    public static bool IsInitialized() => _initialized;

    public static void LoadSaves()
    {
        _paths = null;
        if (Prefs.HasKey(UserDefines.SavedCustomizerData))
            _paths = Parse(Prefs.GetString(UserDefines.SavedCustomizerData));
        _paths ??= new CarPathList();
    }

    /// <summary>Takes over the older path list once; true when "__crpa" was there (and is now gone).</summary>
    public static bool CheckOldSaves()
    {
        if (!Prefs.HasKey(UserDefines.CreationPathsArray)) return false;
        _paths ??= new CarPathList();
        PathList? legacy = null;
        var text = Prefs.GetString(UserDefines.CreationPathsArray);
        try
        {
            legacy = JsonSerializer.Deserialize<PathList>(text, s_json);
        }
        catch (JsonException e)
        {
            // Only picture paths are lost; the key goes so the next start does not trip over it again.
            Log.Error("[CarCustomizerManager] the older garage list cannot be read and was dropped: " + e.Message);
        }
        var old = legacy?.paths;
        if (old is not null)
        {
            for (int i = old.Count - 1; i >= 0; i--)
            {
                if (string.IsNullOrEmpty(old[i])) continue;
                _paths.Vehicles.Insert(0, new CarSaveData { Obsolete = true, FilePath = VehicleFiles.FromStored(old[i], out _) });
            }
        }
        Prefs.DeleteKey(UserDefines.CreationPathsArray);
        return true;
    }

    public static CarPathList? GetPaths() => _paths;

    public static CarSaveData GetDataFile(int index)
    {
        var list = _paths?.Vehicles;
        if (list is null || index < 0 || index >= list.Count) return NewDataFile();
        return list[index];
    }

    public static CarSaveData NewDataFile() => new()
    {
        FilePath = LocalAssets.LOCAL_PATH + CUSTOMIZER_PATH + Guid.NewGuid().ToString("D") + ".png",
    };

    public static int GetDataFileIndex(CarSaveData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var list = _paths?.Vehicles;
        if (list is null) return -1;
        for (int i = 0; i < list.Count; i++)
            if (string.Equals(list[i].FilePath, data.FilePath, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>Adds at the front (index -1, or an index outside the list) or replaces, trims to six, saves.</summary>
    public static void AddVehicle(CarSaveData data, int index)
    {
        ArgumentNullException.ThrowIfNull(data);
        var list = Garage();
        // An index outside the list would lose the save: it is added as a new vehicle instead.
        if (index < 0 || index >= list.Count) list.Insert(0, data);
        else list[index] = data;
        while (list.Count > MAXIMUM_CAR_SAVES) DeleteVehicle(list.Count - 1);
        Save();
    }

    public static void DeleteVehicle(int index)
    {
        var list = Garage();
        if (index < 0 || index >= list.Count || list.Count == 1) return;
        var data = list[index];
        DeleteFiles(data);
        list.RemoveAt(index);
        PassOnDefault(data, list);
        Save();
    }

    public static void DeleteVehicle(CarSaveData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var list = Garage();
        if (list.Count == 1) return;
        DeleteFiles(data);
        list.Remove(data);
        PassOnDefault(data, list);
        Save();
    }

    /// <summary>Writes the default vehicle's id, model, number digits and colours for the arcade; does not flush.</summary>
    public static void SetNewDefaultVehicle(CarSaveData carSaveData)
    {
        ArgumentNullException.ThrowIfNull(carSaveData);
        Prefs.SetInt(DEFAULT_VEHICLE_NUMBER_PREF, carSaveData.CustomVehicleID);
        var prefs = AppController.Instance.GetManager<PrefsManager>();
        if (prefs is not null) prefs.SetInt(UserDefines.SelectedCarModelId, carSaveData.CarType);
        else Prefs.SetInt(UserDefines.SelectedCarModelId, carSaveData.CarType);
        Prefs.SetInt(CarClasses.CAR_PREF, carSaveData.CarType);
        Prefs.SetInt(CarClasses.CAR_LEFT_NUM_PREF, carSaveData.CustomVehicleLeftNumPref);
        Prefs.SetInt(CarClasses.CAR_RIGHT_NUM_PREF, carSaveData.CustomVehicleRightNumPref);
        Prefs.SetString(CarClasses.CAR_NUM_COLOR_PREF, WithoutHash(carSaveData.NumberColor));
        Prefs.SetString(CarClasses.CAR_WHEEL_COLOR_PREF, WithoutHash(carSaveData.WheelColor));
    }

    public static CarSaveData? GetDefaultVehicleSaveData()
    {
        var list = _paths?.Vehicles;
        if (list is null) return null;
        var id = Prefs.GetInt(DEFAULT_VEHICLE_NUMBER_PREF, 0);
        for (int i = 0; i < list.Count; i++)
            if (list[i].CustomVehicleID == id) return list[i];
        return null;
    }

    /// <summary>Writes the garage, its file paths relative to the data folder so a moved folder keeps working, and flushes.</summary>
    public static void Save()
    {
        var stored = new CarPathList();
        var list = _paths?.Vehicles;
        if (list is not null)
            foreach (var v in list) stored.Vehicles.Add(v.WithPaths(VehicleFiles.ToStored(v.FilePath), VehicleFiles.ToStored(v.BodyFilePath)));
        Prefs.SetString(UserDefines.SavedCustomizerData, JsonSerializer.Serialize(stored, s_json));
        Prefs.Save();
    }

    /// <summary>The body texture of a saved vehicle: the one its record names, else the name older saves used.</summary>
    public static string BodyTexturePath(CarSaveData data) => !string.IsNullOrEmpty(data.BodyFilePath)
        ? data.BodyFilePath
        : LocalAssets.LOCAL_PATH + VehicleFiles.BodyFolder + "body" + data.CustomVehicleID.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png";

    /// <summary>The body texture of the saved vehicle with this id (the arcade's default car).</summary>
    public static string BodyTexturePath(int vehicleId)
    {
        var list = _paths?.Vehicles;
        if (list is not null)
            for (int i = 0; i < list.Count; i++)
                if (list[i].CustomVehicleID == vehicleId) return BodyTexturePath(list[i]);
        return BodyTexturePath(new CarSaveData { CustomVehicleID = vehicleId });
    }

    /// <summary>Whether the last <see cref="Save"/> reached the disk.</summary>
    public static bool LastSaveWritten => GameEngine.Current.Prefs.LastSaveError is null;

    /// <summary>
    /// Deletes the files a saved vehicle no longer uses (its earlier picture and body texture), unless another vehicle
    /// names them. Only after the garage that names the new files is on disk.
    /// </summary>
    public static void ReleaseReplacedFiles(params string?[] paths)
    {
        var list = Garage();
        foreach (var path in paths)
        {
            if (string.IsNullOrEmpty(path)) continue;
            bool used = false;
            for (int i = 0; i < list.Count && !used; i++)
                used = string.Equals(list[i].FilePath, path, StringComparison.Ordinal) || string.Equals(list[i].BodyFilePath, path, StringComparison.Ordinal);
            if (!used) DeleteIfExists(path);
        }
    }

    /// <summary>Back to the state of a new process (tests share these statics).</summary>
    internal static void ResetForTests()
    {
        _paths = null;
        _initialized = false;
        _convertedPaths = false;
        SelectedIndex = -1;
    }

    private static List<CarSaveData> Garage() => (_paths ??= new CarPathList()).Vehicles;

    private static CarPathList? Parse(string text)
    {
        try
        {
            var parsed = JsonSerializer.Deserialize<CarPathList>(text, s_json);
            if (parsed is null) return null;
            parsed.Vehicles ??= new List<CarSaveData>();
            parsed.Vehicles.RemoveAll(static v => v is null);
            foreach (var v in parsed.Vehicles)
            {
                v.FillMissingTexts();
                v.FilePath = VehicleFiles.FromStored(v.FilePath, out var a);
                v.BodyFilePath = VehicleFiles.FromStored(v.BodyFilePath, out var b);
                _convertedPaths |= a || b;
            }
            return parsed;
        }
        catch (JsonException e)
        {
            // The boot goes on with an empty garage; the unreadable text stays stored until the next change.
            Log.Error("[CarCustomizerManager] the saved garage cannot be read; starting with an empty garage: " + e.Message);
            return null;
        }
    }

    private static void PassOnDefault(CarSaveData removed, List<CarSaveData> list)
    {
        if (list.Count == 0) return;
        if (removed.CustomVehicleID == Prefs.GetInt(DEFAULT_VEHICLE_NUMBER_PREF, 0)) SetNewDefaultVehicle(list[0]);
    }

    private static void DeleteFiles(CarSaveData data)
    {
        DeleteIfExists(data.BodyFilePath);
        DeleteIfExists(data.FilePath);
    }

    internal static void DeleteIfExists(string? path)
    {
        if (string.IsNullOrEmpty(path)) return;
        // The paths come from the stored garage: only the vehicle folders' files are ours to delete.
        if (!VehicleFiles.IsVehicleFile(path))
        {
            Log.Warning("[CarCustomizerManager] not deleting " + path + ": it is outside the vehicle folders.");
            return;
        }
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[CarCustomizerManager] could not delete " + path + ": " + e.Message);
        }
    }

    private static string WithoutHash(string? colour) => string.IsNullOrEmpty(colour) ? string.Empty : colour[1..];
}
