/*
 * Walks the app from the home screen through the model choice to the editor's base colour swatches
 * and measures what is shown on the way. The test method starts a league, runs Drive in the
 * window, then saves four captures and checks the returned Outcome. Drive's order is fixed, as
 * each stage starts from the state the last one left: pick a model, select it, open the colour
 * tab, tap RACE RED, wheel to the end, drag back. Controls are waited on until still before many
 * clicks, because a click goes to a point, not to a control.
 */
using System.Numerics;
using Mireth.Project.Customizer;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;
using Pitvane.LeagueServer;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;

namespace Pitvane.Desktop.Tests.Companion;

/// <summary>The model choice's names and the editor's swatch row at 1280x720: marks, the wheel, whole labels.</summary>
[Collection(WindowCollection.Name)]
public sealed class CustomizerChoiceWindowTests(WindowFixture window)
{
    /// <summary>
    /// Everything is measured inside Drive, since TearDownApp destroys the objects before the
    /// asserts run. A model name too wide for its label carries the prefix "cut: "; CutLabels and
    /// CutAfterDrag name the offending swatches and are empty on success.
    /// </summary>
    private sealed record Outcome(FrameCapture Models, string[] ModelNames, float[] NamePixels, FrameCapture Swatches, string[] MarkedAtStart,
        string[] MarkedAfterClick, Rect MarkedRect, float ContentBefore, float ContentAfter, string[] CutLabels, bool LastWhole, FrameCapture Scrolled,
        float DraggedBack, string[] CutAfterDrag, FrameCapture Dragged);

    [DisplayFact]
    public void The_model_names_read_and_the_swatches_mark_the_current_colour_scroll_with_the_wheel_and_keep_their_names_whole()
    {
        // The league is the outer call, so it stops only after Drive has torn down the app that
        // uses it.
        var r = WithLeague(league => window.Invoke(host => Drive(host, league)));
        r.Models.SavePng(ShotPath("customizer-choice-models.png"));
        r.Swatches.SavePng(ShotPath("customizer-choice-swatches.png"));
        r.Scrolled.SavePng(ShotPath("customizer-choice-scrolled.png"));
        r.Dragged.SavePng(ShotPath("customizer-choice-dragged.png"));

        // Each make's model name in caption type, at least 12 pixels tall in the 1280x720 window.
        Assert.All(r.ModelNames, n => Assert.False(string.IsNullOrWhiteSpace(n) || n.StartsWith("cut: ", StringComparison.Ordinal), n));
        Assert.All(r.NamePixels, h => Assert.True(h >= 12f, $"a model name is {h:F1} px"));
        // The car's white is marked; a tap moves the mark to the tapped swatch, and the ring shows round it.
        Assert.Equal(new[] { "WHITE" }, r.MarkedAtStart);
        Assert.Equal(new[] { "RACE RED" }, r.MarkedAfterClick);
        // The tolerance of 30 per channel lets blended edge pixels count, and the floor of 200
        // keeps a few stray yellow pixels from passing as a ring.
        Assert.True(Count(r.Swatches, r.MarkedRect, c => Close(Yellow, c, 30)) > 200, "the yellow ring round the marked swatch");
        // The wheel moves the row on, to its end, where the last swatch stands whole; no name is cut.
        Assert.True(r.ContentAfter < r.ContentBefore - 100f, $"the wheel did not move the row ({r.ContentBefore} -> {r.ContentAfter})");
        Assert.True(r.LastWhole, "the last swatch is not whole at the end of the row");
        Assert.Empty(r.CutLabels);
        // Dragged back by a cell and a half and let go, the row comes to rest on whole swatches.
        Assert.True(r.DraggedBack > 100f, $"the drag did not move the row back ({r.DraggedBack})");
        Assert.Empty(r.CutAfterDrag);
    }

