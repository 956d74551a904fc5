/*
 * Copies the race's render texture into a new texture on each Refresh and owns that copy until the
 * next one or OnDestroy.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>Puts the race's picture on the results screen; the picture it showed before is freed.</summary>
public class ScreenShotToFinsh : Behaviour
{
    [NotCopied] public UITexture? uiTexture;
    [NotCopied] private Texture2D? _shown;

    protected override void Awake() => uiTexture = SceneObject.GetComponent<UITexture>();

    public void Refresh()
    {
        var creator = ScreenShotCreator.Instance;
        // Leaving here keeps the previous picture shown and owned.
        if (creator is null || !creator.IsScreenshotAvaible() || uiTexture is null) return;
        var picture = creator.GetScreenshotTexture();
        if (picture is null) return;
        uiTexture.mainTexture = picture;
        // Freed after the swap, so the widget is not left holding a destroyed texture.
        if (_shown.IsAlive()) DestroyImmediate(_shown!);
        _shown = picture;
    }

    protected override void OnDestroy()
    {
        if (_shown.IsAlive()) DestroyImmediate(_shown!);
        _shown = null;
    }
}
