using System.Collections;
using System.Numerics;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Tolvane;
using Pitvane.Engine;

namespace Mireth.Project.Customizer;

/// <summary>
/// Turns the painted car into its picture, its baked body skin and its garage record, one step at each of five
/// frame ends (render and read back need a drawn frame). Both files are written under names no saved vehicle uses
/// before any preference changes; the garage, counters and hand-over keys then switch to them in one preference
/// save, and only then are the vehicle's earlier files deleted. A kill at any moment leaves the old car whole or the
/// new one, never a picture of one with the record of the other.
/// </summary>
public sealed class VehicleSaveSequence
{
    public const string BREAKDOWN_PATH = "/breakdown/";
    public const string CUSTOMIZED_CAR_COUNT_PREF = "CustomizedCarCount";
    public const string TROPHY_STATE_UNLOCKED_PREF = "TrophyStateUnlocked";

    private readonly Camera _camera;
    private readonly CameraPivot _pivot;
    private readonly CarCustomizerCameraControl? _control;
    private readonly ICustomizerCar _car;
    private readonly CarSaveData _record;
    private readonly int _selectedIndex;

    private RenderTexture? _shot;
    private string? _newPicture, _newBody;
    private RenderTexture? _bake;
    private bool _bakeSetUp;
    private (Transform? Parent, Vector3 Position, Quaternion Rotation) _pivotPose;
    private Quaternion[] _wheelPoses = Array.Empty<Quaternion>();

    public VehicleSaveSequence(Camera camera, CameraPivot pivot, CarCustomizerCameraControl? control, ICustomizerCar car,
        CarSaveData record, int selectedIndex)
    {
        _camera = camera ?? throw new ArgumentNullException(nameof(camera));
        _pivot = pivot ?? throw new ArgumentNullException(nameof(pivot));
        _control = control;
        _car = car ?? throw new ArgumentNullException(nameof(car));
        _record = record ?? throw new ArgumentNullException(nameof(record));
        _selectedIndex = selectedIndex;
    }

    /// <summary>True once the vehicle is in the garage; false after a failure (see <see cref="Failure"/>) or before the end.</summary>
    public bool Saved { get; private set; }

    /// <summary>Why the save stopped, or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>What kind of storage fault stopped the save (for the message the user sees).</summary>
    public StorageFailure.Cause FailureCause { get; private set; }

    /// <summary>True when the vehicle is in the garage but the preference file could not be written (it is kept in memory).</summary>
    public bool SettingsNotWritten { get; private set; }

    public bool Finished => Saved || Failure is not null;

    /// <summary>The routine: run it as a routine of the editor and look at <see cref="Saved"/> when it ends.</summary>
    public IEnumerator Run()
    {
        yield return new WaitForEndOfFrame();
        Pose();
        var previous = RenderTexture.Active;
        _shot = RenderCamToTexture(_camera);
        var picture = new Texture2D(_shot.Width, _shot.Height, TextureFormat.RGB24, false);

        yield return new WaitForEndOfFrame();
        RenderTexture.Active = _shot;
        picture.ReadPixels(new Rect(0, 0, _shot.Width, _shot.Height), 0, 0, false);
        RenderTexture.Active = previous;
        var png = picture.EncodeToPNG(rgb: true);
        EngineObject.Destroy(picture);

        yield return new WaitForEndOfFrame();
        RenderTexture.Active = previous;
        EngineObject.Destroy(_shot);
        _shot = null;
        _newPicture = FreePicturePath();
        if (!TryWrite(_newPicture, png, "picture")) yield break;

        yield return new WaitForEndOfFrame();
        if (!Bake()) yield break;

        yield return new WaitForEndOfFrame();
        EngineObject.Destroy(_bake!);
        _bake = null;
        SaveCarData();
        Saved = true;
    }

    /// <summary>A screen-size render texture (16-bit depth) that <paramref name="camera"/> has drawn into once.</summary>
    public static RenderTexture RenderCamToTexture(Camera camera)
    {
        var rt = new RenderTexture(Screen.Width, Screen.Height, 16) { Name = "Vehicle picture" };
        var own = camera.TargetTexture;
        camera.TargetTexture = rt;
        camera.Render();
        // Pointed back at once: the frame's own drawing keeps showing the editor.
        camera.TargetTexture = own;
        return rt;
    }

