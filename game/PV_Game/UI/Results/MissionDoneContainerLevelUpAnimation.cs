/*
 * Keeps its own copy of level, completion count and fill, so the ring can replay progress apart
 * from the profile. Seed loads that copy, Init draws it, and each LevelUp starts one timed fill
 * that Update carries to its end. A fill that ends above 0.99 goes through NextLevel, which
 * empties the ring, raises the level shown and saves. FinishNow takes the same path without
 * waiting for time to pass.
 */
using System.Globalization;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The level ring of the results' mission box: each completed mission fills it by one completion over the pulse's
/// time; a full ring bursts particles, raises the level shown and saves the profile with the level-up flag.
/// </summary>
public class MissionDoneContainerLevelUpAnimation : Behaviour
{
    public const string RingSpritePrefix = "mission_ring";
    public const string LevelSound = "mission complited";

    private static MissionDoneContainerLevelUpAnimation? s_instance;

    public UIProgressBar? progressbar;
    public UILabel? levelNumber;
    public UISprite? background;
    public UISprite? foreground;
    public ParticleSystem? particleEffect;
    public int actualGuiLevelNumber = 1;
    public float actualGuiSliderValue;
    public float actualGuiCompletedMissionsCount;
    public float newGuiSliderValue;
    public float animationTime = 2f;
    [NotCopied] private float animationStartTime, animationEndTime, particleEffectTime;
    [NotCopied] private bool startLevelUpAnimation;
    [NotCopied] private bool isPlayinglevelUpSound;

    /// <summary>The scene's ring, also while the results widget that holds it is still hidden (the HUD seeds it at race start).</summary>
    public static MissionDoneContainerLevelUpAnimation? Instance
    {
        get
        {
            // Searches only when the cached ring is missing or destroyed; later reads reuse it.
            if (!s_instance.IsAlive()) s_instance = SceneObject.FindObjectOfType<MissionDoneContainerLevelUpAnimation>(includeInactive: true);
            return s_instance;
        }
        set => s_instance = value;
    }

    public bool IsFilling => startLevelUpAnimation;

    protected override void Awake() => s_instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this ring, so a late destroy cannot wipe one
        // that has since taken its place.
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    /// <summary>Seeds the ring from the profile as the race starts.</summary>
    public void Seed(ProfileData data)
    {
        actualGuiLevelNumber = data.playerLevel;
        actualGuiCompletedMissionsCount = data.completedMissionsCount;
        // Only the fields are set here; Init puts them on screen. The float cast keeps the
        // fraction: 1 completion of 4 gives 0.25.
        actualGuiSliderValue = data.completedMissionsCount / (float)Profile.getRequirementsForNextLevel(data.playerLevel);
    }

