using Pitvane.Engine;

/// <summary>
/// The results' share on the desktop: the race's picture is written as a PNG to the user's Pictures folder under
/// "Pitvane" (the data folder without one), and the path is shown to the player.
/// </summary>
public sealed class RaceScreenshotShare : Behaviour
{
    public const string SavedTitle = CameraScreenshotCreator.SavedTitle;

    /// <summary>Replaces the Pictures folder (tests).</summary>
    public static Func<string>? PicturesFolder { get; set; }

    /// <summary>The last picture written (for the message and tests).</summary>
    public string? LastPath { get; private set; }

    public static string Folder()
    {
        if (PicturesFolder is not null) return PicturesFolder();
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return string.IsNullOrEmpty(pictures) ? Application.DataPath : Path.Combine(pictures, "Pitvane");
    }

    private void OnClick()
    {
        if (!Enabled) return;
        ArcadeServices.Sound?.PlayButtonTapSound();
        Share();
    }

    /// <summary>Writes the picture and returns its path; none without one. A failed write is shown, not thrown.</summary>
    public string? Share()
    {
        // Only a picture the race took: before its first moment the render texture holds nothing worth keeping.
        var creator = ScreenShotCreator.Instance;
        if (creator is null || !creator.rules.existsScreenshot) return null;
        var picture = creator.GetScreenshotTexture();
        if (picture is null) return null;
        try
        {
            var name = ScreenshotNames.ScreenShotName(Folder(), ArcadeServices.Now, picture.Width, picture.Height);
            Directory.CreateDirectory(Path.GetDirectoryName(name)!);
            File.WriteAllBytes(name, picture.EncodeToPNG());
            LastPath = name;
            Log.Info("Race picture saved to: " + name);
            MessagePanelController.Instance?.ShowMessege(SavedTitle, name);
            TwitterShareButtonDisable.Instance?.SuccessShare();
            return name;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The race picture could not be saved: " + e.Message);
            MessagePanelController.Instance?.ShowMessege("Not saved", e.Message);
            return null;
        }
        finally
        {
            DestroyImmediate(picture);
        }
    }
}