    private static Outcome Drive(DesktopHost host, SampleLeagueServer league)
    {
        var input = host.Engine.Input;
        input.DeviceInputEnabled = false;
        try
        {
            var models = NewVehicleFromHome(host, (LandingScreen)BootToHome(host, league));
            WaitStill(host, models._carGrid![1]!, "the model button");
            Click(host, Centre(models._carGrid![1]!));
            // The pick's logo lit and the others faded to their targets.
            WaitFor(host, () => models._select!.SceneObject.ActiveInHierarchy && models._logos[1].Alpha > 0.99f
                && models._logos[0].Alpha < CarCustomizerHome.DimmedLogoAlpha + 0.01f && models._logos[2].Alpha < CarCustomizerHome.DimmedLogoAlpha + 0.01f,
                10, "the pick's logo");
            WaitStill(host, models._select!, "the select button");
            // The capture, names and sizes are taken before the select button is clicked, because
            // that click leaves this screen.
            var modelsShot = Capture(host);
            var names = Array.ConvertAll(models._modelNames, t => t.Value);
            // Font size is in canvas units, so it is scaled to window pixels. On a 1920x1080
            // reference canvas shown at 1280x720 the scale is 2/3, and size 18 gives just the 12
            // pixels the test asks for.
            var pixels = Array.ConvertAll(models._modelNames, t => t.FontSize * Scale(t));
            // PreferredWidth is the room the whole text needs, with half a unit allowed for
            // rounding. Names are matched by value, and a prefixed name no longer matches, so none
            // is prefixed twice.
            foreach (var t in models._modelNames)
                if (t.PreferredWidth > ((RectTransform)t.Transform).Rect.width + 0.5f) names = Array.ConvertAll(names, n => n == t.Value ? "cut: " + n : n);
            Click(host, Centre(models._select!));

            WaitFor(host, () => TopScreen() is CarCustomizerScreen { InputEnabled: true, Car: not null }, 30, "the editor");
            var editor = (CarCustomizerScreen)TopScreen()!;
            WaitStill(host, editor.Tabs!.GetTab(0)!, "the base colour tab");
            Click(host, Centre(editor.Tabs!.GetTab(0)!));
            var grid = ((CarCustomizerPanelControl)editor.Panels[0])._itemGrid!;
            // The last item must be active too, since a count above zero does not show that the
            // row's end is ready.
            WaitFor(host, () => grid.SceneObject.ActiveInHierarchy && grid.ItemCount > 0 && grid[grid.ItemCount - 1]!.SceneObject.ActiveInHierarchy, 10, "the swatches");
            var swatches = new List<CarCustomizerColorOptionItem>();
            for (int i = 0; i < grid.ItemCount; i++) swatches.Add((CarCustomizerColorOptionItem)grid[i]!);
            var atStart = Marked(swatches);
            var red = swatches.Find(s => s.Description == "RACE RED")!;
            Click(host, Centre(red));
            WaitFor(host, () => red.SceneObject.GetComponent<CustomizerChoiceMark>()!.Shown, 10, "the mark on the tapped swatch");
            var afterClick = Marked(swatches);
            var swatchShot = Capture(host);
            // The mark's own rectangle bounds the yellow pixel count.
            var markedRect = ((RectTransform)red.Transform.Find("ChoiceMark")!).WorldRect;

            var scroll = grid.SceneObject.GetComponent<ScrollRect>()!;
            float before = scroll.Content!.AnchoredPosition.X;
            // The pointer has to be over the row, with a frame run, before the wheel is turned.
            input.SimulateMouseMove(Centre(grid));
            host.RunFrame();
            for (int i = 0; i < 3; i++)
            {
                input.SimulateScroll(new Vector2(0f, -1f));
                host.RunFrame();
            }
            host.RunFrame();
            float after = scroll.Content.AnchoredPosition.X;
            var area = ((RectTransform)grid.Transform).WorldRect;
            // Whole means that both edges of the last swatch lie within the grid's rectangle, give
            // or take half a unit.
            bool LastWhole()
            {
                var last = ((RectTransform)swatches[^1].Transform).WorldRect;
                return last.xMin >= area.xMin - 0.5f && last.xMax <= area.xMax + 0.5f;
            }
            // On to the end of the row, a notch a frame, until the last swatch shows (or the row stops moving).
            float previous = float.NaN;
            // NaN equals nothing, so the movement check cannot stop the first pass. After that the
            // loop ends when the last swatch is whole, when a notch moved nothing, or after 60
            // notches.
            for (int i = 0; i < 60 && !LastWhole() && scroll.Content.AnchoredPosition.X != previous; i++)
            {
                previous = scroll.Content.AnchoredPosition.X;
                input.SimulateScroll(new Vector2(0f, -1f));
                host.RunFrame();
                host.RunFrame();
            }
            bool lastWhole = LastWhole();
            var scrolled = Capture(host);
            // Dragged back (to the right) by a cell and a half, as a hand does, and let go between two cells.
            float atEnd = scroll.Content.AnchoredPosition.X;
            // The distance between two neighbouring centres includes the gap, so 1.5 of it ends
            // the drag halfway between two resting places.
            var pitch = ((RectTransform)swatches[1].Transform).WorldRect.center.X - ((RectTransform)swatches[0].Transform).WorldRect.center.X;
            var from = Centre(grid);
            Drag(host, from, from + new Vector2(pitch * 1.5f, 0f), 12);
            WaitStill(host, scroll.Content, "the row at rest after the drag");
            // Content X grows as the row moves right, so a drag back gives a positive distance. It
            // is read only once the row is at rest.
            float draggedBack = scroll.Content.AnchoredPosition.X - atEnd;
            var draggedShot = Capture(host);
            var cutAfterDrag = new List<string>();
            foreach (var sw in swatches)
            {
                var r = ((RectTransform)sw.Transform).WorldRect;
                // A swatch has to be wholly inside or wholly outside the row; one that is neither
                // straddles an edge. With a row from 0 to 1000, a swatch from 950 to 1070 is cut,
                // while one from 1000 to 1120 is outside.
                bool inside = r.xMin >= area.xMin - 0.5f && r.xMax <= area.xMax + 0.5f, outside = r.xMax <= area.xMin + 0.5f || r.xMin >= area.xMax - 0.5f;
                if (!inside && !outside) cutAfterDrag.Add(sw.Description ?? sw.Data ?? "");
            }
            var cut = new List<string>();
            foreach (var s in swatches)
            {
                // This compares text with label width, not with the row's edges, so swatches
                // scrolled out of view are checked as well.
                var label = s._description!;
                if (label.PreferredWidth > ((RectTransform)label.Transform).Rect.width + 0.5f) cut.Add(label.Value);
            }
            return new Outcome(modelsShot, names, pixels, swatchShot, atStart, afterClick, markedRect, before, after, cut.ToArray(), lastWhole, scrolled,
                draggedBack, cutAfterDrag.ToArray(), draggedShot);
        }
        finally
        {
            // This runs after a failed wait too, so the next test gets device input and a window
            // without this app's objects.
            input.DeviceInputEnabled = true;
            TearDownApp(host);
        }
    }

    /// <summary>
    /// Lists the marked swatches in row order. One without a description still adds an empty
    /// string, so an extra mark makes the comparison fail.
    /// </summary>
    private static string[] Marked(List<CarCustomizerColorOptionItem> swatches) =>
        swatches.FindAll(s => s.SceneObject.GetComponent<CustomizerChoiceMark>()!.Shown).ConvertAll(s => s.Description ?? "").ToArray();

    /// <summary>Window pixels per canvas unit where <paramref name="c"/> is drawn.</summary>
    private static float Scale(Component c)
    {
        // The world height includes the scale of the canvas and the parents, the local height does
        // not, so their quotient is the scale. The floor of 1 avoids dividing by zero for a
        // collapsed rectangle.
        var rt = (RectTransform)c.Transform;
        return rt.WorldRect.height / Math.Max(1f, rt.Rect.height);
    }
}
