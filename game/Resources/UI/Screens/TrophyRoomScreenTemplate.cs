/*
 * Builds the front trophy room as a template object and wires its controls into the
 * TrophyRoomScreen component. Build lays out everything that zooms under "Room", puts the back
 * button, fact panel and guide beside it on the root, and finally attaches an animator to the
 * root. RoomController's clips find their targets by object path relative to that root, so the
 * names given while building and the paths in the clips have to change together. Texts and
 * pictures that depend on the player start empty or with a fallback, and the panels start
 * inactive.
 */
using System.Numerics;
using Mireth.Project.Resources.UI.Trophies;
using Mireth.Project.UI;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI.Screens;

/// <summary>
/// The front trophy room: a lit showroom wall with spotlights over three pedestals, the red carpet rolled out
/// to the middle one, the banner with the middle trophy's name and status, the favourite driver's number on the
/// pennant and the middle pedestal, the default car's framed picture, five fun-fact objects along the floor, the
/// fact panel and the first-visit guide. Its animator zooms the room in and out.
/// </summary>
[ResourceBuilder("UI/Screens/TrophyRoomScreen")]
public static class TrophyRoomScreenTemplate
{
    /// <summary>
    /// The order is a contract: the loop in Build turns each entry into a button at the same index,
    /// and those indexes are then assigned by position to the screen's five fact fields. Swapping
    /// two entries here would swap their captions but leave the fields in the old order.
    /// </summary>
    private static readonly (string Name, string Caption)[] Facts =
    {
        ("PitCrewFactsButton", "PIT CREW"), ("LittleKnownFactsButton", "LITTLE KNOWN"), ("CarFactsButton", "CARS"),
        ("RecordsFactsButton", "RECORDS"), ("TrackFactsButton", "TRACKS"),
    };

    /// <summary>
    /// Sibling order decides what is drawn on top, so the steps run from the wall forward to the
    /// guide. The returned root is a template with its component fields already filled.
    /// </summary>
    public static object Build()
    {
        var root = SceneObject.CreateTemplate("TrophyRoomScreen");
        root.AddComponent<RectTransform>().Stretch();
        // The "Out" clip fades the empty path, which is the root itself, so the group has to sit
        // here for the whole page to fade, back button included.
        root.AddComponent<CanvasGroup>();
        var t = root.Transform;
        var screen = root.AddComponent<TrophyRoomScreen>();

        var room = UiKit.Rect(t, "Room", Vector2.Zero, Vector2.One);
        // A second group, for the clips that fade only "Room"; whatever hangs directly on the root
        // keeps its own opacity during a zoom.
        room.SceneObject.AddComponent<CanvasGroup>();
        UiKit.Fill(UiKit.Rect(room, "Wall", Vector2.Zero, Vector2.One), CompanionStyle.White, raycast: true).Sprite = TrophyArt.Wall();
        UiKit.Fill(UiKit.Rect(room, "Floor", Vector2.Zero, new Vector2(1f, 0.36f)), CompanionStyle.White).Sprite = TrophyArt.Floor();
        // Comes after the floor and before the pedestals, so the carpet lies on the one and runs
        // behind the others.
        BuildCarpet(room, root);

        var pedestalSprite = TrophyArt.Pedestal();
        float[] xs = { -600f, 0f, 600f };
        for (int i = 0; i < 3; i++)
        {
            // The middle place is full size and the outer two are 0.78 of it, which makes them
            // look further back. An outer pedestal is 280.8 by 171.6 and sits at -211.6 instead of
            // -230, so its foot ends at about -297 against -340 in the middle.
            float scale = i == 1 ? 1f : 0.78f;
            var pedestal = UiKit.Fill(UiKit.Box(room, "Pedestal" + i, new Vector2(0.5f, 0.5f), new Vector2(360f, 220f) * scale,
                new Vector2(xs[i], -230f * (i == 1 ? 1f : 0.92f))), CompanionStyle.White);
            pedestal.Sprite = pedestalSprite;
            // The box keeps the template's full size and is shrunk through LocalScale, so the
            // trophy's inner layout stays the same at both scales. Only the height of its position
            // is scaled: 40 in the middle, 31.2 at the sides.
            var display = UiKit.Box(room, "Trophy" + i, new Vector2(0.5f, 0.5f), TrophyTemplate.Size, new Vector2(xs[i], 40f * scale));
            display.LocalScale = new Vector3(scale, scale, 1f);
            var trophy = display.SceneObject.AddComponent<Trophy>();
            // Fill builds the trophy's parts inside the box and sets the component's fields, so it
            // has to run before the lines below, which use the tap button and _showNextStar.
            TrophyTemplate.Fill(display, trophy, out _, out var tap);
            // On the shelf the trophies are looked at, not asked about: the zoomed view has the challenges.
            tap.Interactable = false;
            trophy._showNextStar!.SceneObject.SetActive(false);
            // Added from left to right, so index 1 is the trophy on the middle pedestal, the one
            // above the carpet.
            screen._trophies.Add(trophy);
        }
        // One badge sprite serves both the pedestal and the pennant. Both images also go into
        // _driverNumberImages, so the screen can replace the two together.
        var logo = LogoArt.Create(300, 100, compact: true);
        var numberOnPedestal = UiKit.Fill(UiKit.Box(room, "PedestalNumber", new Vector2(0.5f, 0.5f), new Vector2(120f, 80f), new Vector2(0f, -280f)),
            CompanionStyle.White);
        numberOnPedestal.Sprite = logo;
        numberOnPedestal.PreserveAspect = true;
        screen._driverNumberImages.Add(numberOnPedestal);

