using System.Collections;
using Pitvane.Engine;

namespace Mireth.Tolvane.Utilities;

/// <summary>
/// On a camera's object: renders the camera into a texture at the end of a frame and hands the picture to its
/// listeners. Captures into a temporary render texture of the screen's size, or from the camera's own target.
/// </summary>
public class ScreenshotUtility : Behaviour
{
    private bool _useAlpha = true;
    private bool _useCameraTargetTexture;
    private Camera? _camera;
    [NotCopied] private RenderTexture? _renderTexture;
    [NotCopied] private RenderTexture? _oldRenderTexture;
    [NotCopied] private bool _inProgress;

    /// <summary>Raised just before a capture starts.</summary>
    public event Action? ScreenshotAboutToBeTaken;

    /// <summary>Raised with the finished picture.</summary>
    public event ScreenshotTakenDelegate? ScreenshotTaken;

    public bool UseAlpha { get => _useAlpha; set => _useAlpha = value; }

    public bool UseCameraTargetTexture { get => _useCameraTargetTexture; set => _useCameraTargetTexture = value; }

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        OnScreenshotUtilityCreate();
    }

    /// <summary>Runs when the component is created.</summary>
    protected virtual void OnScreenshotUtilityCreate() { }

    /// <summary>Runs when a capture starts.</summary>
    protected virtual void OnTakeScreenshot() { }

    public void TakeScreenshot()
    {
        if (_inProgress)
        {
            Log.Warning("[ScreenshotUtility] Screenshot already being taken");
            return;
        }
        if (_camera is null || !_camera.IsAlive())
        {
            Log.Error("[ScreenshotUtility] No camera on this object to take a screenshot with");
            return;
        }
        if (!SceneObject.ActiveInHierarchy)
        {
            // The capture routine cannot run on an inactive object; the camera would be left drawing off screen.
            Log.Warning("[ScreenshotUtility] The camera's object is inactive; no screenshot taken");
            return;
        }
        if (_useCameraTargetTexture)
        {
            _renderTexture = _camera.TargetTexture;
        }
        else
        {
            var screen = GameEngine.Current.Screen;
            _renderTexture = RenderTexture.GetTemporary(screen.Width, screen.Height, 24,
                _useAlpha ? RenderTextureFormat.ARGB32 : RenderTextureFormat.Default);
            _renderTexture.Name = "ScreenshotUtilityRenderTexture";
            _renderTexture.Create();
            _camera.TargetTexture = _renderTexture;
        }
        OnTakeScreenshot();
        ScreenshotAboutToBeTaken?.Invoke();
        _inProgress = true;
        StartRoutine(Capture());
    }

    private IEnumerator Capture()
    {
        yield return new WaitForEndOfFrame();
        Log.Info("[ScreenshotUtility] Taking Screenshot");
        var source = _renderTexture is not null && _renderTexture.IsAlive() ? _renderTexture : null;
        _oldRenderTexture = RenderTexture.Active;
        RenderTexture.Active = source;
        // A camera drawing to the window (no target of its own) is read from the window.
        var screen = GameEngine.Current.Screen;
        int width = source?.Width ?? screen.Width, height = source?.Height ?? screen.Height;
        var picture = new Texture2D(width, height, _useAlpha ? TextureFormat.ARGB32 : TextureFormat.RGB24, false);
        picture.ReadPixels(new Rect(0, 0, width, height), 0, 0);
        picture.Apply();
        if (!_useCameraTargetTexture)
        {
            RenderTexture.ReleaseTemporary(source);
            RenderTexture.Active = _oldRenderTexture;
            if (_camera.IsAlive()) _camera!.TargetTexture = null;
            _renderTexture = null;
        }
        _inProgress = false;
        ScreenshotTaken?.Invoke(picture);
    }

    // Deactivating the object stops the capture routine: hand back what the capture held, so the camera draws to the
    // window again and a later capture can start.
    protected override void OnDisable()
    {
        if (_inProgress && !SceneObject.ActiveInHierarchy) AbandonCapture();
    }

    private void AbandonCapture()
    {
        if (!_useCameraTargetTexture && _renderTexture is not null && _renderTexture.IsAlive())
        {
            if (_camera.IsAlive() && ReferenceEquals(_camera!.TargetTexture, _renderTexture)) _camera.TargetTexture = null;
            RenderTexture.ReleaseTemporary(_renderTexture);
        }
        _renderTexture = null;
        _inProgress = false;
    }

    protected override void OnDestroy()
    {
        if (_inProgress) AbandonCapture();
        ScreenshotAboutToBeTaken = null;
        ScreenshotTaken = null;
    }
}
