/*
 * Counts down in frames to a sweep and then runs it as a chain. Update lowers waitForStartAnim and
 * calls StartShinning, which tints the streaks, lets InitPositions draw their directions and moves
 * them. The end of the bottom move leads to StartStarShinning, then StopShinning and
 * FinishShinning, which draws the next wait. isAnimating holds the countdown during a sweep, and
 * isEnabled blocks new sweeps without cutting off a running one.
 */
using System.Collections;
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using static StagedTweens;

/// <summary>
/// A light sweep over a garage widget at random intervals: one or two light streaks glide across it in a random
/// tint and a star flashes where they end. Its owner switches it on and off and sets its pace.
/// </summary>
public sealed class ShineAnim : Behaviour, IPurchaseShine
{
    /// <summary>
    /// Forward runs from the start mark to the target mark and Reverse the other way. Draw casts a
    /// number from 0 to 2 to this type, so the values must stay contiguous from 0.
    /// </summary>
    public enum eAnimTypes
    {
        Forward = 0,
        Reverse = 1,
        Hidden = 2,
    }

    public enum eAvailabledAnims
    {
        Top = 0,
        Bottom = 1,
        Both = 2,
    }

    public bool needStarAnim = true;
    public bool isEnabledReverseAnim;
    public bool canSeparateAnims;
    /// <summary>
    /// Read only when canSeparateAnims is set.
    /// </summary>
    public bool onlySeparateAnims;
    public eAvailabledAnims availabledAnim = eAvailabledAnims.Both;

    /// <summary>
    /// The alpha of 0 matters: a streak that takes its tint stays unlit until its fade raises it.
    /// </summary>
    public Color[] Colors =
    {
        new(1f, 1f, 1f, 0f), new(0.9f, 0.9f, 0.9f, 0f), new(1f, 0.8f, 0.8f, 0f), new(0.8f, 1f, 1f, 0f), new(0.8f, 1f, 0.8f, 0f),
        new(0.9f, 0.8f, 0.9f, 0f), new(1f, 0.9f, 0.8f, 0f), new(0.8f, 0.9f, 1f, 0f), new(0.8f, 0.7f, 0.8f, 0f),
    };

    /// <summary>
    /// Taken off the wait each frame: a wait of 120 lasts 120 frames at 1 and 40 frames at 3.
    /// </summary>
    public int waitingSpeed = 1;
    public float animationSpeed = 1f;
    public int waitRangeMin = 120;
    public int waitRangeMax = 500;

    [NotCopied] public SceneObject? shines;
    [NotCopied] public UISprite? shineTop, shineBottom, shineTopStart, shineBottomStart, shineTopTarget, shineBottomTarget, shineStar;
    [NotCopied] public int waitForStartAnim;
    [NotCopied] public bool isAnimating;
    [NotCopied] public bool isEnabled = true;
    [NotCopied] public eAnimTypes topAnimType, bottomAnimType;

    /// <summary>The star's pause runs: a routine, which leaving the page stops with it.</summary>
    [NotCopied] private bool _inStarPause;

    /// <summary>Sweeps started so far (tests count them).</summary>
    [NotCopied] public int sweepCount;

    /// <summary>The draws; tests give a seeded one.</summary>
    [NotCopied] public Random random = Random.Shared;

    private static readonly Vector3 HalfTurn = new(0f, 0f, 180f);

    protected override void Start()
    {
        shines = Transform.Find("Shines")?.SceneObject;
        shineTop = Find("ShineTop");
        shineBottom = Find("ShineBottom");
        shineTopStart = Find("ShineTopStart");
        shineBottomStart = Find("ShineBottomStart");
        shineTopTarget = Find("ShineTopTarget");
        shineBottomTarget = Find("ShineBottomTarget");
        shineStar = Find("ShineStar");
        HideShines();
        // The upper bound is exclusive, so the first wait is 120 to 499 frames; later waits use
        // waitRangeMin and waitRangeMax.
        waitForStartAnim = random.Next(120, 500);
    }

    private UISprite? Find(string name) => shines?.Transform.Find(name)?.SceneObject.GetComponent<UISprite>();

    protected override void Update()
    {
        if (!isEnabled || isAnimating) return;
        waitForStartAnim -= waitingSpeed;
        if (waitForStartAnim <= 0) StartShinning();
    }

    private float D(float seconds) => seconds / animationSpeed;

    /// <summary>
    /// A streak shows only if the draw did not hide it and availabledAnim allows its side.
    /// </summary>
    private bool TopShows => topAnimType != eAnimTypes.Hidden && availabledAnim != eAvailabledAnims.Bottom;

    private bool BottomShows => bottomAnimType != eAnimTypes.Hidden && availabledAnim != eAvailabledAnims.Top;

    public void StartShinning()
    {
        if (!isEnabled) return;
        isAnimating = true;
        sweepCount++;
        Alpha(shineTop, 0f);
        Alpha(shineBottom, 0f);
        Alpha(shineStar, 0f);
        var tint = Colors.Length > 0 ? Colors[random.Next(Colors.Length)] : new Color(1f, 1f, 1f, 0f);
        foreach (var s in new[] { shineTop, shineBottom, shineStar })
            if (s is not null) s.color = tint;
        InitPositions();
        if (TopShows) Fade(shineTop, D(0.4f), 1f);
        if (BottomShows) Fade(shineBottom, D(0.4f), 1f);
        Move(shineTop, topAnimType == eAnimTypes.Forward ? shineTopTarget : shineTopStart, D(2f));
        // The bottom streak moves even when it is hidden, because the star step hangs on the end
        // of its move.
        Then(Move(shineBottom, bottomAnimType == eAnimTypes.Forward ? shineBottomTarget : shineBottomStart, D(2f)), StartStarShinning);
    }