        // Tapping the shelf zooms in: one wide invisible button over the three trophies.
        var zoom = UiKit.Fill(UiKit.Box(room, "TrophiesZoomButton", new Vector2(0.5f, 0.5f), new Vector2(1600f, 560f), new Vector2(0f, -40f)),
            new Color32(0, 0, 0, 0), raycast: true);
        // The graphic has zero alpha but takes raycasts, which is what lets an unseen area receive
        // the tap. It spans 1600 by 560 around the trophies and is created after them, so it lies
        // in front.
        var zoomButton = zoom.SceneObject.AddComponent<Button>();
        zoomButton.TargetGraphic = zoom;
        screen._trophiesZoomButton = zoomButton;

        var banner = UiKit.Box(room, "TrophyBanner", new Vector2(0.5f, 1f), new Vector2(1000f, 150f), new Vector2(0f, -110f));
        var bannerBack = UiKit.Fill(banner, CompanionStyle.DeepTeal);
        bannerBack.Sprite = MenuIcons.RoundedPanel();
        bannerBack.Type = ImageType.Sliced;
        // A light sweeps over the banner when the room comes into view.
        bannerBack.Material = new Material(Shader.Get("UI/Shimmer")) { Name = "BannerShimmer" };
        banner.SceneObject.AddComponent<Shimmer>();
        screen._selectedTrophyName = UiKit.Label(UiKit.Rect(banner, "SelectedTrophyName", new Vector2(0f, 0.45f), Vector2.One), string.Empty,
            CompanionStyle.HeaderSize, CompanionStyle.TrackYellow);
        screen._selectedTrophyName.FontStyle = FontStyle.Bold;
        screen._selectedTrophyStatus = UiKit.Label(UiKit.Rect(banner, "SelectedTrophyStatus", Vector2.Zero, new Vector2(1f, 0.48f)), string.Empty,
            CompanionStyle.BodySize, CompanionStyle.White);
        // The whole banner object is handed over besides its two labels, so it can be shown or
        // hidden as one.
        screen._trophyBanner = banner.SceneObject;
        var hint = UiKit.Label(UiKit.Box(room, "TapTrophiesHintText", new Vector2(0.5f, 1f), new Vector2(1000f, 50f), new Vector2(0f, -215f)),
            "TAP THE TROPHIES TO SEE THEM UP CLOSE", CompanionStyle.CaptionSize, CompanionStyle.SteelLight);
        screen._TapTrophiesHintText = hint.SceneObject;

        var pennant = UiKit.Box(room, "Pennant", new Vector2(0.5f, 1f), new Vector2(180f, 230f), new Vector2(-840f, -270f));
        var pennantBack = UiKit.Fill(pennant, CompanionStyle.DeepTeal);
        pennantBack.Sprite = MenuIcons.RoundedPanel();
        pennantBack.Type = ImageType.Sliced;
        var pennantNumber = UiKit.Fill(UiKit.Box(pennant, "DriverNumber", new Vector2(0.5f, 0.55f), new Vector2(160f, 160f)), CompanionStyle.White);
        // Without a favourite driver the surfaces keep the league's badge.
        pennantNumber.Sprite = logo;
        pennantNumber.PreserveAspect = true;
        screen._driverNumberImages.Add(pennantNumber);
        UiKit.Label(UiKit.Rect(pennant, "Caption", Vector2.Zero, new Vector2(1f, 0.2f)), "MY DRIVER", CompanionStyle.CaptionSize, CompanionStyle.White);

