/*
 * Builds the finish panel's template from two parts that both start hidden: the results widget and
 * the end-of-race banner. Widget creates the results tree and stores nearly every part in
 * FinishedGUI's fields, so the running code can move and fill them without searching. Helpers add
 * the In and Out markers, the confetti and the mission box with its level ring and rows. Parts are
 * made first, markers after them, and the widget is switched off last. Build must add the results
 * before the banner, because the panel takes its first widget child as the main one.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The results of a race: title bar, the race's picture (the logo until it arrives), the distance and income boxes,
/// the bottom buttons, and the mission-done box with its level ring. Every moving part has its In and Out markers.
/// </summary>
[ResourceBuilder(PATH)]
internal static class FinishPanelTemplate
{
    public const string PATH = "PV_Game/UI/Finish Panel";

    public static object Build()
    {
        var root = ArcadeUI.PanelTemplate("Finish Panel", 30);
        // The results widget first: the panel's main widget is its first child that bears one.
        Widget(root);
        // Both helpers attach themselves under the panel, so their return values are not needed
        // here.
        Banner(root);
        return root;
    }

    /// <summary>The end-of-race banner ("FinishReason Widget"): why the race ended and a hint, over the closing shot.</summary>
    public static EndRaceGUI Banner(SceneObject panel)
    {
        // Depths from 20 up put the banner in front of the results, whose mission box starts at
        // 10.
        var widget = ArcadeUI.Widget(panel, "FinishReason Widget", 640, 240, 0, 300, 20);
        var o = widget.SceneObject;
        var end = o.AddComponent<EndRaceGUI>();
        ArcadeUI.Sprite(o, "BG", ArcadeStyle.PanelNavy, 640, 240, 0, 0, 20, sliced: true);
        ArcadeUI.Sprite(o, "Stripe", ArcadeStyle.Stripe, 600, 12, 0, -104, 21);
        end.Title = ArcadeUI.Label(o, "Title", "", ArcadeStyle.TitleSize, 580, 80, 0, 40, 22, ArcadeStyle.TrackYellow, bold: true);
        end.hint = ArcadeUI.Label(o, "Hint", "", ArcadeStyle.BodySize, 580, 90, 0, -46, 22, ArcadeStyle.White);
        // A long hint is made smaller until it fits the 580 by 90 box, instead of running out of
        // the plate.
        end.hint.overflowMethod = UILabelOverflow.ShrinkContent;
        o.SetActive(false);
        return end;
    }

    /// <summary>The results widget ("Finish Widget") under a finish panel, hidden until the race ends.</summary>
    public static FinishedGUI Widget(SceneObject panel)
    {
        var main = ArcadeUI.Widget(panel, "Finish Widget", 720, 1280);
        var o = main.SceneObject;
        var gui = o.AddComponent<FinishedGUI>();
        // The widget carries two components: FinishedGUI, which holds the references set below,
        // and the controller beside it.
        o.AddComponent<FinishedWidgetController>();
        gui.mainWidget = main;
        gui.backGround = ArcadeUI.Dimmer(o, panel);
        // The title bar, picture, boxes and buttons hang under this container, so they can be
        // moved or hidden together. The mission box and the confetti hang beside it, under the
        // widget itself.
        var results = ArcadeUI.Widget(o, "Results", 720, 1280, 0, 0, 1);
        gui.resultsContainer = results;
        var r = results.SceneObject;

        gui.top = ArcadeUI.Sprite(r, "Top", ArcadeStyle.PanelNavy, 640, 110, 0, 560, 2, sliced: true);
        // The title is a child of the bar and so travels with it; it needs no markers of its own.
        ArcadeUI.Label(gui.top.SceneObject, "Title", "", ArcadeStyle.TitleSize, 560, 64, 0, 0, 3, ArcadeStyle.TrackYellow, bold: true,
            key: "ResultsPanel.FinishWidget.Title");
        gui.bottom = ArcadeUI.Sprite(r, "Bottom", ArcadeStyle.Stripe, 640, 20, 0, -600, 2);

        // The frame is 436 wide and the picture 400, which leaves an even edge of 18 on each side.
        var frame = ArcadeUI.Sprite(r, "Screenshot Frame", ArcadeStyle.Panel, 436, 436, 0, 250, 2, sliced: true);
        gui.screenshotBorder = frame;
        // The logo lies at depth 3 and the picture at 4 on the same centre, so the picture covers
        // the logo once it has something to show.
        gui.logo = ArcadeUI.Sprite(r, "Logo", ArcadeStyle.GoldIcon, 220, 220, 0, 250, 3);
        var shot = ArcadeUI.Node(r, "Screenshot", 0, 250).AddComponent<UITexture>();
        shot.SetDimensions(400, 400);
        shot.depth = 4;
        shot.SceneObject.AddComponent<ScreenShotToFinsh>();
        gui.screenshot = shot;

        gui.distContainer = ArcadeUI.Widget(r, "Distance Box", 640, 120, 0, -60, 2);
        gui.distContainerBG = ArcadeUI.Sprite(gui.distContainer.SceneObject, "BG", "hud_plate", 640, 120, 0, 0, 2, sliced: true);
        // Caption and best value start on the same line: -170 - 130 and -150 - 150 both give -300.
        // This only works with left alignment, which is set below.
        gui.distanceLabel = ArcadeUI.Label(gui.distContainer.SceneObject, "Caption", "", ArcadeStyle.BodySize, 260, 40, -170, 22, 3,
            ArcadeStyle.SteelLight, key: "ResultsPanel.FinishWidget.Distance");
        gui.distance = ArcadeUI.Label(gui.distContainer.SceneObject, "Value", "", ArcadeStyle.TitleSize, 330, 64, 140, 12, 3, ArcadeStyle.White, bold: true);
        gui.bestDistance = ArcadeUI.Label(gui.distContainer.SceneObject, "Best", "", ArcadeStyle.BodySize, 300, 36, -150, -28, 3, ArcadeStyle.SteelLight);
        LeftAlign(gui.distanceLabel, gui.bestDistance);

        gui.cashContainer = ArcadeUI.Widget(r, "Income Box", 640, 120, 0, -200, 2);
        gui.cashContainerBG = ArcadeUI.Sprite(gui.cashContainer.SceneObject, "BG", "hud_plate", 640, 120, 0, 0, 2, sliced: true);
        ArcadeUI.Label(gui.cashContainer.SceneObject, "Caption", "", ArcadeStyle.BodySize, 260, 40, -170, 22, 3,
            ArcadeStyle.SteelLight, key: "ResultsPanel.FinishWidget.Income");
        gui.income = ArcadeUI.Label(gui.cashContainer.SceneObject, "Value", "", ArcadeStyle.TitleSize, 330, 64, 140, 12, 3, ArcadeStyle.TrackYellow, bold: true);
        gui.totalIncome = ArcadeUI.Label(gui.cashContainer.SceneObject, "Total", "", ArcadeStyle.BodySize, 300, 36, -150, -28, 3, ArcadeStyle.SteelLight);
        // This caption has no field in FinishedGUI, so it is found by name. Renaming "Caption"
        // above makes the lookup return null and the build fail here.
        LeftAlign(gui.cashContainer.Transform.Find("Caption")!.SceneObject.GetComponent<UILabel>()!, gui.totalIncome);

        // The advert box has no content, but it still gets its field and markers, so it can be
        // moved like the other parts.
        gui.advertContainer = ArcadeUI.Widget(r, "Advert Box", 640, 10, 0, -280, 2);
        gui.friendContainer = ArcadeUI.Widget(r, "Friend Box", 640, 100, 0, -300, 2);
        // The friend box starts switched off; its markers are made all the same.
        gui.friendContainer.SceneObject.SetActive(false);

        gui.bottomButtonsContainer = ArcadeUI.Widget(r, "Bottom Buttons", 720, 300, 0, -440, 2);
        var b = gui.bottomButtonsContainer.SceneObject;
        gui.bottomButtonsBG = ArcadeUI.Sprite(b, "Buttons BG", ArcadeStyle.PanelNavy, 680, 250, 0, 0, 2, sliced: true);
        var again = ArcadeUI.Button(b, "Race Again", ArcadeStyle.ButtonYellow, "", 300, 100, 150, 55, 5, key: "ResultsPanel.FinishWidget.Race Again");
        // Race Again, Proceed and the mission box share the ResultsButton component, and the kind
        // tells them apart.
        again.SceneObject.AddComponent<ResultsButton>().kind = ResultsButton.Kind.RaceAgain;
        ArcadeUI.Focusable(again.SceneObject, ButtonSelectedEffect.SelectedEffectType.FinishMenu_RaceButton, first: true);
        gui.raceButton = again;
        // This controller sits on the panel, not on the results widget, so switching the widget
        // off at the end of this method does not switch it off too.
        var face = panel.AddComponent<FinishedPanelController>();
        // The day and night icons occupy the same spot on the button. The controller gets both
        // references, because showing one means hiding the other.
        face.normalRaceButtonSprite = ArcadeUI.Sprite(again.SceneObject, "Day Icon", ArcadeStyle.CoinIcon, 40, 40, -112, 2, 7);
        face.nightRaceButtonSprite = ArcadeUI.Sprite(again.SceneObject, "Night Icon", ArcadeStyle.TicketIcon, 40, 40, -112, 2, 7);
        face.countdownLabel = ArcadeUI.Label(b, "Night Countdown", "", ArcadeStyle.BodySize, 300, 30, 150, 118, 6, ArcadeStyle.SteelLight);
        // The caption is the "Label" child that the button helper makes; the lookup depends on
        // that name.
        var againLabel = again.Transform.Find("Label")!.SceneObject.GetComponent<UILabel>()!;
        // Room for the icon on the left of the caption.
        againLabel.Transform.LocalPosition += new System.Numerics.Vector3(20f, 0f, 0f);
        // Around a centred caption, 220 units moved by 20 reach from -90 to 130. The icon ends at
        // -92, so the two just clear each other.
        againLabel.SetDimensions(220, againLabel.height);
        face.nextRaceLabel = againLabel;
        var proceed = ArcadeUI.Button(b, "Proceed", ArcadeStyle.ButtonTeal, "", 300, 100, -160, 55, 5, key: "ResultsPanel.FinishWidget.Proceed");
        proceed.SceneObject.AddComponent<ResultsButton>().kind = ResultsButton.Kind.Proceed;
        // Proceed uses the same selection effect as Race Again, but only Race Again is marked as
        // first.
        ArcadeUI.Focusable(proceed.SceneObject, ButtonSelectedEffect.SelectedEffectType.FinishMenu_RaceButton);
        gui.proceedButton = proceed;
        var missions = ArcadeUI.Button(b, "Missions", ArcadeStyle.ButtonTeal, "", 300, 84, -160, -60, 5, key: "ResultsPanel.FinishWidget.Missions");
        missions.SceneObject.AddComponent<ResultsMissionButton>();
        ArcadeUI.Focusable(missions.SceneObject, ButtonSelectedEffect.SelectedEffectType.FinishMenu_MissinsButton);
        gui.mission_resultsButton = missions;
        var share = ArcadeUI.Sprite(b, "Share", "more_games", 72, 72, 110, -60, 5);
        // A plain sprite takes no presses; the collider makes it a button.
        share.SceneObject.AddComponent<UICollider>();
        ArcadeUI.Focusable(share.SceneObject, ButtonSelectedEffect.SelectedEffectType.FinishMenu_AdvertButton);
        // The desktop shares by saving the race's picture: the more-games button turns into the share button.
        var o2 = share.SceneObject;
        // Both functions live on the same object, and the swap component gets references to them
        // and to the sprite. They must be added before the swap is wired.
        var ourGames = o2.AddComponent<OurGamesButton>();
        var saveShare = o2.AddComponent<RaceScreenshotShare>();
        var swap = o2.AddComponent<FinishWidgetMoreGamesToNativeShare>();
        swap.ourGamesFunction = ourGames;
        swap.shareFunction = saveShare;
        swap.buttonSprite = share;
        o2.AddComponent<TwitterShareButtonDisable>();
        // The field keeps the name of the more-games button even though the swap can turn this
        // sprite into the share button; its markers below move the same object either way.
        gui.ourGamesButton = share;
        var cup = ArcadeUI.Sprite(b, "Achievements", AchievementsButton.IconSprite, 72, 72, 220, -60, 5);
        // The component gets its own sprite as the icon, so it can change the picture it sits on.
        cup.SceneObject.AddComponent<AchievementsButton>().icon = cup;
        // The race's achievements are the league's trophies: the cup leads to the companion's trophy room.
        cup.SceneObject.AddComponent<UICollider>();
        ArcadeUI.Focusable(cup.SceneObject, ButtonSelectedEffect.SelectedEffectType.FinishMenu_AdvertButton);
        cup.SceneObject.AddComponent<PVGameToTrophyRoomButton>();
        gui.gamecenterButton = cup;

        (gui.topIn, gui.topOut) = Markers(gui.top, 0, 400);
        (gui.bottomIn, gui.bottomOut) = Markers(gui.bottom, 0, -300);
        (gui.distContainerIn, gui.distContainerOut) = Markers(gui.distContainer, -900, 0);
        (gui.cashContainerIn, gui.cashContainerOut) = Markers(gui.cashContainer, 900, 0);
        (gui.advertContainerIn, gui.advertContainerOut) = Markers(gui.advertContainer, -900, 0);
        (gui.friendContainerIn, gui.friendContainerOut) = Markers(gui.friendContainer, 900, 0);
        (gui.bottomButtonsBGIn, gui.bottomButtonsBGOut) = Markers(gui.bottomButtonsBG, 0, -600);
        (gui.proceedButtonIn, gui.proceedButtonOut) = Markers(gui.proceedButton, 0, -600);
        (gui.mission_resultsButtonIn, gui.mission_resultsButtonOut) = Markers(gui.mission_resultsButton, 0, -600);
        (gui.ourGamesButtonIn, gui.ourGamesButtonOut) = Markers(gui.ourGamesButton, 0, -600);
        (gui.gamecenterButtonIn, gui.gamecenterButtonOut) = Markers(gui.gamecenterButton, 0, -600);

        // The box is hung on the widget after the results, outside their container, so moving the
        // results leaves it in place.
        MissionBox(gui, o);
        gui.recordAnimation = Confetti(o);
        // Switched off only after everything is built and wired; whoever shows the results has to
        // activate this object.
        o.SetActive(false);
        return gui;
    }

    /// <summary>
    /// Gives a caption and the smaller value below it the same left edge; it changes the alignment
    /// only, not the position.
    /// </summary>
    private static void LeftAlign(params UILabel[] labels)
    {
        foreach (var l in labels) l.alignment = UILabelAlignment.Left;
    }

    /// <summary>
    /// Returns the In marker first, then the Out marker. Here x and y are the way from the item's
    /// place to its Out marker: -900 for the 640 wide distance box puts its right edge at -900 +
    /// 320 = -580, well past the screen's left edge at -360.
    /// </summary>
    private static (UIWidget, UIWidget) Markers(UIWidget item, float x, float y)
    {
        var (i, o) = ArcadeUI.Markers(item, x, y);
        return (i, o);
    }

    /// <summary>The record's confetti over the results, switched on at the end of their come-in.</summary>
    private static RecordAnimation Confetti(SceneObject parent)
    {
        var o = ArcadeUI.Node(parent, "Record Animation", 0, 300);
        var particles = o.AddComponent<ParticleSystem>();
        // The particles do not start by themselves when the object is switched on; RecordAnimation
        // holds them and has to start them.
        particles.PlayOnAwake = false;
        particles.Duration = 1.5f;
        var record = o.AddComponent<RecordAnimation>();
        record.recordAnimation = particles;
        o.SetActive(false);
        return record;
    }

    /// <summary>The box with the level ring and the three missions; its tap skips to the end.</summary>
    private static void MissionBox(FinishedGUI gui, SceneObject parent)
    {
        var box = ArcadeUI.Sprite(parent, "Mission Done", ArcadeStyle.PanelNavy, 680, 780, 0, 0, 10, sliced: true);
        gui.missionDoneContainer = box;
        // The collider and the skip button sit on the box itself, so a tap anywhere on the plate
        // counts, not only on one spot.
        gui.missionDoneContainerCollider = box.SceneObject.AddComponent<UICollider>();
        box.SceneObject.AddComponent<ResultsButton>().kind = ResultsButton.Kind.SkipMissionBox;
        ArcadeUI.Label(box.SceneObject, "Title", "", ArcadeStyle.HeaderSize, 600, 48, 0, 320, 12, ArcadeStyle.TrackYellow, bold: true,
            key: "ResultsPanel.FinishWidget.Mission Done");

        // The ring helper returns its parts separately; they are passed on below to the level-up
        // animation, which sits on the ring's header.
        var (header, bar, level, ringBack, ringFill) = LevelRing.Build(box.SceneObject, "LevelHeaderResults", 0, 160, 11);
        // The burst is a child of the header and moves with the ring. It starts inactive and does
        // not play on waking, so the animation has to do both.
        var burst = ArcadeUI.Node(header.SceneObject, "Burst");
        var particles = burst.AddComponent<ParticleSystem>();
        particles.Duration = 0.6f;
        particles.PlayOnAwake = false;
        burst.SetActive(false);
        var ring = header.SceneObject.AddComponent<MissionDoneContainerLevelUpAnimation>();
        ring.progressbar = bar;
        ring.levelNumber = level;
        ring.background = ringBack;
        ring.foreground = ringFill;
        ring.particleEffect = particles;

        // The rows and their markers share this parent, so their positions are measured from the
        // same origin and can be compared directly.
        var rows = ArcadeUI.Widget(box.SceneObject, "ActualMissionsForDone", 680, 330, 0, -160, 11);
        for (int i = 0; i < 3; i++)
        {
            // Names count from 1. The number ties a row to its markers: Mission1 belongs with
            // Mission1Out, Mission1Out2 and Mission1In. Nothing here stores them in a field, so
            // the names are the only link and must stay in step.
            string n = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The rows stand 106 apart around the middle: 106, 0 and -106 for i = 0, 1 and 2.
            float y = 106 - i * 106;
            var row = MissionRow.Build(rows.SceneObject, "Mission" + n, 0, y, 12, 620, "menu_content_upgrade_iconholder_red");
            // Out lies off the left side and Out2 off the right, both at the row's height, so a
            // row can leave on one side and another can enter from the other without moving up or
            // down.
            ArcadeUI.Marker(rows.SceneObject, "Mission" + n + "Out", row.width, row.height, -900, y);
            ArcadeUI.Marker(rows.SceneObject, "Mission" + n + "Out2", row.width, row.height, 900, y);
            // In repeats the row's own place and size; change both together, or the row will come
            // to rest somewhere other than where it was built.
            ArcadeUI.Marker(rows.SceneObject, "Mission" + n + "In", row.width, row.height, 0, y);
        }
    }
}
