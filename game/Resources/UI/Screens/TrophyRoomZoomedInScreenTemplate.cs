/*
 * Builds the close-up trophy view as a template and stores its controls in the
 * TrophyRoomZoomedInScreen component. The wall and floor hang on the root while the carousel,
 * labels and two action buttons hang on "Room", so the animated part can fade and scale in front
 * of a backdrop that stays still. Two separate animators are set up: one on "Room" for entering
 * and leaving, one on the star panel for its confetti. Both report or are steered by state, event
 * and parameter names shared with the screen. Card and Rounded provide the common panel and button
 * look.
 */
using System.Numerics;
using Mireth.Project.Resources.UI.Trophies;
using Mireth.Project.UI;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI.Screens;

/// <summary>
/// The zoomed trophy room: the lit showroom wall, every trophy in a trophy-mode carousel, the centred trophy's
/// name and status above it, "DID YOU KNOW?" and race day below, the fact panel, the star panel with its
/// confetti, and the input block on top. The room animator (with its events component) lives on "Room".
/// </summary>
[ResourceBuilder("UI/Screens/TrophyRoomZoomedInScreen")]
public static class TrophyRoomZoomedInScreenTemplate
{
    /// <summary>
    /// Creation order is stacking order here: backdrop, room, back button, fact panel, input block,
    /// star panel. Moving a step changes what covers what, and so which control gets a tap.
    /// </summary>
    public static object Build()
    {
        var root = UiKit.ViewTemplate("TrophyRoomZoomedInScreen");
        var t = root.Transform;
        var wall = UiKit.Fill(UiKit.Rect(t, "Wall", Vector2.Zero, Vector2.One), CompanionStyle.White, raycast: true);
        wall.Sprite = TrophyArt.Wall();
        UiKit.Fill(UiKit.Rect(t, "Floor", Vector2.Zero, new Vector2(1f, 0.34f)), CompanionStyle.White).Sprite = TrophyArt.Floor();

        var room = UiKit.Rect(t, "Room", Vector2.Zero, Vector2.One);
        // The room clips fade the empty path, which for an animator on this object means "Room"
        // itself, so the group they drive has to be here.
        room.SceneObject.AddComponent<CanvasGroup>();
        var screen = root.AddComponent<TrophyRoomZoomedInScreen>();

        var carousel = CarouselKit.Build(room, "TrophyCarousel", new Vector2(0.5f, 0.5f), new Vector2(1920f, 700f), new Vector2(0f, -40f),
            TrophyTemplate.Size, 90f, endScale: 1.15f);
        CarouselKit.MakeTrophyCarousel(carousel, 40f, 0f, -30f);
        // The screen gets the carousel component, while the events component further down gets the
        // same carousel as a scene object.
        screen._trophyCarousel = carousel;

        screen._selectedTrophyName = UiKit.Label(UiKit.Rect(room, "SelectedTrophyName", new Vector2(0f, 1f), Vector2.One, new Vector2(300f, -150f), new Vector2(-300f, -60f)),
            string.Empty, CompanionStyle.TitleSize, CompanionStyle.TrackYellow);
        screen._selectedTrophyName.FontStyle = FontStyle.Bold;
        screen._selectedTrophyStatus = UiKit.Label(UiKit.Rect(room, "SelectedTrophyStatus", new Vector2(0f, 1f), Vector2.One, new Vector2(300f, -210f), new Vector2(-300f, -150f)),
            string.Empty, CompanionStyle.BodySize, CompanionStyle.White);

        // Outside "Room", so it stays in place and opaque while the intro and exit clips run.
        screen._back = Rounded(UiKit.Button(t, "BackButton", "BACK", new Vector2(0f, 1f), new Vector2(220f, 80f), new Vector2(150f, -80f)));
        screen._trophyFactButton = Rounded(UiKit.Button(room, "TrophyFactButton", "DID YOU KNOW?", new Vector2(0f, 0f), new Vector2(380f, 96f),
            new Vector2(260f, 80f)));
        screen._raceDayButton = Rounded(UiKit.Button(room, "RaceDayButton", "RACE DAY", new Vector2(1f, 0f), new Vector2(380f, 96f),
            new Vector2(-260f, 80f), CompanionStyle.TrackYellow, CompanionStyle.NightNavy));

        // Card writes the body label straight into the screen's field through its out parameter,
        // so no second assignment is needed.
        var facts = Card(t, "TrophyFactsPanel", new Vector2(1000f, 360f), "DID YOU KNOW?", out screen._factsPanelBodyText);
        // GetComponent finds the background image that Card has put on this same object; the whole
        // panel thereby becomes the tap target.
        facts.SceneObject.AddComponent<Button>().TargetGraphic = facts.SceneObject.GetComponent<Image>();
        facts.SceneObject.SetActive(false);
        screen._trophyFactsPanel = facts.SceneObject;

