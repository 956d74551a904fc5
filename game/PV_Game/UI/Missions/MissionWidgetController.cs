/*
 * Runs the missions panel and fills its rows, level ring and title. Awake registers the sliding
 * items, Start keeps the back button that fits the scene, and each OnActivated refreshes the
 * contents through UpdateMissionPanel. Update then swaps the title on a timer that
 * UpdateMissionPanel restarts. The static methods hold no state and write to whatever widgets they
 * are given, finding the parts by child path.
 */
using System.Globalization;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The missions panel's widget: the three mission rows and the back button slide in, the level ring shows the
/// player's level, and the title alternates between two texts every two seconds (the second with its scale tween).
/// </summary>
public class MissionWidgetController : MainWidgetAnimationController
{
    public const string Text1Key = "MissionPanel.Description";
    public const string Text2Key = "MissionPanel.Description2";
    public const string Text2TvKey = "MissionPanel.Description ATV";

    public UIWidget? mission1, mission2, mission3;
    public UIWidget? mission1In, mission2In, mission3In, mission1Out, mission2Out, mission3Out;
    public UISprite? backButton, backButtonIn, backButtonOut;
    public UIWidget? levelHeader;
    public UIWidget? missionsContainer, missionTitleConatiner;
    public UILabel? missionTitle;
    public TweenScale? missionTitleAnimation1;
    /// <summary>The back button's behaviour in the menu scene and in the race scenes (each answers "StopBack").</summary>
    public Behaviour? mainMenuBackButton;
    public Behaviour? inGameBackButton;
    /// <summary>
    /// Names the text the next swap will show, not the one on screen.
    /// </summary>
    [NotCopied] public bool missionTitleDefaultText;
    [NotCopied] public string missionTitleText1 = string.Empty;
    [NotCopied] public string missionTitleText2 = string.Empty;
    [NotCopied] public float timer;
    /// <summary>
    /// Seconds between two swaps, so a larger number makes the title change more slowly.
    /// </summary>
    public float missionTitleSwapSpeed = 2f;

    protected override void Awake()
    {
        isComeSounds = true;
        deactiveSpecialButtons = true;
        // Both back buttons stay off until Start knows the scene and enables the one that belongs
        // there.
        if (mainMenuBackButton is not null) mainMenuBackButton.Enabled = false;
        if (inGameBackButton is not null) inGameBackButton.Enabled = false;
        if (missionTitleAnimation1 is not null) missionTitleAnimation1.Enabled = false;
        Initialize();
        // A row slides only if it and both its end positions are assigned; an incomplete set is
        // left out without an error.
        if (mission1 is not null && mission1In is not null && mission1Out is not null) AddItem(mission1, mission1In, mission1Out);
        if (mission2 is not null && mission2In is not null && mission2Out is not null) AddItem(mission2, mission2In, mission2Out);
        if (mission3 is not null && mission3In is not null && mission3Out is not null) AddItem(mission3, mission3In, mission3Out);
        if (backButton is not null && backButtonIn is not null && backButtonOut is not null) AddItem(backButton, backButtonIn, backButtonOut);
        SetDimensions(false, false, 1);
    }

    protected override void Start()
    {
        bool menu = GameUIPanels.ActualScene == SceneType.Main_Menu;
        var keep = menu ? mainMenuBackButton : inGameBackButton;
        var drop = menu ? inGameBackButton : mainMenuBackButton;
        if (keep is not null) keep.Enabled = true;
        if (drop is null) return;
        Destroy(drop);
        // Every later opening tells the back buttons to wait: the dropped one must no longer be among them.
        if (menu) inGameBackButton = null;
        else mainMenuBackButton = null;
    }

    public override void OnActivated()
    {
        // Start has cleared the field of the dropped button, so only the kept one gets the
        // message, and it gets it before the base class handles the activation.
        mainMenuBackButton?.SendMessage("StopBack");
        inGameBackButton?.SendMessage("StopBack");
        base.OnActivated();
        UpdateMissionPanel();
        // The upgrade panel of the garage hides at once and again a second later; the races have none.
        var plus = GameUIPanels.GetPanel(PanelName.Main_Menu_Plus_Panel);
        if (plus is null) return;
        plus.SendMessage("HidePanel");
        // Invoke finds the method by its name, so HideUpgrade has to stay without parameters.
        Invoke(nameof(HideUpgrade), 1f);
    }

    /// <summary>
    /// Looks the panel up again instead of keeping it, as it may be gone when the second has
    /// passed.
    /// </summary>
    public void HideUpgrade() => GameUIPanels.GetPanel(PanelName.Main_Menu_Plus_Panel)?.SendMessage("HidePanel");