        var frame = UiKit.Box(room, "VehicleFrame", new Vector2(0.5f, 1f), new Vector2(340f, 220f), new Vector2(700f, -190f));
        var frameBack = UiKit.Fill(frame, CompanionStyle.TrackYellow);
        frameBack.Sprite = MenuIcons.RoundedPanel(8);
        frameBack.Type = ImageType.Sliced;
        // The insets leave 10 at the sides and top and 40 at the bottom, so the picture gets 320
        // by 170 of the 340 by 220 frame. The caption fills exactly the 40 that stay free.
        var vehicle = UiKit.Fill(UiKit.Rect(frame, "PlayerVehicleImage", Vector2.Zero, Vector2.One, new Vector2(10f, 40f), new Vector2(-10f, -10f)), CompanionStyle.White);
        // The silhouette is what the frame shows until the screen puts another picture in the
        // image.
        vehicle.Sprite = TrophyArt.CarSilhouette();
        vehicle.PreserveAspect = true;
        screen._playerVehicleImage = vehicle;
        UiKit.Label(UiKit.Rect(frame, "Caption", Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 40f)), "MY RIDE",
            CompanionStyle.CaptionSize, CompanionStyle.NightNavy).FontStyle = FontStyle.Bold;

        var factButtons = new Button[Facts.Length];
        var badge = TrophyArt.FactBadge();
        for (int i = 0; i < Facts.Length; i++)
        {
            // Subtracting 2 centres five cells on the room: x runs -760, -380, 0, 380, 760. With
            // another number of facts the row would sit off centre.
            var cell = UiKit.Box(room, Facts[i].Name, new Vector2(0.5f, 0f), new Vector2(170f, 210f), new Vector2((i - 2) * 380f, 110f));
            var picture = UiKit.Fill(UiKit.Box(cell, "Picture", new Vector2(0.5f, 1f), new Vector2(150f, 150f), new Vector2(0f, -75f)), CompanionStyle.White, raycast: true);
            picture.Sprite = badge;
            picture.PreserveAspect = true;
            // The caption reaches 60 past the cell on each side, so 290 wide for a cell of 170.
            // That still fits the step of 380 between cells, leaving 90 between neighbouring
            // captions.
            UiKit.Label(UiKit.Rect(cell, "Caption", Vector2.Zero, new Vector2(1f, 0f), new Vector2(-60f, 0f), new Vector2(60f, 50f)), Facts[i].Caption,
                CompanionStyle.CaptionSize, CompanionStyle.White).FontStyle = FontStyle.Bold;
            var button = cell.SceneObject.AddComponent<Button>();
            button.TargetGraphic = picture;
            factButtons[i] = button;
        }
        (screen._pitCrewFactsButton, screen._littleKnownFactsButton, screen._carFactsButton, screen._recordsFactsButton, screen._trackFactsButton) =
            (factButtons[0], factButtons[1], factButtons[2], factButtons[3], factButtons[4]);

        // Parented to the root, not to "Room", so it neither scales nor fades with the zoom clips.
        screen._backButton = TrophyRoomZoomedInScreenTemplate.Rounded(UiKit.Button(t, "BackButton", "BACK", new Vector2(0f, 1f), new Vector2(220f, 80f), new Vector2(150f, -80f)));

        var facts = UiKit.Box(t, "FactsPanel", new Vector2(0.5f, 0.5f), new Vector2(1000f, 360f));
        var factsBack = UiKit.Fill(facts, CompanionStyle.DeepTeal, raycast: true);
        factsBack.Sprite = MenuIcons.RoundedPanel();
        factsBack.Type = ImageType.Sliced;
        UiKit.Label(UiKit.Rect(facts, "Title", new Vector2(0f, 1f), Vector2.One, new Vector2(40f, -90f), new Vector2(-40f, -24f)), "FUN FACT",
            CompanionStyle.HeaderSize, CompanionStyle.TrackYellow).FontStyle = FontStyle.Bold;
        screen._factsPanelBodyText = UiKit.Label(UiKit.Rect(facts, "Body", Vector2.Zero, Vector2.One, new Vector2(50f, 40f), new Vector2(-50f, -100f)),
            string.Empty, CompanionStyle.BodySize, CompanionStyle.White);
        // The background is the button's graphic, which makes the whole panel one tap target. The
        // button has no field of its own on the screen; it is reached through the panel object
        // stored below.
        facts.SceneObject.AddComponent<Button>().TargetGraphic = factsBack;
        facts.SceneObject.SetActive(false);
        screen._factsPanel = facts.SceneObject;

