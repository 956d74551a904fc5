/*
 * Opens the help tutorial from the garage's options, turns its pages, closes it in two ways and
 * then judges the whole run. Drive does the work first, passed to InPortrait, and gathers
 * captures, boxes, flags and faults in an Outcome; the test method then saves the captures and
 * asserts on that record alone. CheckLayout and Inside measure the pages in both languages and
 * append to one shared fault list, so a bad layout lets the run go on and fails it at the end. The
 * steps in Drive build on each other: the options must be open before help is pressed, and the
 * tutorial closed by its button before it is opened again for Escape.
 */
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI2D;
using static Pitvane.Desktop.Tests.Arcade.ArcadeWindowKit;

namespace Pitvane.Desktop.Tests.Arcade;

/// <summary>
/// The help tutorial opened from the garage's options with the mouse in the portrait window: its three pages
/// turned by the arrows, closed by its own button, opened again and closed by Escape, which leaves the options open.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MenuHelpWindowTests(WindowFixture window)
{
    /// <summary>
    /// The arrays are indexed by page, 0 to 2, and hold the English pass; the Hungarian pass leaves
    /// its trace only in LayoutFaults.
    /// </summary>
    private sealed record Outcome(FrameCapture Options, FrameCapture[] Pages, FrameCapture Closed, Rect[] TitleBoxes, Rect[] CloseBoxes,
        Rect HelpButtonBox, int[] PageShown, bool[] NextShown, bool ClosedByButton, bool ClosedByEscape, bool OptionsStayed,
        bool OptionsClosedAfter, List<string> LayoutFaults);

    [DisplayFact]
    public void Help_opens_from_the_garage_options_turns_its_pages_and_closes_by_its_button_and_by_escape()
    {
        // The captures are saved before the first assertion, so a failing run still leaves its
        // pictures to look at.
        var r = InPortrait(window, Drive);
        r.Options.SavePng(ShotPath("arcade-menu-options-help-button.png"));
        for (int i = 0; i < r.Pages.Length; i++) r.Pages[i].SavePng(ShotPath($"arcade-menu-help-page{i + 1}.png"));
        r.Closed.SavePng(ShotPath("arcade-menu-help-closed.png"));

        Assert.Empty(r.LayoutFaults);
        Assert.Equal(new[] { 0, 1, 2 }, r.PageShown);
        // The next arrow is inactive on the last page, hence the closing false.
        Assert.Equal(new[] { true, true, false }, r.NextShown);
        Assert.True(r.ClosedByButton, "its own button closed the tutorial");
        Assert.True(r.ClosedByEscape, "Escape closed the tutorial");
        Assert.True(r.OptionsStayed, "the options stayed open under it");
        Assert.True(r.OptionsClosedAfter, "a second Escape closed the options");

        // The help button on the options; on every page the yellow title and the yellow close button.
        var teal = ArcadeStyle.DeepTeal;
        // The threshold grows with the box: one of 200 by 60 pixels needs more than 3600 teal
        // ones, which leaves room for the button's caption.
        Assert.True(Count(r.Options, teal, 20, (int)r.HelpButtonBox.x, (int)r.HelpButtonBox.y, (int)r.HelpButtonBox.width, (int)r.HelpButtonBox.height)
            > r.HelpButtonBox.width * r.HelpButtonBox.height * 0.3f, "the teal help button");
        for (int i = 0; i < r.Pages.Length; i++)
        {
            var t = r.TitleBoxes[i];
            // Text covers an uncertain share of its box, so the title is asked for a fixed count,
            // while the close button below is asked for a share of its area.
            Assert.True(Count(r.Pages[i], ArcadeStyle.TrackYellow, 16, (int)t.x, (int)t.y, (int)t.width, (int)t.height) > 300, $"the title of page {i + 1}");
            var c = r.CloseBoxes[i];
            Assert.True(Count(r.Pages[i], ArcadeStyle.TrackYellow, 24, (int)c.x, (int)c.y, (int)c.width, (int)c.height) > c.width * c.height * 0.4f,
                $"the close button of page {i + 1}");
        }
        // The box was measured before the tutorial opened, so this also proves that the button
        // came back to the same spot.
        Assert.True(Count(r.Closed, teal, 20, (int)r.HelpButtonBox.x, (int)r.HelpButtonBox.y, (int)r.HelpButtonBox.width, (int)r.HelpButtonBox.height)
            > r.HelpButtonBox.width * r.HelpButtonBox.height * 0.3f, "the help button back in place");
    }

    private static Outcome Drive(DesktopHost host)
    {
        var root = LoadGarage(host);
        // Two objects are needed: the back button hangs on the panel, while the plate, the credits
        // button and both screens hang on its main widget.
        var optionsPanel = GameUIPanels.GetPanel(PanelName.Options_Panel)!;
        var optionsWidget = GameUIPanels.GetMainWitget(PanelName.Options_Panel)!;
        Click(host, root, GarageOptionsButton());
        RunFor(host, 2.0);
        var optionsShot = Capture(host);

        var screen = optionsWidget.Transform.Find("Options Screen")!.SceneObject;
        var help = optionsWidget.Transform.Find("Help Screen")!.SceneObject;
        var helpButton = screen.Transform.Find("Help Button")!.SceneObject.GetComponent<UIWidget>()!;
        var helpButtonBox = ScreenBox(root, helpButton);
        var pager = help.GetComponent<HelpPager>()!;
        var faults = new List<string>();
        Click(host, root, helpButton);
        RunFor(host, 0.4);
        // Opening swaps the two screens and sets the static flag; a miss in any of the three is
        // noted as a fault instead of ending the run.
        if (!help.ActiveSelf || screen.ActiveSelf || !HelpController.activeTutorial) faults.Add("the help button did not open the tutorial");

        var shots = new FrameCapture[3];
        var titles = new Rect[3];
        var closes = new Rect[3];
        var shown = new int[3];
        var next = new bool[3];
        var nextButton = help.Transform.Find("Next Button")!.SceneObject.GetComponent<UIWidget>()!;
        for (int p = 0; p < 3; p++)
        {
            // The tutorial should open on page 0, so the arrow is pressed only twice, before pages
            // 1 and 2.
            if (p > 0)
            {
                Click(host, root, nextButton);
                RunFor(host, 0.4);
            }
            shown[p] = pager.page;
            next[p] = nextButton.SceneObject.ActiveSelf;
            shots[p] = Capture(host);
            titles[p] = ScreenBox(root, help.Transform.Find("Title")!.SceneObject.GetComponent<UIWidget>()!);
            closes[p] = ScreenBox(root, help.Transform.Find("Close Button")!.SceneObject.GetComponent<UIWidget>()!);
            CheckLayout(root, optionsPanel, optionsWidget, help, $"page {p + 1} (English)", faults);
        }
        // The longer Hungarian texts fit too.
        ArcadeLocalization.Language = "Magyar";
        for (int p = 0; p < 3; p++)
        {
            // Pages are set directly here, since the arrows were tried above; the frame after it
            // lets the engine update once before the boxes are read.
            pager.Show(p);
            host.RunFrame();
            CheckLayout(root, optionsPanel, optionsWidget, help, $"page {p + 1} (Magyar)", faults);
        }
        ArcadeLocalization.Language = "English";
        // Left on the last page on purpose: the check after reopening, that the page is 0, would
        // prove nothing if the tutorial were closed on page 0.
        pager.Show(2);
        host.RunFrame();

        Click(host, root, help.Transform.Find("Close Button")!.SceneObject.GetComponent<UIWidget>()!);
        RunFor(host, 0.3);
        // Closed means all three at once: the tutorial gone, the options screen back in its place
        // and the static flag cleared.
        bool closedByButton = !help.ActiveSelf && screen.ActiveSelf && !HelpController.activeTutorial;
        var closedShot = Capture(host);

        // Open again: it starts on its first page; Escape closes it and only it.
        Click(host, root, helpButton);
        RunFor(host, 0.2);
        if (pager.page != 0) faults.Add("the tutorial did not open on its first page again");
        RunFor(host, 1.0);
        PressEscape(host);
        RunFor(host, 0.5);
        bool closedByEscape = !help.ActiveSelf && screen.ActiveSelf && !HelpController.activeTutorial;
        bool optionsStayed = optionsWidget.SceneObject.ActiveInHierarchy;
        RunFor(host, 1.2);
        PressEscape(host);
        RunFor(host, 2.4);
        // ActiveInHierarchy also counts the widget as closed when a parent was switched off
        // instead of the widget itself.
        bool optionsClosed = !optionsWidget.SceneObject.ActiveInHierarchy;
        return new Outcome(optionsShot, shots, closedShot, titles, closes, helpButtonBox, shown, next, closedByButton, closedByEscape,
            optionsStayed, optionsClosed, faults);
    }

    private static void PressEscape(DesktopHost host)
    {
        // Press and release each get a frame of their own, so code that looks at the keys once a
        // frame can see both.
        host.Engine.Input.SimulateKeyDown(KeyCode.Escape);
        host.RunFrame();
        host.Engine.Input.SimulateKeyUp(KeyCode.Escape);
        host.RunFrame();
    }

    /// <summary>
    /// Every piece of the shown page, the pager, the close, credits and back buttons inside the panel's plate and on
    /// the screen, no two of them overlapping, and no text shrunk below three quarters of its size to fit.
    /// </summary>
    private static void CheckLayout(UIRoot root, SceneObject panel, UIWidget optionsWidget, SceneObject help, string where, List<string> faults)
    {
        var plate = ScreenBox(root, optionsWidget.Transform.Find("Plate")!.SceneObject.GetComponent<UIWidget>()!);
        var window = new Rect(0, 0, Screen.Width, Screen.Height);
        var pieces = new List<(string Name, Rect Box)>();
        void Add(UIWidget w, string name)
        {
            // Hidden pieces take no part, so the next arrow is not measured on the last page.
            if (!w.SceneObject.ActiveInHierarchy) return;
            var box = ScreenBox(root, w);
            pieces.Add((name, box));
            if (!Inside(plate, box)) faults.Add($"{where}: {name} leaves the plate ({box} in {plate})");
            if (!Inside(window, box)) faults.Add($"{where}: {name} leaves the window ({box})");
            // A label of size 40 passes at 30, exactly three quarters, and is a fault at 29.
            if (w is UILabel label && label.finalFontSize < label.fontSize * 0.75f)
                faults.Add($"{where}: {name} shrunk to {label.finalFontSize} of {label.fontSize}");
            if (w is UILabel { text.Length: 0 }) faults.Add($"{where}: {name} has no text");
        }
        foreach (var w in help.GetComponentsInChildren<UIWidget>())
        {
            var name = w.SceneObject.Name;
            // A label directly under a button lies on that button and would be reported as
            // overlapping it, so the button stands for both.
            if (w is UILabel && w.Transform.Parent!.SceneObject.Name.EndsWith(" Button")) continue;
            // Only labels, buttons, dots and the holder are compared; other widgets are passed
            // over by name, so a new kind of piece must be added here to be checked. The parent's
            // name goes in front to tell pieces of the same name apart in a fault.
            if (w is UILabel || name is "Holder" || name.StartsWith("Dot ") || name.EndsWith(" Button")) Add(w, w.Transform.Parent!.SceneObject.Name + "/" + name);
        }
        // These two belong to the options and not to the help screen, so the loop above does not
        // reach them.
        Add(optionsWidget.Transform.Find("Credits Button")!.SceneObject.GetComponent<UIWidget>()!, "credits button");
        Add(panel.Transform.Find("Back Button")!.SceneObject.GetComponent<UIWidget>()!, "back button");
        // Starting j after i compares each pair once and no piece with itself: three pieces give
        // 0-1, 0-2 and 1-2.
        for (int i = 0; i < pieces.Count; i++)
        for (int j = i + 1; j < pieces.Count; j++)
            if (pieces[i].Box.Overlaps(pieces[j].Box)) faults.Add($"{where}: {pieces[i].Name} overlaps {pieces[j].Name}");
    }

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding: with an outer edge at 576, an inner
    /// edge at 576.4 passes and one at 576.6 does not.
    /// </summary>
    private static bool Inside(Rect outer, Rect inner) =>
        inner.xMin >= outer.xMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.yMax <= outer.yMax + 0.5f;
}
