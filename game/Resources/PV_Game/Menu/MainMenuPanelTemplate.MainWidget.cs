using Pitvane.Engine;
using Pitvane.Engine.UI2D;

internal static partial class MainMenuPanelTemplate
{
    /// <summary>How far the main widget's buttons slide sideways to leave the screen (wider than half the canvas plus a button).</summary>
    public const float MainWidgetSlide = 560f;

    /// <summary>
    /// The main widget's slide: the day race and the league button leave to the left, the night race and the
    /// missions button to the right, each between an In and an Out marker beside it.
    /// </summary>
    private static void MainWidgetSlides(SceneObject main)
    {
        var controller = main.AddComponent<MainMenuWidgetController>();
        Slide(controller, main, "RaceButtons/DayRace", -MainWidgetSlide);
        Slide(controller, main, "RaceButtons/NightRace", MainWidgetSlide);
        Slide(controller, main, "CompanionButton", -MainWidgetSlide);
        Slide(controller, main, "MissionsButton", MainWidgetSlide);
    }

    private static void Slide(MainMenuWidgetController controller, SceneObject main, string path, float outX)
    {
        var item = main.Transform.Find(path)?.SceneObject.GetComponent<UIWidget>()
            ?? throw new InvalidOperationException("The main widget slides '" + path + "', which the panel builds first.");
        var (inMarker, outMarker) = ArcadeUI.Markers(item, outX, 0);
        controller.positons.Add(new AnimationPositions { itemName = item.SceneObject.Name, item = item, inPosition = inMarker, outPosition = outMarker });
    }
}
