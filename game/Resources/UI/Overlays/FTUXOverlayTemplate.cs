/*
 * Builds the first-run overlay from a table of hints. Build takes the common frame, creates one
 * hidden hint per table row, and gives the FTUXOverlay an array that pairs each section with its
 * hint object. The hints share one place on the panel, so only one is meant to be visible at a
 * time.
 */
using System.Numerics;
using Mireth.Project.Defines;
using Mireth.Project.UI;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Overlays;
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Overlays;

/// <summary>The first-run hint overlay: one hint object per first-run section, a got-it button and a close button.</summary>
[ResourceBuilder("UI/Overlays/FTUXOverlay")]
public static class FTUXOverlayTemplate
{
    /// <summary>
    /// A row here is all a new hint needs, as the loop in Build derives both the object and its
    /// section entry from it.
    /// </summary>
    private static readonly (FTUXSection Section, string Hint)[] Hints =
    {
        (FTUXSection.WelcomeVideo, "WATCH THE WELCOME VIDEO TO GET STARTED."),
        (FTUXSection.FavoriteDriverSelect, "PICK YOUR FAVORITE DRIVER."),
        (FTUXSection.CarCustomizerSelect, "CHOOSE A MODEL FOR YOUR CAR."),
        (FTUXSection.CarCustomizerEdit, "PAINT YOUR CAR: COLOUR, SCHEME, HOOD, NUMBER AND WHEELS."),
    };

    public static object Build()
    {
        // The frame's own message stays empty because the hints occupy the same area and would
        // overlap it.
        var root = OverlayTemplate.Frame("FTUXOverlay", string.Empty, out var panel, out var close);
        var sections = new FTUXOverlay.SectionData[Hints.Length];
        for (int i = 0; i < Hints.Length; i++)
        {
            var hint = UiKit.Rect(panel, "Hint_" + Hints[i].Section, new Vector2(0f, 0.4f), Vector2.One, new Vector2(60f, 0f), new Vector2(-60f, -60f));
            UiKit.Label(hint, Hints[i].Hint, CompanionStyle.HeaderSize, CompanionStyle.White);
            // Inactive at first; the overlay reaches the object through animationObject.
            hint.SceneObject.SetActive(false);
            sections[i] = new FTUXOverlay.SectionData { section = Hints[i].Section, animationObject = hint.SceneObject };
        }
        var gotIt = UiKit.Button(panel, "GotItButton", "GOT IT", new Vector2(0.5f, 0f), new Vector2(320f, 100f), new Vector2(0f, 110f),
            CompanionStyle.TrackYellow, CompanionStyle.NightNavy);
        var textButton = gotIt.SceneObject.AddComponent<TextButton>();
        // Looks for the caption below the button, so the button must already have its label.
        textButton._text = gotIt.SceneObject.GetComponentInChildren<Pitvane.Engine.UI.Text>();
        var overlay = root.AddComponent<FTUXOverlay>();
        overlay.SetInitialInputEnabled(true);
        overlay._button = textButton;
        overlay._closeButton = close;
        overlay._sectionData = sections;
        return root;
    }
}