    public void Init()
    {
        if (progressbar is not null)
        {
            progressbar.SceneObject.SetActive(true);
            progressbar.value = actualGuiSliderValue;
        }
        SetRing(actualGuiLevelNumber);
        particleEffect?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Starts one fill from the current slider value. With 2 completions counted, level 1 and 4
    /// required, the target is (2 + 1) / 4 = 0.75. The completion is counted here, at the start,
    /// not when the fill lands.
    /// </summary>
    public void LevelUp(float time, int level)
    {
        float a = actualGuiCompletedMissionsCount;
        animationTime = time;
        actualGuiCompletedMissionsCount = a + 1;
        newGuiSliderValue = (a + level) / Profile.getRequirementsForNextLevel(actualGuiLevelNumber);
        animationStartTime = Time.SinceStart;
        animationEndTime = animationStartTime + time;
        // The burst starts its own duration before the fill ends, so both finish together; without
        // particles it falls on the end itself.
        particleEffectTime = animationEndTime - (particleEffect?.Duration ?? 0f);
        startLevelUpAnimation = true;
    }

    protected override void Update()
    {
        if (!startLevelUpAnimation) return;
        float now = Time.SinceStart;
        float t = Mathf.InverseLerp(animationStartTime, animationEndTime, now);
        float shown = Mathf.Lerp(actualGuiSliderValue, newGuiSliderValue, t);
        if (progressbar is not null) progressbar.value = shown;
        // Full is tested as above 0.99 rather than equal to 1, which leaves room for float
        // rounding.
        if (now >= particleEffectTime && newGuiSliderValue > 0.99f) Burst();
        if (t < 0.99f) return;
        startLevelUpAnimation = false;
        // Must come before NextLevel, which sets this value back to 0 for the new level. After a
        // partial fill it is the exact start of the next one.
        actualGuiSliderValue = newGuiSliderValue;
        if ((progressbar?.value ?? shown) > 0.99f) NextLevel();
    }

    /// <summary>
    /// Ends the ring's story at once when the user skips the box: the running fill lands, and every completion
    /// not shown yet is counted, so a level reached in the race still sets the level-up flag and saves.
    /// </summary>
    public void FinishNow(int completionsNotShown)
    {
        if (startLevelUpAnimation)
        {
            startLevelUpAnimation = false;
            actualGuiSliderValue = newGuiSliderValue;
            if (progressbar is not null) progressbar.value = actualGuiSliderValue;
            if (actualGuiSliderValue > 0.99f) NextLevel();
        }
        for (int i = 0; i < completionsNotShown; i++)
        {
            actualGuiCompletedMissionsCount++;
            // Worked out again on each pass because NextLevel changes both numbers: with 2 of 3
            // shown and 2 left, the first pass gives 3 / 3 and a new level, and the second counts
            // 1 towards that level's requirement.
            actualGuiSliderValue = actualGuiCompletedMissionsCount / Profile.getRequirementsForNextLevel(actualGuiLevelNumber);
            if (progressbar is not null) progressbar.value = actualGuiSliderValue;
            if (actualGuiSliderValue > 0.99f) NextLevel();
        }
    }

    public void NextLevel()
    {
        actualGuiSliderValue = 0f;
        if (progressbar is not null) progressbar.value = 0f;
        actualGuiLevelNumber++;
        SetRing(actualGuiLevelNumber);
        actualGuiCompletedMissionsCount = 0f;
        var profile = Profile.Instance;
        // The ring has already moved on by here; without a profile only the flag and the save are
        // skipped.
        if (profile is null) return;
        profile.data.tutorialData.levelUp = true;
        Profile.Save();
    }

    /// <summary>
    /// Shows the profile's level and completions without touching the ring's own counters, and
    /// leaves the bar hidden.
    /// </summary>
    public void CheckLevel()
    {
        if (progressbar is null) return;
        progressbar.SceneObject.SetActive(true);
        var data = Profile.Data;
        if (levelNumber is not null) levelNumber.text = data.playerLevel.ToString(CultureInfo.InvariantCulture);
        progressbar.value = data.completedMissionsCount / (float)Profile.getRequirementsForNextLevel(actualGuiLevelNumber);
        progressbar.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Update calls this on each frame from the burst time to the end of a full fill, so the
    /// particles are guarded by their object's active state and the sound by its flag.
    /// </summary>
    private void Burst()
    {
        if (particleEffect is not null && !particleEffect.SceneObject.ActiveSelf)
        {
            particleEffect.SceneObject.SetActive(true);
            particleEffect.Play();
        }
        if (isPlayinglevelUpSound) return;
        isPlayinglevelUpSound = true;
        ArcadeServices.Sound?.Play(LevelSound);
    }

    private void SetRing(int level)
    {
        if (levelNumber is not null) levelNumber.text = level.ToString(CultureInfo.InvariantCulture);
        // The sprite is picked by the completions the level needs, not by the level: a requirement
        // of 3 gives "mission_ring3".
        var ring = RingSpritePrefix + Profile.getRequirementsForNextLevel(level).ToString(CultureInfo.InvariantCulture);
        if (background is not null) background.spriteName = ring;
        if (foreground is not null) foreground.spriteName = ring;
    }
}
