/*
 * Drives the hop of the carousel's selected trophy and the return from the zoomed room to the
 * front room. Both jump triggers lead to Jump, which starts the TrophyJump routine unless a hop is
 * already running; _inAir is raised there and lowered by the routine when it ends. The return is
 * separate: it checks a bool on the room's animator, then pushes the trophy room screen and starts
 * its entry animation.
 */
using System.Collections;
using Mireth.Project;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;

/// <summary>
/// Receives the zoomed trophy room animation's events: the centred trophy's jump, and the way back to the front
/// room once the view has said it is leaving ("ExitingZoomedScreen").
/// </summary>
public sealed class ZoomedInScreenAnimationEvents : Behaviour
{
    internal SceneObject? _trophyCarousel;
    [NotCopied] private Animator? _roomAnimator;
    internal float _jumpHeight = 250f;
    internal float _jumpTime = 0.25f;
    internal float _frontRoomLandPos;
    internal float _zoomedRoomLandpos;
    [NotCopied] private bool _inAir;
    internal string _carpetRollStateName = "TrophyRoomCarpetRoll";
    internal string _reverseCarpetRollStateName = "ReverseTrophyRoomCarpetRoll";

    public bool InAir => _inAir;

    protected override void Start() => _roomAnimator = SceneObject.GetComponent<Animator>();

    public void TriggerTrophyJump() => Jump();

    public void TriggerReverseTrophyJump() => Jump();

    private void Jump()
    {
        if (_inAir) return;
        StopAllRoutines();
        // Raised before the routine starts, so a second trigger during the hop returns above
        // instead of taking a half-raised height as its base.
        _inAir = true;
        StartRoutine(TrophyJump(_jumpHeight, _jumpTime));
    }

    /// <summary>Up by <paramref name="jumpHeight"/> and back down, each way in <paramref name="time"/> seconds, eased.</summary>
    public IEnumerator TrophyJump(float jumpHeight, float time)
    {
        var carousel = _trophyCarousel?.GetComponent<CarouselControl>();
        var item = carousel?.CurrentSelection;
        if (carousel is null || item is null)
        {
            _inAir = false;
            yield break;
        }
        carousel.TrophyJump = true;
        var t = item.SceneObject.Transform;
        // Read once and used by both legs, so the trophy lands where it began: with 250 and 0.25
        // it rises to y0 + 250 in about a quarter second, then comes back in the same time.
        float y0 = t.LocalPosition.Y;
        for (int leg = 0; leg < 2; leg++)
        {
            float from = leg == 0 ? y0 : y0 + jumpHeight, to = leg == 0 ? y0 + jumpHeight : y0;
            float elapsed = 0f, r = 0f;
            while (r < 1f)
            {
                elapsed += Time.DeltaTime;
                r = time > 0f ? elapsed / time : 1f;
                // Leaves only this leg's loop; the next leg meets the same check on its first
                // pass, so the flags below are still cleared.
                if (!item.IsAlive()) break;
                // X and Z are read afresh each frame, so sideways movement during the hop is kept.
                var p = t.LocalPosition;
                t.LocalPosition = new System.Numerics.Vector3(p.X, CarouselControl.SmoothStep(from, to, r), p.Z);
                yield return null;
            }
        }
        _inAir = false;
        if (carousel.IsAlive()) carousel.TrophyJump = false;
    }

    /// <summary>Opens the front room, once the zoomed view has said it is leaving.</summary>
    public void BackToFrontTrophyRoom()
    {
        var animator = _roomAnimator ?? SceneObject.GetComponent<Animator>();
        if (animator is null || !animator.GetBool(TrophyRoomZoomedInScreen.ExitingZoomedScreenBool)) return;
        var gc = GameController.Instance;
        var template = gc.GetAsset<TrophyRoomScreen>("MenuModeGroup", Mireth.Project.Defines.AssetPaths.UI.TrophyRoomScreen);
        var room = template is null ? null : gc.ViewManager?["Screens"]?.Push(template);
        if (room is null) return;
        room.IsComingFromLandingScreen = false;
        room.AnimateIn();
    }
}