        // Built last so that the guide and its dimming lie over the room, the back button and the
        // fact panel.
        BuildGuide(t, screen);

        // Must be on the root: the clip paths "Room", "Room/CarpetTopMask", "FTUXPanel" and the
        // empty path are resolved from here.
        var animator = root.AddComponent<Animator>();
        animator.Controller = RoomController();
        screen.SetInitialInputEnabled(true);
        return root;
    }

    /// <summary>
    /// The carpet seen through a mask of its own perspective outline. The intro slides the mask up from under the
    /// floor while its children stay where they are, so the carpet rolls out instead of sliding in.
    /// </summary>
    private static void BuildCarpet(RectTransform room, SceneObject root)
    {
        // Anchored to the bottom edge with its centre at 165, half its height, so at rest it
        // covers 0 to 330. The intro moves it from -165, where it lies wholly below the edge, to
        // this same 165; a new height needs new numbers in that clip.
        var mask = UiKit.Box(room, "CarpetTopMask", new Vector2(0.5f, 0f), new Vector2(760f, 330f), new Vector2(0f, 165f));
        UiKit.Fill(mask, CompanionStyle.White).Sprite = TrophyArt.CarpetShape();
        // The outline only cuts its children; with ShowMaskGraphic off, the white shape itself is
        // not drawn.
        mask.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        UiKit.Fill(UiKit.Rect(mask, "Carpet", Vector2.Zero, Vector2.One), CompanionStyle.White).Sprite = TrophyArt.CarpetPattern();
        var edge = UiKit.Box(room, "CarpetBottomMask", new Vector2(0.5f, 0f), new Vector2(760f, 12f), new Vector2(0f, 6f));
        edge.SceneObject.AddComponent<RectMask2D>();
        UiKit.Fill(UiKit.Rect(edge, "Edge", Vector2.Zero, Vector2.One), CompanionStyle.TrackYellow);
        // Sits on the root beside the animator and gets both masks, the tall one for the carpet
        // and the strip of 12 for its yellow front edge.
        var roll = root.AddComponent<CarpetRollMask>();
        roll._topMask = mask;
        roll._bottomMask = edge;
    }

    private static void BuildGuide(Transform parent, TrophyRoomScreen screen)
    {
        var panel = UiKit.Rect(parent, "FTUXPanel", Vector2.Zero, Vector2.One);
        panel.SceneObject.AddComponent<CanvasGroup>();
        // Black at 170 of 255 dims the room to about a third of its brightness, and the raycast
        // keeps taps from reaching the controls behind the guide.
        UiKit.Fill(panel, new Color32(0, 0, 0, 170), raycast: true);
        var card = UiKit.Box(panel, "Card", new Vector2(0.5f, 0.5f), new Vector2(1100f, 760f));
        var back = UiKit.Fill(card, CompanionStyle.DeepTeal, raycast: true);
        back.Sprite = MenuIcons.RoundedPanel();
        back.Type = ImageType.Sliced;
        UiKit.Label(UiKit.Rect(card, "Title", new Vector2(0f, 1f), Vector2.One, new Vector2(40f, -110f), new Vector2(-40f, -30f)),
            "WELCOME TO YOUR TROPHY ROOM", CompanionStyle.HeaderSize, CompanionStyle.TrackYellow).FontStyle = FontStyle.Bold;
        var tap = UiKit.Fill(UiKit.Box(card, "FTUXTrophyTapArea", new Vector2(0.5f, 0.56f), new Vector2(260f, 300f)), CompanionStyle.White);
        tap.Sprite = TrophyArt.Cup();
        tap.PreserveAspect = true;
        screen._FTUXTrophyTapAreaImage = tap;
        // The text takes 150 to 250 above the card's bottom. That keeps it clear of the button,
        // which ends at 125, and of the cup, which starts at about 276.
        UiKit.Label(UiKit.Rect(card, "Text", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(60f, 150f), new Vector2(-60f, 250f)),
            "Race on race day, build cars and watch videos to earn stars. Tap the trophies to see every challenge.",
            CompanionStyle.BodySize, CompanionStyle.White);
        screen._FTUXPanelContinueButton = TrophyRoomZoomedInScreenTemplate.Rounded(UiKit.Button(card, "ContinueButton", "CONTINUE",
            new Vector2(0.5f, 0f), new Vector2(320f, 90f), new Vector2(0f, 80f), CompanionStyle.TrackYellow, CompanionStyle.NightNavy));
        // Starts inactive, so the object has to be activated before the "EnterFTUX" fade can be
        // seen.
        panel.SceneObject.SetActive(false);
        screen._FTUXPanel = panel.SceneObject;
    }

    /// <summary>
    /// Layer 0 moves the room: "Shown", "TrophyRoomRegularIntro" (with the carpet rolling out), "ZoomIn", "ZoomOut"
    /// and the page's own "Out". Layer 1 fades the first-visit guide in ("EnterFTUX") and out ("ExitFTUX").
    /// </summary>
    private static AnimatorController RoomController()
    {
        // States added with AddState have no transition leading to them here, so apart from the
        // default they must be played by name. Those added with OnTrigger are entered through
        // their parameter, which has to be registered first.
        var controller = new AnimatorController("TrophyRoom");
        foreach (var trigger in new[] { TrophyRoomScreen.ZoomInTrigger, TrophyRoomScreen.ZoomOutTrigger, TrophyRoomScreen.EnterFTUXTrigger,
                     TrophyRoomScreen.ExitFTUXTrigger, Mireth.Tolvane.UI.Experimental.View.AnimateInTrigger, ViewTransition.AnimateOutTrigger })
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        // The stack's opening trigger has no state of its own: the room opens itself and plays its intro when it starts.
        var layer = controller.BaseLayer;
        // A clip of 0.01 seconds that only holds a pose: the room opaque and at normal scale.
        layer.DefaultState = layer.AddState("Shown", RoomAnimation.Clip("Shown", 0.01f).Fade("Room", 1f, 1f).Scale("Room", 1f, 1f));
        layer.AddState(TrophyRoomScreen.RegularIntroState, RoomAnimation.Clip(TrophyRoomScreen.RegularIntroState, 0.6f)
            .Fade("Room", 0f, 1f).Scale("Room", 1.06f, 1f).MoveY("Room/CarpetTopMask", -165f, 165f));
        // Looks up the state added just above by the same name, so the order matters. The event
        // time equals the clip's 0.6 seconds; if the length changes, this has to follow.
        layer.FindState(TrophyRoomScreen.RegularIntroState)!.Motion!.AddEvent(0.6f, "TriggerShimmerNow");
        // Ends with the room transparent and at 1.6 scale, which is exactly where the zoom out
        // below begins. Keeping the two ends equal avoids a jump between them.
        layer.OnTrigger(RoomAnimation.Clip(TrophyRoomScreen.ZoomInTrigger, 0.5f).Fade("Room", 1f, 0f, easeOut: false).Scale("Room", 1f, 1.6f, easeOut: false),
            TrophyRoomScreen.ZoomInTrigger);
        layer.OnTrigger(RoomAnimation.Clip(TrophyRoomScreen.ZoomOutTrigger, 0.5f, (0.5f, "TriggerShimmerNow")).Fade("Room", 0f, 1f).Scale("Room", 1.6f, 1f),
            TrophyRoomScreen.ZoomOutTrigger);
        // The closed event fires at 0.25, the end of the fade, so the page is already invisible
        // when it is reported closed.
        layer.OnTrigger(RoomAnimation.Clip("Out", 0.25f, (0.25f, ViewTransition.ClosedEvent)).Fade("", 1f, 0f, easeOut: false), ViewTransition.AnimateOutTrigger);

        // A layer of its own lets the guide fade while layer 0 plays any room state; the two touch
        // different objects.
        var guide = controller.AddLayer("FTUX");
        guide.DefaultState = guide.AddState("FTUXHidden", RoomAnimation.Clip("FTUXHidden", 0.01f).Fade("FTUXPanel", 0f, 0f));
        guide.OnTrigger(RoomAnimation.Clip(TrophyRoomScreen.EnterFTUXTrigger, 0.35f).Fade("FTUXPanel", 0f, 1f), TrophyRoomScreen.EnterFTUXTrigger);
        // "OnFTUXComplete" is raised only when the fade has reached zero at 0.3 seconds, so hiding
        // the panel in response causes no visible cut.
        guide.OnTrigger(RoomAnimation.Clip(TrophyRoomScreen.ExitFTUXTrigger, 0.3f, (0.3f, "OnFTUXComplete")).Fade("FTUXPanel", 1f, 0f, easeOut: false),
            TrophyRoomScreen.ExitFTUXTrigger);
        return controller;
    }
}
