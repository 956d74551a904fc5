/*
 * Shows and hides a panel by sliding its items between paired markers. ShowWidget first puts the
 * items on their Out markers, HideWidget first resets their anchors, and both then call Slide with
 * a direction. Slide starts one tween per usable item, and the last tween's finished callback runs
 * Pin, which anchors the items and clears runningAnimation. That flag is static, so all instances
 * share it.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The older widget base (results, garage main widget): items slide between their markers and, once there, are
/// pinned to the marker by anchoring, so they take its rectangle; an optional other widget fades instead.
/// </summary>
public class OldMainWidgetAnimationController : Behaviour
{
    public float animationSpeed = 2f;
    public UIWidget? otherItems;
    public List<AnimationPositions> positons = new();

    /// <summary>Set while any older widget shows or hides.</summary>
    public static bool runningAnimation;

    protected override void Start() => OnStarted();

    /// <summary>Every item takes its In marker's size.</summary>
    public virtual void OnStarted()
    {
        foreach (var p in positons)
            if (p.item is not null && p.inPosition is not null) p.item.SetDimensions(p.inPosition.width, p.inPosition.height);
    }

    public void ShowWidget()
    {
        runningAnimation = true;
        foreach (var p in positons)
            if (p.item is not null && p.outPosition is not null) p.item.Transform.Position = p.outPosition.Transform.Position;
        if (otherItems is not null)
        {
            otherItems.SceneObject.SetActive(true);
            otherItems.alpha = 0f;
            TweenAlpha.Begin(otherItems.SceneObject, 1f / animationSpeed, 1f);
        }
        Slide(toIn: true);
    }

    public void HideWidget()
    {
        runningAnimation = true;
        if (otherItems is not null)
        {
            TweenAlpha.Begin(otherItems.SceneObject, 1f / animationSpeed, 0f);
            otherItems.SceneObject.SetActive(false);
        }
        foreach (var p in positons)
        {
            if (p.item is null) continue;
            p.item.ResetAnchors();
            p.item.UpdateAnchors();
        }
        Slide(toIn: false);
    }

    private void Slide(bool toIn)
    {
        // The callback must hang on an entry that really gets a tween. With three entries whose
        // third lacks the wanted marker, last is 1 and the second entry's tween carries it.
        int last = -1;
        for (int i = 0; i < positons.Count; i++)
            if (positons[i].item is not null && Marker(positons[i], toIn) is not null) last = i;
        // With nothing to slide no callback would come, so the flag is cleared here.
        if (last < 0)
        {
            runningAnimation = false;
            return;
        }
        for (int i = 0; i <= last; i++)
        {
            var p = positons[i];
            var marker = Marker(p, toIn);
            if (p.item is null || marker is null) continue;
            // The target is the marker's local position, so item and marker need parents with the
            // same local space. At speed 2 a slide takes 0.25 s, half the 0.5 s fade of
            // otherItems.
            var t = TweenPosition.Begin(p.item.SceneObject, 0.5f / animationSpeed, marker.Transform.LocalPosition);
            if (i == last) t.AddOnFinished(() => Pin(toIn));
        }
    }

    private void Pin(bool toIn)
    {
        // One callback serves the whole list because the slides start together and have equal
        // lengths.
        foreach (var p in positons)
        {
            var marker = Marker(p, toIn);
            if (p.item is null || marker is null) continue;
            p.item.SetAnchor(marker.Transform, 0, 0, 0, 0);
            p.item.UpdateAnchors();
        }
        runningAnimation = false;
    }

    private static UIWidget? Marker(AnimationPositions p, bool toIn) => toIn ? p.inPosition : p.outPosition;
}