    /// <summary>The whole active render target as an RGBA PNG.</summary>
    public static byte[] ConvertFormat()
    {
        var active = RenderTexture.Active;
        int w = active?.Width ?? Screen.Width, h = active?.Height ?? Screen.Height;
        var image = new Texture2D(w, h, TextureFormat.RGBA32, false);
        image.ReadPixels(new Rect(0, 0, w, h), 0, 0, false);
        var png = image.EncodeToPNG();
        EngineObject.Destroy(image);
        return png;
    }

    private void Pose()
    {
        var wheels = _car.FrontWheels;
        _wheelPoses = new Quaternion[wheels.Length];
        for (int i = 0; i < wheels.Length; i++)
        {
            var t = wheels[i];
            _wheelPoses[i] = t.LocalRotation;
            var e = Mathf.ToEuler(t.LocalRotation);
            t.LocalRotation = Mathf.Euler(-e);
        }
        if (_control.IsAlive()) _control!.IsRunning = false;
        var p = _pivot.Transform;
        _pivotPose = (p.Parent, p.LocalPosition, p.LocalRotation);
        _pivot.SetupCameraForSnapShot();
    }

    private bool Bake()
    {
        var main = _car.BodyMat.MainTexture;
        if (main is null) return Fail("the body has no texture to bake");
        _car.SetupBakeDown();
        _bakeSetUp = true;
        var folder = LocalAssets.LOCAL_PATH + BREAKDOWN_PATH;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FailureCause = StorageFailure.Classify(e, folder);
            return Fail("the folder " + folder + " cannot be made: " + StorageFailure.Describe(e, folder));
        }
        _bake = new RenderTexture(main.Width, main.Height, 0, RenderTextureFormat.ARGB32) { Name = "Body bake" };
        GameEngine.Current.Graphics.Blit(main, _bake, _car.BakedMat);
        var previous = RenderTexture.Active;
        RenderTexture.Active = _bake;
        var png = ConvertFormat();
        RenderTexture.Active = previous;
        _car.ClearBakeDown();
        _bakeSetUp = false;
        var path = FreeBodyPath(folder + "body" + VehicleNumber());
        if (!TryWrite(path, png, "body texture")) return false;
        _newBody = path;
        return true;
    }

    /// <summary>The record's id, or the one the save is about to give a new vehicle.</summary>
    private int VehicleNumber() => _record.CustomVehicleID >= 0
        ? _record.CustomVehicleID
        : Prefs.GetInt(CarCustomizerManager.NEW_CUSTOM_VEHICLE_SAVE_NUMBER_PREF, 0) + 1;

    // The record's own picture name while no file holds it (a new vehicle), else a fresh one.
    private string FreePicturePath()
    {
        var own = _record.FilePath;
        if (!string.IsNullOrEmpty(own) && !File.Exists(own) && VehicleFiles.IsVehicleFile(own)) return own;
        return CarCustomizerManager.NewDataFile().FilePath;
    }

    // "body" + id + ".png" while free, else the same with a short unique tail.
    private static string FreeBodyPath(string stem)
    {
        var path = stem + ".png";
        while (File.Exists(path)) path = stem + "-" + Guid.NewGuid().ToString("N")[..8] + ".png";
        return path;
    }

    private bool TryWrite(string path, byte[] bytes, string what)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            SafeFile.WriteAllBytes(path, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            FailureCause = StorageFailure.Classify(e, path);
            return Fail("the " + what + " could not be written to " + path + ": " + StorageFailure.Describe(e, path));
        }
    }

    // Nothing of the garage or the preferences has changed yet: put the scene back so the editor goes on.
    private bool Fail(string why)
    {
        Failure = why;
        Log.Error("[CarCustomizerScreen] the vehicle was not saved: " + why);
        if (_bakeSetUp) _car.ClearBakeDown();
        _bakeSetUp = false;
        // A picture already written under its new name is no vehicle's: it goes.
        CarCustomizerManager.DeleteIfExists(_newPicture);
        CarCustomizerManager.DeleteIfExists(_newBody);
        _newPicture = _newBody = null;
        if (_shot.IsAlive()) EngineObject.Destroy(_shot!);
        if (_bake.IsAlive()) EngineObject.Destroy(_bake!);
        _shot = _bake = null;
        var p = _pivot.Transform;
        p.SetParent(_pivotPose.Parent, worldPositionStays: false);
        p.LocalPosition = _pivotPose.Position;
        p.LocalRotation = _pivotPose.Rotation;
        var wheels = _car.FrontWheels;
        for (int i = 0; i < wheels.Length && i < _wheelPoses.Length; i++) wheels[i].LocalRotation = _wheelPoses[i];
        return false;
    }

    /// <summary>Fills the record, moves the counters and the hand-over keys, and saves the garage (one preference save).</summary>
    private void SaveCarData()
    {
        var r = _record;
        r.BaseColor = CustomizerColors.ToRecord(_car.BaseColor);
        r.PaintColorA = CustomizerColors.ToRecord(_car.PaintJobPrimary);
        r.PaintColorB = CustomizerColors.ToRecord(_car.PaintJobSecondary);
        r.DecalColorA = CustomizerColors.ToRecord(_car.HoodPrimary);
        r.DecalColorB = CustomizerColors.ToRecord(_car.HoodSecondary);
        r.NumberColor = CustomizerColors.ToRecord(_car.NumbersColor);
        r.WheelColor = CustomizerColors.ToRecord(_car.WheelColor);
        if (r.CustomVehicleID < 0)
        {
            int number = Prefs.GetInt(CarCustomizerManager.NEW_CUSTOM_VEHICLE_SAVE_NUMBER_PREF, 0) + 1;
            Prefs.SetInt(CarCustomizerManager.NEW_CUSTOM_VEHICLE_SAVE_NUMBER_PREF, number);
            r.CustomVehicleID = number;
            if (Prefs.HasKey(CUSTOMIZED_CAR_COUNT_PREF))
            {
                int c = Prefs.GetInt(CUSTOMIZED_CAR_COUNT_PREF, 0);
                Prefs.SetInt(CUSTOMIZED_CAR_COUNT_PREF, c + 1);
                if (c is 1 or 5) Prefs.SetInt(TROPHY_STATE_UNLOCKED_PREF, 1);
            }
            else Prefs.SetInt(CUSTOMIZED_CAR_COUNT_PREF, 1);
        }
        r.CustomVehicleLeftNumPref = CustomizerColors.Digit(r.NumberIdA);
        r.CustomVehicleRightNumPref = CustomizerColors.Digit(r.NumberIdB);

        Prefs.SetInt(CarClasses.CAR_PREF, _car.CarModelID);
        Prefs.SetInt(CarClasses.CAR_LEFT_NUM_PREF, r.CustomVehicleLeftNumPref);
        Prefs.SetInt(CarClasses.CAR_RIGHT_NUM_PREF, r.CustomVehicleRightNumPref);
        Prefs.SetString(CarClasses.CAR_NUM_COLOR_PREF, CustomizerColors.ToHex(_car.NumbersColor));
        Prefs.SetString(CarClasses.CAR_WHEEL_COLOR_PREF, CustomizerColors.ToHex(_car.WheelColor));
        // Every saved vehicle becomes the default; set before the garage save so the one flush carries it.
        Prefs.SetInt(CarCustomizerManager.DEFAULT_VEHICLE_NUMBER_PREF, r.CustomVehicleID);
        var (oldPicture, oldBody) = (r.FilePath, r.BodyFilePath);
        r.FilePath = _newPicture!;
        r.BodyFilePath = _newBody!;
        CarCustomizerManager.AddVehicle(r, _selectedIndex);
        if (CarCustomizerManager.LastSaveWritten) CarCustomizerManager.ReleaseReplacedFiles(oldPicture, oldBody);
        else
        {
            // The disk still names the earlier files: they stay until a later save writes the new garage.
            SettingsNotWritten = true;
            Log.Error("[CarCustomizerScreen] the vehicle is in the garage but the preferences could not be written; it reaches the disk with the next save that works.");
        }
    }
}
