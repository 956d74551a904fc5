/*
 * Assembles the trophy template and the animator that reveals it. Build creates the root with its
 * Trophy component, puts the visible pieces under one "Visual" child through Fill, then hands the
 * picture, shadow and tap button to the grid item. Fill creates the pieces and stores them in the
 * Trophy's fields, so that component must exist before Fill is called. IntroController animates
 * the "Visual" child by name, starting hidden.
 */
using System.Numerics;
using Mireth.Project.UI;
using Mireth.Project.UI.Controls.FavouriteDriver;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI.Trophies;

/// <summary>
/// A trophy on display: turning light rays behind it, its picture over a soft shadow, a padlock while locked,
/// four stars that are also buttons, and a "CHALLENGES" button for the next star. The zoomed room's carousel
/// copies it; its animator plays "StandardTrophyIntro" when the trophies are revealed.
/// </summary>
[ResourceBuilder(Path)]
public static class TrophyTemplate
{
    public const string Path = "Trophy";
    public const string IntroState = "StandardTrophyIntro";
    public static readonly Vector2 Size = new(380f, 600f);

    private static readonly Color32 UnearnedStar = new(0x44, 0x4E, 0x5A, 255);

    public static object Build()
    {
        var root = SceneObject.CreateTemplate("Trophy");
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = Size;
        var trophy = root.AddComponent<Trophy>();
        // The pieces share this child so one CanvasGroup fades them together and one scale pops
        // them, while the root keeps the rectangle set from Size. The name must match the path in
        // the intro's curves.
        var visual = UiKit.Rect(rt, "Visual", Vector2.Zero, Vector2.One);
        visual.SceneObject.AddComponent<CanvasGroup>();
        Fill(visual, trophy, out var shadow, out var tap);

        // Added after Fill because it takes its references from what Fill created; the picture is
        // the same Image the Trophy holds.
        var item = root.AddComponent<TrophyGridControlItem>();
        item._trophyImage = trophy._trophyImage;
        item._shadowImage = shadow;
        item._selectableElement = tap;

        var animator = root.AddComponent<Animator>();
        animator.Controller = IntroController();
        return root;
    }