    public void UpdateMissionPanel()
    {
        // Restarts the title cycle, also when a paid skip refreshes the open panel. Opened at 10 s
        // with the default speed, the title shows the first text, is given it again just after 12
        // s, and changes to the second just after 14 s.
        timer = Time.SinceStart + missionTitleSwapSpeed;
        missionTitleDefaultText = true;
        if (missionTitle is not null)
        {
            missionTitleText1 = UILocalization.Get(Text1Key);
            missionTitle.text = missionTitleText1;
        }
        missionTitleText2 = UILocalization.Get(ArcadeUIHooks.IsAndroidTV() ? Text2TvKey : Text2Key);
        UpdateMissions(new[] { mission1, mission2, mission3 }, levelHeader);
    }

    protected override void Update()
    {
        if (Time.SinceStart <= timer) return;
        timer = Time.SinceStart + missionTitleSwapSpeed;
        if (missionTitle is not null) missionTitle.text = missionTitleDefaultText ? missionTitleText1 : missionTitleText2;
        if (missionTitleAnimation1 is not null)
        {
            missionTitleAnimation1.Enabled = !missionTitleDefaultText;
            // Switching the tween off can leave the label at a scale partway through, so the first
            // text is put back to full size.
            if (!missionTitleAnimation1.Enabled && missionTitle is not null) missionTitle.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        missionTitleDefaultText = !missionTitleDefaultText;
    }

    /// <summary>Fills a level header and up to three mission rows from the profile and the live missions.</summary>
    public static void UpdateMissions(UIWidget?[]? missions, UIWidget? levelHeader)
    {
        var data = Profile.Data;
        if (levelHeader is not null)
        {
            int need = Profile.getRequirementsForNextLevel(data.playerLevel);
            SetLevelNumber(data.playerLevel.ToString(CultureInfo.InvariantCulture), need, levelHeader);
            // The cast keeps the fraction: 1 mission done of 4 needed gives 0.25, where integer
            // division would give 0.
            SetLevelProgress(data.completedMissionsCount / (float)need, levelHeader);
        }
        for (int i = 0; i < MissionContainer.MAX_MISSIONS; i++)
        {
            var m = MissionContainer.currentMissions[i];
            // An empty slot is skipped, so its row keeps what it showed before.
            if (!m.IsAlive()) continue;
            // The text is rebuilt before missionText is read below, even when no rows were passed
            // in.
            m!.createString();
            if (missions is not null) SetMission(i + 1, (int)m.task, m.Progress(), m.missionText, missions, m.In1Race());
        }
    }

    public static void SetLevelNumber(string number, int progresIconType, UIWidget levelHeader)
    {
        var label = Find<UILabel>(levelHeader, "LevelContainer/ProgressBar/LevelNumber");
        if (label is not null) label.text = number;
        // The missions needed for the next level pick the ring sprite: a need of 3 gives the
        // prefix followed by "3", so a sprite with that name has to exist for each need.
        var ring = MissionDoneContainerLevelUpAnimation.RingSpritePrefix + progresIconType.ToString(CultureInfo.InvariantCulture);
        var background = Find<UISprite>(levelHeader, "LevelContainer/ProgressBar/Background");
        var foreground = Find<UISprite>(levelHeader, "LevelContainer/ProgressBar/Foreground");
        if (background is not null) background.spriteName = ring;
        if (foreground is not null) foreground.spriteName = ring;
    }

    public static void SetLevelProgress(float progress, UIWidget levelHeader)
    {
        var bar = Find<UIProgressBar>(levelHeader, "LevelContainer/ProgressBar");
        if (bar is not null) bar.value = progress;
    }

    public static void SetMission(int missionindex, int type, float progress, string description, UIWidget?[] missions, Color color)
    {
        // The index counts from 1, so mission 3 uses missions[2]; an index out of range or an
        // unassigned row is ignored.
        if (missionindex < 1 || missionindex > missions.Length || missions[missionindex - 1] is not { } row) return;
        var label = Find<UILabel>(row, "MissionDetails/Label");
        if (label is not null)
        {
            label.text = description;
            label.color = color;
        }
        var bar = Find<UIProgressBar>(row, "MissionDetails/Progress Bar");
        if (bar is not null) bar.value = progress;
        var icon = Find<UISprite>(row, "IconHolder/Icon");
        if (icon is not null) icon.spriteName = MissionIcons.SpriteFor((eMissonTask)type);
    }

    /// <summary>Rebuilds one mission's text.</summary>
    public static void MissionUpdate(Mission target) => target.createString();

    /// <summary>
    /// Gives null when the child or its component is missing, and the callers then skip that part.
    /// The paths have to match the widget hierarchy, since a renamed child stops updating without
    /// an error.
    /// </summary>
    private static T? Find<T>(Component parent, string path) where T : class =>
        parent.Transform.Find(path)?.SceneObject.GetComponent<T>();
}