        // The block covers the view, but not the star panel: a star shown while blocked must still close.
        var block = UiKit.Fill(UiKit.Rect(t, "InputBlock", Vector2.Zero, Vector2.One), new Color32(0, 0, 0, 0), raycast: true);
        // Invisible but catching raycasts over the full view, the back button and fact panel
        // included. Unlike the two panels, it is left active in the template.
        screen._inputBlock = block.SceneObject;
        BuildStarPanel(t, screen);

        // Placed on "Room" together with the events component, so the clips' empty path and their
        // event names refer to the same object.
        var animator = room.SceneObject.AddComponent<Animator>();
        animator.Controller = RoomController();
        var events = room.SceneObject.AddComponent<ZoomedInScreenAnimationEvents>();
        events._trophyCarousel = carousel.SceneObject;
        screen._roomAnimator = animator;
        screen.SetInitialInputEnabled(true);
        return root;
    }

    /// <summary>The star panel: a dimmed screen, a card with the star on its colour, title, text and close, and confetti.</summary>
    private static void BuildStarPanel(Transform parent, TrophyRoomZoomedInScreen screen)
    {
        var panel = UiKit.Rect(parent, "CongratulationsPanel", Vector2.Zero, Vector2.One);
        UiKit.Fill(panel, new Color32(0, 0, 0, 150), raycast: true);
        var card = UiKit.Box(panel, "Card", new Vector2(0.5f, 0.5f), new Vector2(1000f, 640f));
        var back = UiKit.Fill(card, CompanionStyle.DeepTeal, raycast: true);
        back.Sprite = MenuIcons.RoundedPanel();
        back.Type = ImageType.Sliced;
        // The card is filled from the top down: the disc covers 40 to 260 below the edge, the
        // title 270 to 340, and the description starts at 350. At the bottom the description stops
        // at 140, above the close button, which ends at 122.
        var disc = UiKit.Fill(UiKit.Box(card, "StarBackground", new Vector2(0.5f, 1f), new Vector2(220f, 220f), new Vector2(0f, -150f)), CompanionStyle.White);
        disc.Sprite = MenuIcons.Create(MenuIcons.Glyph.Badge);
        screen._congratulationsStarBackground = disc;
        // A child of the disc, so it stays centred on it wherever the disc is moved.
        var star = UiKit.Fill(UiKit.Box(disc.RectTransformOf, "Star", new Vector2(0.5f, 0.5f), new Vector2(170f, 170f)), CompanionStyle.White);
        star.PreserveAspect = true;
        screen._congratulationsStar = star;
        screen._congratulationsTitleText = UiKit.Label(UiKit.Rect(card, "Title", new Vector2(0f, 1f), Vector2.One, new Vector2(40f, -340f), new Vector2(-40f, -270f)),
            string.Empty, CompanionStyle.HeaderSize, CompanionStyle.TrackYellow);
        screen._congratulationsTitleText.FontStyle = FontStyle.Bold;
        screen._congratulationsDescriptionText = UiKit.Label(UiKit.Rect(card, "Description", Vector2.Zero, Vector2.One, new Vector2(60f, 140f), new Vector2(-60f, -350f)),
            string.Empty, CompanionStyle.BodySize, CompanionStyle.White);
        screen._congratulationsCloseButton = Rounded(UiKit.Button(card, "CloseButton", "CLOSE", new Vector2(0.5f, 0f), new Vector2(300f, 84f), new Vector2(0f, 80f),
            CompanionStyle.TrackYellow, CompanionStyle.NightNavy));

        var confetti = UiKit.Rect(panel, "Confetti", Vector2.Zero, Vector2.One);
        confetti.SceneObject.AddComponent<CanvasGroup>();
        var colours = new[] { CompanionStyle.TrackYellow, CompanionStyle.SignalOrange, CompanionStyle.White, TrophyArt.Bronze, TrophyArt.Silver };
        // The fixed seed gives the same scatter on each build. The order of the draws counts too:
        // each piece takes x, then y, then its angle, so an extra draw would shift all the pieces
        // after it.
        var rng = new Random(16);
        for (int i = 0; i < 40; i++)
        {
            // The anchors spread the pieces over the full width and the upper 45 percent of the
            // panel. The modulo walks through the five colours, so 40 pieces give eight of each;
            // piece 7, for example, gets index 2, white.
            var bit = UiKit.Fill(UiKit.Box(confetti, "Bit" + i, new Vector2((float)rng.NextDouble(), 0.55f + (float)rng.NextDouble() * 0.45f),
                new Vector2(14f, 24f)), colours[i % colours.Length]);
            bit.RectTransformOf.LocalEulerAngles = new Vector3(0f, 0f, rng.Next(0, 180));
        }
        var animator = panel.SceneObject.AddComponent<Animator>();
        var controller = new AnimatorController("StarPanel");
        var layer = controller.BaseLayer;
        // As the default state, the confetti is what the animator starts with. The pieces fall
        // together because the clip moves their parent by 520 while fading it out.
        layer.DefaultState = layer.AddState(TrophyRoomZoomedInScreen.CongratulationsConfetti,
            RoomAnimation.Clip(TrophyRoomZoomedInScreen.CongratulationsConfetti, 1.6f).Fade("Confetti", 1f, 0f, easeOut: false).MoveY("Confetti", 0f, -520f));
        // The resting alternative: it holds the confetti at zero alpha. No transition leads here,
        // so it has to be played by name.
        layer.AddState(TrophyRoomZoomedInScreen.CongratulationsNone, RoomAnimation.Clip(TrophyRoomZoomedInScreen.CongratulationsNone, 0.01f).Fade("Confetti", 0f, 0f));
        animator.Controller = controller;
        panel.SceneObject.SetActive(false);
        screen._congratulationsPanel = panel.SceneObject;
    }