    /// <summary>
    /// Draws both directions and puts the streaks where their moves begin. With canSeparateAnims
    /// off, the bottom copies the top, so a draw of Hidden leaves a sweep with no streak, only the
    /// star if it is wanted.
    /// </summary>
    public void InitPositions()
    {
        topAnimType = Draw();
        if (canSeparateAnims)
        {
            if (isEnabledReverseAnim) bottomAnimType = Draw();
            else
            {
                if (topAnimType == eAnimTypes.Reverse) topAnimType = eAnimTypes.Forward;
                bottomAnimType = Draw();
                if (bottomAnimType == eAnimTypes.Reverse) bottomAnimType = eAnimTypes.Forward;
            }
            if (onlySeparateAnims)
            {
                // Leaves exactly one streak drawn: two hidden ones turn the top to Forward, and
                // two visible ones hide the top, so Forward and Reverse become Hidden and Reverse.
                bool topHidden = topAnimType == eAnimTypes.Hidden, bottomHidden = bottomAnimType == eAnimTypes.Hidden;
                if (topHidden && bottomHidden) topAnimType = eAnimTypes.Forward;
                else if (!topHidden && !bottomHidden) topAnimType = eAnimTypes.Hidden;
            }
        }
        else
        {
            if (!isEnabledReverseAnim && topAnimType == eAnimTypes.Reverse) topAnimType = eAnimTypes.Forward;
            bottomAnimType = topAnimType;
        }
        Place(shineTop, topAnimType == eAnimTypes.Forward ? shineTopStart : shineTopTarget);
        Place(shineBottom, bottomAnimType == eAnimTypes.Forward ? shineBottomStart : shineBottomTarget);
    }

    private eAnimTypes Draw() => (eAnimTypes)random.Next(3);

    public void StartStarShinning()
    {
        if (needStarAnim && shineStar is not null)
        {
            shineStar.alpha = 0f;
            shineStar.Transform.LocalEulerAngles = HalfTurn;
            Fade(shineStar, D(0.3f), 1f);
        }
        UITweener? lastFade = null;
        if (TopShows) lastFade = Fade(shineTop, D(0.4f), 0f);
        // Falls back to the top's fade when the bottom one yields no tween.
        if (BottomShows) lastFade = Fade(shineBottom, D(0.4f), 0f) ?? lastFade;
        if (needStarAnim)
        {
            Turn(shineStar, Vector3.Zero, D(1.5f));
            _inStarPause = true;
            // The pause, not the streaks' fade, leads on here. At speed 1 the star begins to fade
            // 0.7 s in and its 1.5 s turn ends during that 1 s fade.
            StartRoutine(After(D(0.7f), StopShinning));
        }
        else Then(lastFade, StopShinning);
    }

    private static IEnumerator After(float seconds, Action next)
    {
        // The sweep's tweens run on real time: so does its pause.
        yield return new WaitForSecondsRealtime(seconds);
        next();
    }

    public void StopShinning()
    {
        // The pause is over and the rest hangs on a tween, so OnDisable must no longer end the
        // sweep.
        _inStarPause = false;
        Alpha(shineTop, 0f);
        Alpha(shineBottom, 0f);
        if (needStarAnim) Then(Fade(shineStar, D(1f), 0f), FinishShinning);
        else FinishShinning();
    }

    public void FinishShinning()
    {
        HideShines();
        // Next throws if its maximum is below its minimum. With a minimum of 300 and a maximum of
        // 200 the call becomes Next(300, 301), which gives 300.
        waitForStartAnim = random.Next(waitRangeMin, Math.Max(waitRangeMin + 1, waitRangeMax));
        isAnimating = false;
    }

    /// <summary>
    /// Leaving the page during the star's pause ends the sweep here: its routine dies with the page, and the star
    /// would otherwise stay lit and no sweep would ever start again.
    /// </summary>
    protected override void OnDisable()
    {
        if (!_inStarPause) return;
        _inStarPause = false;
        FinishShinning();
    }

    public void HideShines()
    {
        // The start and target marks are sprites too, used only for their positions, so they are
        // hidden with the rest.
        foreach (var s in new[] { shineTop, shineBottom, shineTopStart, shineBottomStart, shineTopTarget, shineBottomTarget, shineStar }) Alpha(s, 0f);
    }

    public void SetVisibility(bool visible)
    {
        if (shines?.GetComponent<UIWidget>() is { } container) Fade(container, 0.3f, visible ? 1f : 0f);
    }

    public void SetEnabled(bool isenabled)
    {
        SetVisibility(isenabled);
        isEnabled = isenabled;
    }

    /// <summary>
    /// The pace is taken only when switching on; switching off leaves it as it was. The cast cuts
    /// the fraction: 2.9 becomes 2, and 0.5 becomes 0, which SetWaitingSpeed turns into 1.
    /// </summary>
    void IPurchaseShine.SetEnabled(bool enabled, float waitingSpeed, float animationSpeed)
    {
        if (enabled)
        {
            SetWaitingSpeed((int)waitingSpeed);
            SetAnimSpeed(animationSpeed);
        }
        SetEnabled(enabled);
    }

    /// <summary>
    /// A speed of 0 would never bring the countdown to its end, so it becomes 1.
    /// </summary>
    public void SetWaitingSpeed(int speed) => waitingSpeed = speed == 0 ? 1 : speed;

    /// <summary>
    /// D divides by this value, so 0 becomes 1.
    /// </summary>
    public void SetAnimSpeed(float speed) => animationSpeed = speed == 0f ? 1f : speed;
}
