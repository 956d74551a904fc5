/*
 * Builds what a vehicle save needs without the real editor: a car with fixed colours and a
 * recognisable body texture, and a small scene holding camera, pivot and orbit control. Start
 * hands these to a VehicleSaveSequence and runs it as a routine, so the caller advances it by
 * stepping the host; Save does the stepping itself. Garage supplies the host, the preferences and
 * the data folder, and disposing the fixture disposes it.
 */
using System.Numerics;
using Mireth.Project.Customizer;
using Mireth.Project.Managers;
using Pitvane.Engine;
using Pitvane.Game.Tests.Garage;

namespace Pitvane.Game.Tests.Customizer;

/// <summary>A car as the save sees it: known colours, a two-row body texture (red bottom, blue top) and a bake count.</summary>
public sealed class SaveTestCar : ICustomizerCar
{
    public static readonly Color32 BottomRow = new(200, 20, 20, 255), TopRow = new(20, 20, 200, 255);

    public SaveTestCar(int model)
    {
        CarModelID = model;
        var body = new Texture2D(64, 32, TextureFormat.RGBA32, false);
        // Row 0 is the bottom of the texture, so y below 16 is red; PNG files store the top row
        // first, which lets a test tell an upright skin from a flipped one.
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 64; x++)
                body.SetPixel32(x, y, y < 16 ? BottomRow : TopRow);
        body.Apply();
        BodyMat = new Material(Shader.Get("Unlit/Texture")) { MainTexture = body };
        BakedMat = new Material(Shader.Get("Unlit/Texture"));
        var wheel = new SceneObject("Wheel_FL").Transform;
        // Steered by 20 degrees, so a test can see whether the snapshot pose changed the wheel.
        wheel.LocalRotation = Mathf.Euler(0f, 20f, 0f);
        FrontWheels = new[] { wheel };
    }

    public int CarModelID { get; }
    public Transform[] FrontWheels { get; }
    public Material BodyMat { get; }
    public Material BakedMat { get; }
    public Color BaseColor { get; set; } = new Color32(255, 128, 0, 255);
    /// <summary>
    /// Channel values below 16 need a leading zero in hex, so 1, 2, 3 must be saved as #010203.
    /// </summary>
    public Color PaintJobPrimary { get; set; } = new Color32(1, 2, 3, 255);
    public Color PaintJobSecondary { get; set; } = new Color32(16, 32, 48, 255);
    public Color HoodPrimary { get; set; } = new Color32(170, 187, 204, 255);
    public Color HoodSecondary { get; set; } = new Color32(0, 0, 0, 255);
    public Color NumbersColor { get; set; } = new Color32(255, 255, 0, 255);
    public Color WheelColor { get; set; } = new Color32(10, 200, 30, 255);
    public int BakeSetUps { get; private set; }
    public bool BakeSetUp { get; private set; }

    public void SetupBakeDown() { BakeSetUps++; BakeSetUp = true; }
    public void ClearBakeDown() => BakeSetUp = false;
}

/// <summary>The editor's scene as far as the save needs it: camera under a pivot, a snapshot parent, the orbit control.</summary>
public sealed class VehicleSaveFixture : IDisposable
{
    /// <summary>
    /// Empty on purpose: StartRoutine needs a component to run on.
    /// </summary>
    private sealed class Runner : Behaviour { }

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before the first
    /// SceneObject of the stage is made.
    /// </summary>
    public readonly GarageFixture Garage = new();
    public readonly Camera Camera;
    public readonly CameraPivot Pivot;
    public readonly Transform OrbitParent;
    public readonly CarCustomizerCameraControl Control;
    public readonly SaveTestCar Car;

    public VehicleSaveFixture(int model = 1)
    {
        OrbitParent = new SceneObject("Stage").Transform;
        var pivotObject = new SceneObject("CameraPivot", OrbitParent);
        pivotObject.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        Pivot = pivotObject.AddComponent<CameraPivot>();
        // Differs from the pivot's starting height of 1, so the move to the snapshot pose shows in
        // its local position.
        Pivot._yPos = 0.6f;
        Pivot._yRot = 127f;
        Pivot._destinationParent = new SceneObject("SnapshotParent").Transform;
        Camera = new SceneObject("Camera", pivotObject.Transform).AddComponent<Camera>();
        Camera.ClearColor = new Color32(30, 60, 90, 255);
        Control = new SceneObject("Editor").AddComponent<CarCustomizerCameraControl>();
        Control.Init(pivotObject.Transform, null);
        Control.IsRunning = true;
        Car = new SaveTestCar(model);
        CarCustomizerManager.Initialize();
    }

    public HeadlessHost Host => Garage.Host;
    public string Data => Garage.Data;

    public VehicleSaveSequence Start(CarSaveData record, int selectedIndex)
    {
        var seq = new VehicleSaveSequence(Camera, Pivot, Control, Car, record, selectedIndex);
        new SceneObject("Save").AddComponent<Runner>().StartRoutine(seq.Run());
        return seq;
    }

    /// <summary>Runs a save to its end (five frame ends, with room to spare).</summary>
    public VehicleSaveSequence Save(CarSaveData record, int selectedIndex)
    {
        var seq = Start(record, selectedIndex);
        // The bound makes a stalled sequence fail the assertion below instead of looping for ever.
        for (int i = 0; i < 8 && !seq.Finished; i++) Host.Step();
        Assert.True(seq.Finished, "the save did not end");
        return seq;
    }

    public CarSaveData NewRecord(string numberA = "4", string numberB = "7")
    {
        // Index -1 asks for the record of a new vehicle, whose id stays -1 until a save succeeds.
        var r = CarCustomizerManager.GetDataFile(-1);
        r.CarType = Car.CarModelID;
        r.NumberIdA = numberA;
        r.NumberIdB = numberB;
        return r;
    }

    public void Dispose() => Garage.Dispose();
}