    /// <summary>
    /// "Intro" lifts the room in and makes the centred trophy jump; "PreAnimateOut" jumps it once more; the bool
    /// "ExitingZoomedScreen" then fades the room and its end goes back to the front room.
    /// </summary>
    private static AnimatorController RoomController()
    {
        var controller = new AnimatorController("TrophyRoomZoomed");
        // A bool, not a trigger: it keeps its value after the transition instead of being consumed
        // by it.
        controller.AddParameter(TrophyRoomZoomedInScreen.ExitingZoomedScreenBool, AnimatorControllerParameterType.Bool);
        var layer = controller.BaseLayer;
        // Plays by itself as the default state; the jump event waits for the end at 0.7 seconds,
        // when the room is opaque and at full scale.
        layer.DefaultState = layer.AddState("Intro", RoomAnimation.Clip("Intro", 0.7f, (0.7f, "TriggerTrophyJump")).Fade("", 0f, 1f).Scale("", 0.92f, 1f));
        // The fade from 1 to 1 changes nothing visible; it keeps the room opaque for one second
        // while the jump, raised at time 0, plays.
        layer.AddState(TrophyRoomZoomedInScreen.PreAnimateOutState,
            RoomAnimation.Clip(TrophyRoomZoomedInScreen.PreAnimateOutState, 1f, (0f, "TriggerReverseTrophyJump")).Fade("", 1f, 1f));
        // The event shares the clip's length of 0.35, so the return to the front room starts only
        // once this room has faded out.
        layer.OnTrigger(RoomAnimation.Clip("ExitRoom", 0.35f, (0.35f, "BackToFrontTrophyRoom")).Fade("", 1f, 0f, easeOut: false).Scale("", 1f, 0.8f, easeOut: false),
            TrophyRoomZoomedInScreen.ExitingZoomedScreenBool);
        return controller;
    }

    /// <summary>
    /// Makes a centred panel with a fixed title band, 24 to 90 below the top, and a body that takes
    /// the rest. At 1000 by 360 the body is 900 by 220; the margins do not scale, so a card 140
    /// high or less would leave it no room. The label comes back empty through body.
    /// </summary>
    private static RectTransform Card(Transform parent, string name, Vector2 size, string title, out Text body)
    {
        var card = UiKit.Box(parent, name, new Vector2(0.5f, 0.5f), size);
        var back = UiKit.Fill(card, CompanionStyle.DeepTeal, raycast: true);
        back.Sprite = MenuIcons.RoundedPanel();
        back.Type = ImageType.Sliced;
        UiKit.Label(UiKit.Rect(card, "Title", new Vector2(0f, 1f), Vector2.One, new Vector2(40f, -90f), new Vector2(-40f, -24f)),
            title, CompanionStyle.HeaderSize, CompanionStyle.TrackYellow).FontStyle = FontStyle.Bold;
        body = UiKit.Label(UiKit.Rect(card, "Body", Vector2.Zero, Vector2.One, new Vector2(50f, 40f), new Vector2(-50f, -100f)),
            string.Empty, CompanionStyle.BodySize, CompanionStyle.White);
        return card;
    }

    /// <summary>
    /// Restyles the button in place and returns the same instance, so the call can wrap a creation
    /// inside an assignment. A button whose target graphic is null or not an Image comes back
    /// unchanged. The front trophy room uses it too.
    /// </summary>
    internal static Button Rounded(Button button)
    {
        if (button.TargetGraphic is Image image)
        {
            image.Sprite = MenuIcons.RoundedPanel();
            image.Type = ImageType.Sliced;
        }
        return button;
    }
}
