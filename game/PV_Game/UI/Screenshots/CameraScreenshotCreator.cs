using System.Collections;
using Pitvane.Engine;

/// <summary>
/// The developer picture: F12 renders the scene's cameras, in order, into one 2550 x 3300 picture and writes it as
/// a PNG under the data folder's "Screenshots"; the path goes to the log and to the message panel when there is one.
/// </summary>
public class CameraScreenshotCreator : Behaviour
{
    public const string SavedTitle = "Screenshot saved";

    /// <summary>Cameras of the race and the menu that frame the scene best; the first found leads the order.</summary>
    private static readonly string[] LeadCameraComponents = { "TVCamera", "Menu3DCaneraParams" };

    public int resWidth = 2550;
    public int resHeight = 3300;
    public Camera?[] camerasInOrder = Array.Empty<Camera?>();
    [NotCopied] private bool isTakingScreenshot;

    /// <summary>The last picture written (for the message and tests).</summary>
    public string? LastPath { get; private set; }

    public bool IsTakingScreenshot => isTakingScreenshot;

    protected override void Start()
    {
        var all = Camera.AllCameras;
        for (int i = 0; i < all.Count; i++)
        {
            if (!CarriesLeadComponent(all[i])) continue;
            if (camerasInOrder.Length == 0) camerasInOrder = new Camera?[1];
            camerasInOrder[0] = all[i];
            break;
        }
    }

    private static bool CarriesLeadComponent(Camera camera)
    {
        foreach (var c in camera.SceneObject.GetComponents<Component>())
            if (Array.IndexOf(LeadCameraComponents, c.GetType().Name) >= 0) return true;
        return false;
    }

    protected override void LateUpdate()
    {
        if (Input.GetKeyDown(KeyCode.F12)) TakeScreenshot();
    }

    public void TakeScreenshot()
    {
        if (isTakingScreenshot) return;
        StartRoutine(TakeScreenshotSequence());
    }

    public static string ScreenShotName(int width, int height) =>
        ScreenshotNames.ScreenShotName(Application.DataPath, ArcadeServices.Now, width, height);

    private IEnumerator TakeScreenshotSequence()
    {
        isTakingScreenshot = true;
        yield return new WaitForEndOfFrame();
        var target = new RenderTexture(resWidth, resHeight, 24) { Name = "DeveloperScreenshot" };
        target.Create();
        var copies = CaptureFromAllCamera(target);
        // The copies draw into the picture with the next frame, the window's own cameras as always.
        yield return new WaitForEndOfFrame();
        foreach (var copy in copies) Destroy(copy.SceneObject);
        var picture = ReadBack(target);
        target.Release();
        DestroyImmediate(target);
        SaveImage(picture);
        DestroyImmediate(picture);
        isTakingScreenshot = false;
    }

    /// <summary>
    /// A copy of each camera, in array order, drawing into <paramref name="target"/> for one frame so that later
    /// cameras draw over earlier ones and the window keeps its picture.
    /// </summary>
    public List<Camera> CaptureFromAllCamera(RenderTexture target)
    {
        var copies = new List<Camera>();
        for (int i = 0; i < camerasInOrder.Length; i++)
        {
            var source = camerasInOrder[i];
            if (!source.IsAlive()) continue;
            var o = new SceneObject("ScreenshotCamera" + i);
            o.Transform.Position = source!.Transform.Position;
            o.Transform.Rotation = source.Transform.Rotation;
            var copy = o.AddComponent<Camera>();
            copy.ClearColor = source.ClearColor;
            copy.ClearFlags = source.ClearFlags;
            copy.CullingMask = source.CullingMask;
            copy.Orthographic = source.Orthographic;
            copy.OrthographicSize = source.OrthographicSize;
            copy.FieldOfView = source.FieldOfView;
            copy.NearClipPlane = source.NearClipPlane;
            copy.FarClipPlane = source.FarClipPlane;
            copy.Depth = -1000f + i;
            copy.TargetTexture = target;
            copies.Add(copy);
        }
        return copies;
    }

    private static Texture2D ReadBack(RenderTexture target)
    {
        var picture = new Texture2D(target.Width, target.Height, TextureFormat.RGB24, false) { Name = "DeveloperScreenshot" };
        var previous = RenderTexture.Active;
        RenderTexture.Active = target;
        try { picture.ReadPixels(new Rect(0, 0, target.Width, target.Height), 0, 0); }
        finally { RenderTexture.Active = previous; }
        picture.Apply();
        return picture;
    }

    public void SaveImage(Texture2D picture)
    {
        var bytes = picture.EncodeToPNG();
        var name = ScreenShotName(resWidth, resHeight);
        Directory.CreateDirectory(Path.GetDirectoryName(name)!);
        File.WriteAllBytes(name, bytes);
        LastPath = name;
        Log.Info("Took screenshot to: " + name);
        MessagePanelController.Instance?.ShowMessege(SavedTitle, name);
    }
}
