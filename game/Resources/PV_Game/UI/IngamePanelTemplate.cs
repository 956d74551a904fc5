/*
 * Builds the whole HUD tree in one pass and wires it into the components that run it: IngameGUI on
 * the root, IngameWidgetController on the main widget, and smaller animators on single pieces.
 * Positions are measured from the centre of a 720 by 1280 layout, so the edges lie at 360 and 640
 * either way. Pieces that slide are built at their outside place and given a pair of markers, one
 * inside and one outside. The small helpers make the repeated shapes: counters, arrows and bars.
 * Build returns the finished root.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The in-race HUD: fuel gauge top left, pause button top right with the damage gauge under it, distance and coins
/// at the bottom, the multiplier badge, the milestone and near-miss popups, the mission-done banner, the warning
/// bars and service-lane arrows, the resume countdown, the night-race bars and the white flash.
/// </summary>
[ResourceBuilder(PATH)]
internal static class IngamePanelTemplate
{
    /// <summary>
    /// Has to stay a constant, because it is used as an attribute argument on the class.
    /// </summary>
    public const string PATH = "PV_Game/UI/Ingame Panel";

    public static object Build()
    {
        // The 20 is one below the debug panel's 21, which keeps that panel above the HUD.
        var root = ArcadeUI.PanelTemplate("Ingame Panel", 20);
        var gui = root.AddComponent<IngameGUI>();
        var main = ArcadeUI.Widget(root, "Ingame Widget", 720, 1280);
        // Ties the main widget to the root, so that it follows the root's size instead of keeping
        // the fixed 720 by 1280.
        main.SetAnchor(root.Transform);
        var widget = main.SceneObject.AddComponent<IngameWidgetController>();
        var o = main.SceneObject;
        root.AddComponent<InGameComponents>().ingameWidget = main;

        // These are resting centres; the gauges themselves start off-screen. The fuel gauge comes
        // to span -345 to -15 across, and the damage gauge 264 to 348 across and 220 to 520 up,
        // just below the pause button, whose foot is at 527.
        gui.fuelAnim = HudGauges.Fuel(o, -180, 570, 4);
        gui.damageAnim = HudGauges.Damage(o, 306, 370, 4);

        var pause = ArcadeUI.Sprite(o, "Pause Button", ArcadeStyle.ButtonTeal, 96, 96, 450, 575, 6, sliced: true);
        ArcadeUI.Sprite(pause.SceneObject, "Icon", "icon_pause", 50, 50, 0, 2, 7);
        pause.SceneObject.AddComponent<UICollider>().padding = 12;
        pause.SceneObject.AddComponent<HudPauseButton>();
        var pauseAnim = pause.SceneObject.AddComponent<PauseBTNAnim>();
        // At 300 the 96-wide button ends at 348, in line with the damage gauge under it. The
        // outside marker repeats the 450 at which the button is built, where its left edge, 402,
        // is past the screen edge at 360.
        pauseAnim.InSide = ArcadeUI.Marker(o, "Pause In", 96, 96, 300, 575);
        pauseAnim.OutSide = ArcadeUI.Marker(o, "Pause Out", 96, 96, 450, 575);
        gui.pauseAnim = pauseAnim;

        var bottom = ArcadeUI.Widget(o, "Bottom", 720, 140, 0, -560, 4);
        var b = bottom.SceneObject.AddComponent<InGameBottomAnim>();
        // The counters start 300 below their row. The row is centred at -560, so they begin at
        // -860 with their top at -815, under the screen's foot at -640. The markers are children
        // of the same row, so their coordinates compare directly with the counters'. The label is
        // passed as an out argument straight into a field, which a property could not replace.
        b.Distance = Counter(bottom.SceneObject, "Distance", "mission_icon_distance", -175, -300, out gui.statsDisplay.distanceLabel);
        b.Income = Counter(bottom.SceneObject, "Income", ArcadeStyle.CoinIcon, 175, -300, out gui.statsDisplay.incomeLabel);
        b.DistanceIn = ArcadeUI.Marker(bottom.SceneObject, "DistanceIn", 300, 90, -175, 0);
        b.IncomeIn = ArcadeUI.Marker(bottom.SceneObject, "IncomeIn", 300, 90, 175, 0);
        b.DistanceOut = ArcadeUI.Marker(bottom.SceneObject, "DistanceOut", 300, 90, -175, -300);
        b.IncomeOut = ArcadeUI.Marker(bottom.SceneObject, "IncomeOut", 300, 90, 175, -300);
        gui.bottomAnim = b;

        // Right of the fuel gauge: under it the next-pit plate slides out.
        var badge = ArcadeUI.Sprite(o, "Multiplier", "hud_plate", 110, 70, 52, 570, 5, sliced: true);
        // The badge starts at 52 - 55 = -3, which leaves 12 units after the resting fuel gauge's
        // right edge at -15.
        gui.statsDisplay.multiplierLabel = ArcadeUI.Label(badge.SceneObject, "Value", "1", ArcadeStyle.HeaderSize, 70, 50, 14, 0, 6, ArcadeStyle.TrackYellow, bold: true);
        ArcadeUI.Label(badge.SceneObject, "X", "x", ArcadeStyle.BodySize, 30, 40, -30, -2, 6, ArcadeStyle.TrackYellow, bold: true);
        var burst = ArcadeUI.Sprite(badge.SceneObject, "Effect", "shine", 140, 80, 0, 0, 7);
        burst.SceneObject.AddComponent<FlashOnEnable>();
        burst.SceneObject.SetActive(false);
        gui.statsDisplay.particleEffect = burst.SceneObject;
        // Must come after both gauges and the badge are made, since their scene objects are read
        // here. The night bars come to rest in the same top strip, around y = 560, so a new piece
        // placed there for normal races belongs in this list too.
        widget.normalRaceGUI = new SceneObject?[] { gui.fuelAnim.SceneObject, gui.damageAnim.SceneObject, badge.SceneObject };

        var milestone = ArcadeUI.Sprite(o, "Milestone", "hud_plate", 360, 100, 0, 230, 8, sliced: true);
        gui.milestoneGUI = milestone;
        gui.milestoneLabel = ArcadeUI.Label(milestone.SceneObject, "Label", "", ArcadeStyle.TitleSize, 320, 70, 0, 0, 9, ArcadeStyle.TrackYellow, bold: true);
        var nearmiss = ArcadeUI.Label(o, "Nearmiss", "", ArcadeStyle.TitleSize, 500, 70, 0, 120, 9, ArcadeStyle.GoGreen, bold: true, key: "Hud.Nearmiss");
        gui.nearmissGUI = nearmiss;

        var done = ArcadeUI.Sprite(o, "Mission Done", "hud_plate", 420, 90, -900, 330, 10, sliced: true);
        ArcadeUI.Label(done.SceneObject, "Label", "", ArcadeStyle.HeaderSize, 340, 60, 30, 0, 11, ArcadeStyle.GoGreen, bold: true, key: "Hud.MissionDone");
        gui.doneContainer = done;
        // At rest the banner spans -150 to 270, and the icon holder below spans -290 to -190,
        // which leaves a gap of 40 between them.
        gui.missionDoneIn = ArcadeUI.Marker(o, "Mission Done In", 420, 90, 60, 330);
        gui.missionDoneOut = ArcadeUI.Marker(o, "Mission Done Out", 420, 90, -900, 330);
        // A sibling of the banner, not its child, so each can slide by its own pair of markers
        // without dragging the other along.
        var holder = ArcadeUI.Sprite(o, "Mission Icon", IngameGUI.IconHolderRed, 100, 100, -900, 330, 12);
        gui.iconHolder = holder;
        gui.iconHolder_icon = ArcadeUI.Sprite(holder.SceneObject, "Icon", "", 60, 60, 0, 2, 13);
        gui.missionIconIn = ArcadeUI.Marker(o, "Mission Icon In", 100, 100, -240, 330);
        gui.missionIconOut = ArcadeUI.Marker(o, "Mission Icon Out", 100, 100, -900, 330);

        // One picture serves both sides: it points right as drawn, and a half turn makes it point
        // left.
        gui.lTapArrow = TapArrow(o, "Left Tap Arrow", -240, 180f);
        gui.rTapArrow = TapArrow(o, "Right Tap Arrow", 240, 0f);

        var timer = ArcadeUI.Widget(o, "Resume Timer", 360, 40, 0, 0, 14);
        ArcadeUI.Sprite(timer.SceneObject, "Track", ArcadeStyle.White1, 360, 24, 0, 0, 14, new Color(0, 0, 0, 0.5f));
        var timerFill = ArcadeUI.Sprite(timer.SceneObject, "Foreground", ArcadeStyle.White1, 360, 24, 0, 0, 15, ArcadeStyle.TrackYellow);
        timerFill.type = UISpriteType.Filled;
        gui.resumeTimer = timer.SceneObject.AddComponent<UIProgressBar>();
        gui.resumeTimerContainer = timer;

        // First the pit-lane timeout, then the fuel-sign countdown: the race interface takes them in this order.
        WarningBar(o, "Pit Timer", 330, ArcadeStyle.SignalOrange);
        // The returned bars are not kept, so no field set here leads to them. Swapping these two
        // calls would swap which bar each purpose gets.
        WarningBar(o, "Fuel Sign Countdown", 280, ArcadeStyle.TrackYellow);
        var arrows = root.AddComponent<FuelSignArrowsController>();
        var arrowsWidget = ArcadeUI.Widget(o, "Fuel Sign Arrows", 300, 80, -120, 40, 8);
        arrows.fuelSignArrowsWidget = arrowsWidget;
        // Has to agree with the half turn that Arrow gives both sprites, so that they travel the
        // way they point.
        arrows.arrowDirection = ArrowLoop.eDirections.Left;
        (arrows.arrow1, arrows.arrow1Start) = Arrow(arrowsWidget.SceneObject, "1", 60);
        (arrows.arrow2, arrows.arrow2Start) = Arrow(arrowsWidget.SceneObject, "2", 130);
        // Switched off last, once the arrows and their start sprites are all in place.
        arrowsWidget.SceneObject.SetActive(false);

        var night = ArcadeUI.Widget(o, "Night Bars", 600, 70, 0, 900, 6);
        gui.nightRaceRightProgressBar = NightBar(night.SceneObject, "Overtakes", 12, ArcadeStyle.GoGreen);
        gui.oldBestNightRaceProgressBar = NightBar(night.SceneObject, "Best", -18, ArcadeStyle.Gold);
        widget.nightRaceSlider = night;
        // The bars drop 340 units, from 900 to 560. At 900 their lower edge is 865, above the
        // screen's top edge at 640.
        widget.nightRaceSliderInPosition = ArcadeUI.Marker(o, "Night Bars In", 600, 70, 0, 560);
        widget.nightRaceSliderOutPosition = ArcadeUI.Marker(o, "Night Bars Out", 600, 70, 0, 900);

        var flash = ArcadeUI.Sprite(o, "Flash", ArcadeStyle.White1, 720, 1280, 0, 0, 30);
        // The offsets push each edge 2 units beyond the root, so no thin line of the game shows
        // round the flash. Its depth of 30 is above the deepest other piece here, 15.
        flash.SetAnchor(root.Transform, -2, -2, 2, 2);
        gui.screenshotFlash = flash;
        return root;
    }

    /// <summary>
    /// Makes a plate with an icon at the left and a right-aligned value, so that growing numbers
    /// extend leftwards. The value starts as 0, and the caller receives the label to update it.
    /// </summary>
    private static UISprite Counter(SceneObject parent, string name, string icon, float x, float y, out UILabel? label)
    {
        var plate = ArcadeUI.Sprite(parent, name, "hud_plate", 300, 90, x, y, 5, sliced: true);
        // The coin gets no tint and keeps its own colours, while another icon is coloured yellow.
        ArcadeUI.Sprite(plate.SceneObject, "Icon", icon, 54, 54, -108, 0, 6, icon == ArcadeStyle.CoinIcon ? null : (Color)ArcadeStyle.TrackYellow);
        label = ArcadeUI.Label(plate.SceneObject, "Value", "0", ArcadeStyle.TitleSize, 200, 64, 30, 0, 6, bold: true);
        label.alignment = UILabelAlignment.Right;
        return plate;
    }

    private static UISprite TapArrow(SceneObject parent, string name, float x, float turn)
    {
        var arrow = ArcadeUI.Sprite(parent, name, "arrow", 110, 110, x, -160, 9, new Color(1, 1, 1, 0.9f));
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
        return arrow;
    }

    /// <summary>
    /// Makes a dark track with a filled bar and two arrows above it, hidden until it is switched
    /// on. The fill and the arrows share one colour.
    /// </summary>
    private static ProgressBarWithArrows WarningBar(SceneObject parent, string name, float y, Color fill)
    {
        var bg = ArcadeUI.Sprite(parent, name, ArcadeStyle.White1, 380, 26, 0, y, 7, new Color(0, 0, 0, 0.5f));
        var fg = ArcadeUI.Sprite(bg.SceneObject, "Foreground", ArcadeStyle.White1, 380, 26, 0, 0, 8, fill);
        fg.type = UISpriteType.Filled;
        bg.SceneObject.AddComponent<UIProgressBar>();
        var bar = bg.SceneObject.AddComponent<ProgressBarWithArrows>();
        bar.arrowDirection = ArrowLoop.eDirections.Right;
        foreach (var (n, ax) in new[] { ("Arrow1", -140f), ("Arrow2", -60f) })
        {
            ArcadeUI.Sprite(bg.SceneObject, n, "arrow", 40, 40, ax, 40, 9, fill);
            // Each arrow gets an unseen sprite at the same spot, which still marks where it began
            // once the arrow has moved. The component is given no reference to either, so the
            // names Arrow1 and Arrow1Start should be kept.
            ArcadeUI.Marker(bg.SceneObject, n + "Start", 40, 40, ax, 40).SceneObject.AddComponent<UISprite>();
        }
        bg.SceneObject.SetActive(false);
        return bar;
    }

    /// <summary>
    /// Returns the visible arrow with a sprite of equal size at the same place, so the caller can
    /// store both ends of the loop in one assignment.
    /// </summary>
    private static (UISprite Arrow, UISprite Start) Arrow(SceneObject parent, string n, float x)
    {
        var a = ArcadeUI.Sprite(parent, "Arrow" + n, "arrow", 70, 70, x, 0, 9, ArcadeStyle.SignalOrange);
        a.Transform.LocalEulerAngles = new Vector3(0, 0, 180f);
        var start = ArcadeUI.Node(parent, "Arrow" + n + "Start", x, 0).AddComponent<UISprite>();
        start.SetDimensions(70, 70);
        return (a, start);
    }

    /// <summary>
    /// The two bars are 20 high and sit at 12 and -18, so they span 2 to 22 and -28 to -8 and leave
    /// 10 units between them.
    /// </summary>
    private static UIProgressBar NightBar(SceneObject parent, string name, float y, Color fill)
    {
        var bg = ArcadeUI.Sprite(parent, name, ArcadeStyle.White1, 560, 20, 0, y, 6, new Color(0, 0, 0, 0.5f));
        var fg = ArcadeUI.Sprite(bg.SceneObject, "Foreground", ArcadeStyle.White1, 560, 20, 0, 0, 7, fill);
        fg.type = UISpriteType.Filled;
        return bg.SceneObject.AddComponent<UIProgressBar>();
    }
}
