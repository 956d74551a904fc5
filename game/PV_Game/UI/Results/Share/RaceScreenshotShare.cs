using System.Globalization;
using Pitvane.Engine;

/// <summary>
/// The results' share on the desktop: the race's picture goes where the user's pictures go (the gallery, as the
/// companion's Save Picture), and the saved path is shown over the results, which hold their back key meanwhile.
/// </summary>
public sealed class RaceScreenshotShare : Behaviour
{
    public const string SavedTitle = CameraScreenshotCreator.SavedTitle;
    public const string NotSavedTitle = "Not saved";

    /// <summary>The last picture written (for the message and tests).</summary>
    public string? LastPath { get; private set; }

    /// <summary>The picture's name in the gallery.</summary>
    public static string Title(DateTime localTime) =>
        "Race " + localTime.ToString("yyyy-MM-dd HH.mm.ss", CultureInfo.InvariantCulture);

    private void OnClick()
    {
        if (!Enabled) return;
        ArcadeServices.Sound?.PlayButtonTapSound();
        Share();
    }

    /// <summary>Saves the picture and returns its path; none without one. A failed save is shown, not thrown.</summary>
    public string? Share()
    {
        // Only a picture the race took: before its first moment the render texture holds nothing worth keeping.
        var creator = ScreenShotCreator.Instance;
        if (creator is null || !creator.rules.existsScreenshot) return null;
        var picture = creator.GetScreenshotTexture();
        if (picture is null) return null;
        string? saved = null;
        try
        {
            GameEngine.Current.Gallery.SaveImage(picture.EncodeToPNG(), Title(ArcadeServices.Now), (ok, detail) =>
            {
                if (ok) saved = detail;
                Show(ok ? SavedTitle : NotSavedTitle, detail);
            });
        }
        finally
        {
            DestroyImmediate(picture);
        }
        if (saved is null) return null;
        LastPath = saved;
        TwitterShareButtonDisable.Instance?.SuccessShare();
        return saved;
    }

    /// <summary>The message over the results: their back key waits until it has closed.</summary>
    private void Show(string title, string body)
    {
        var message = MessagePanelController.Instance;
        if (message is null) return;
        var results = SceneObject.GetComponentInParent<FinishedGUI>(includeInactive: true) ?? FinishedGUI.instance;
        message.ShowMessege(title, body);
        if (results is null) return;
        results.activeMenu = false;
        message.onHidden.Add(results.ActiveResultsBack);
    }
}