    /// <summary>Builds the trophy's pieces under <paramref name="area"/> and wires them into <paramref name="trophy"/>.</summary>
    internal static void Fill(RectTransform area, Trophy trophy, out Image shadow, out Button tap)
    {
        var rays = UiKit.Fill(UiKit.Box(area, "LightRays", new Vector2(0.5f, 0.62f), new Vector2(620f, 620f)), CompanionStyle.White);
        rays.Sprite = TrophyArt.LightRays();
        // Rays, padlock and "NEW" badge start inactive, so a fresh copy shows none of them until
        // other code switches them on.
        rays.SceneObject.SetActive(false);
        shadow = UiKit.Fill(UiKit.Box(area, "Shadow", new Vector2(0.5f, 0.2f), new Vector2(300f, 70f)), CompanionStyle.White);
        shadow.Sprite = TrophyArt.Shadow();
        // A silhouette until its diamond: the stars tint it white only then.
        var picture = UiKit.Fill(UiKit.Box(area, "TrophyImage", new Vector2(0.5f, 0.58f), new Vector2(300f, 360f)), new Color32(0, 0, 0, 255), raycast: true);
        picture.Sprite = TrophyArt.Cup();
        picture.PreserveAspect = true;
        // The picture itself is the tap target, which is why it was filled with raycast on.
        tap = picture.SceneObject.AddComponent<Button>();
        tap.TargetGraphic = picture;
        var lockIcon = UiKit.Fill(UiKit.Box(area, "LockedIcon", new Vector2(0.5f, 0.58f), new Vector2(96f, 96f)), CompanionStyle.SteelLight);
        lockIcon.Sprite = TrophyArt.Padlock();
        lockIcon.SceneObject.SetActive(false);

        var stars = UiKit.Box(area, "Stars", new Vector2(0.5f, 0.1f), new Vector2(340f, 76f));
        var starButtons = new Button[4];
        for (int i = 0; i < 4; i++)
        {
            // Centres fall at 0.125, 0.375, 0.625 and 0.875 of the row. On its 340 width that is
            // 85 apart, leaving 13 between stars 72 wide.
            var star = UiKit.Box(stars, "Star" + (i + 1), new Vector2(0.125f + i * 0.25f, 0.5f), new Vector2(72f, 72f));
            // The star's own metal, dimmed until it is earned (then tinted white).
            var image = UiKit.Fill(star, UnearnedStar, raycast: true);
            image.Sprite = TrophyArt.Star(StarColour(i));
            // Index order is bronze, silver, gold, diamond, matching StarColour and the button
            // fields assigned below. The array must already hold at least four slots.
            trophy._stars[i] = image;
            var button = star.SceneObject.AddComponent<Button>();
            button.TargetGraphic = image;
            starButtons[i] = button;
        }
        var next = UiKit.Button(area, "ShowNextStar", "CHALLENGES", new Vector2(0.5f, 0f), new Vector2(260f, 56f), new Vector2(0f, -10f),
            CompanionStyle.DeepTeal, CompanionStyle.White);
        var nextBack = next.SceneObject.GetComponent<Image>()!;
        // Sliced drawing stretches the panel's middle and keeps its rounded corners in shape at
        // the button's size.
        nextBack.Sprite = MenuIcons.RoundedPanel(8);
        nextBack.Type = ImageType.Sliced;

        var badge = UiKit.Box(area, "NewUnlockNotification", new Vector2(0.8f, 0.9f), new Vector2(110f, 44f));
        var badgeBack = UiKit.Fill(badge, CompanionStyle.SignalOrange);
        badgeBack.Sprite = MenuIcons.RoundedPanel(8);
        badgeBack.Type = ImageType.Sliced;
        UiKit.Label(UiKit.Rect(badge, "Text", Vector2.Zero, Vector2.One), "NEW", CompanionStyle.CaptionSize, CompanionStyle.White).FontStyle = FontStyle.Bold;
        badge.SceneObject.SetActive(false);

        trophy._trophyImage = picture;
        trophy._lightRays = rays;
        trophy._lockedIcon = lockIcon;
        trophy._newUnlockNotification = badge.SceneObject;
        (trophy._bronzeStarButton, trophy._silverStarButton, trophy._goldStarButton, trophy._diamondStarButton) =
            (starButtons[0], starButtons[1], starButtons[2], starButtons[3]);
        trophy._showNextStar = next;
    }

    /// <summary>
    /// An index other than 0, 1 or 2 gives diamond, so 3 and anything out of range look alike and
    /// nothing throws.
    /// </summary>
    public static Color32 StarColour(int index) => index switch
    {
        0 => TrophyArt.Bronze,
        1 => TrophyArt.Silver,
        2 => TrophyArt.Gold,
        _ => TrophyArt.Diamond,
    };

    /// <summary>"Waiting" (hidden) until "StandardTrophyIntro" pops the trophy in.</summary>
    private static AnimatorController IntroController()
    {
        var controller = new AnimatorController("TrophyIntro");
        var layer = controller.BaseLayer;
        // Being the default state, this clip keeps the group's alpha at 0, so the trophy is
        // invisible until another state plays.
        var waiting = new AnimationClip("Waiting") { WrapMode = WrapMode.ClampForever, Length = 0.01f };
        waiting.SetCurve("Visual", typeof(CanvasGroup), "Alpha", AnimationCurve.Constant(0f, 0.01f, 0f));
        var intro = new AnimationClip(IntroState) { WrapMode = WrapMode.ClampForever, Length = 0.45f };
        // Alpha is full at 0.3 seconds while the scale grows from 0.6 to 1 until 0.45, so the
        // trophy is solid before it stops growing.
        intro.SetCurve("Visual", typeof(CanvasGroup), "Alpha", AnimationCurve.EaseOut(0f, 0f, 0.3f, 1f));
        intro.SetCurve("Visual", typeof(RectTransform), "LocalScale.x", AnimationCurve.EaseOut(0f, 0.6f, 0.45f, 1f));
        intro.SetCurve("Visual", typeof(RectTransform), "LocalScale.y", AnimationCurve.EaseOut(0f, 0.6f, 0.45f, 1f));
        layer.DefaultState = layer.AddState("Waiting", waiting);
        // No transition leads here: the state has to be played by its name, IntroState.
        layer.AddState(IntroState, intro);
        return controller;
    }
}
