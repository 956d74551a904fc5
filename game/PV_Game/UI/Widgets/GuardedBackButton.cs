using Pitvane.Engine;

/// <summary>
/// A panel's back button: a press plays the tap and asks for the back (a refused one too); a back is accepted at
/// most once per 1.5 s of unscaled time, and not within 1.5 s of the panel appearing (<see cref="StopBack"/>).
/// </summary>
public abstract class GuardedBackButton : Behaviour, IMenuBackButton
{
    public const float Guard = 1.5f;

    [NotCopied] public float backInputTimer;

    public void StopBack() => backInputTimer = Time.UnscaledTime + Guard;

    protected void OnPress(bool isDown)
    {
        if (!isDown) return;
        ArcadeServices.Sound?.PlayButtonTapSound();
        Back();
    }

    public abstract void Back();

    /// <summary>Whether a back may go ahead now; when it may, the next one waits 1.5 s.</summary>
    protected bool AcceptBack()
    {
        float now = Time.UnscaledTime;
        if (backInputTimer >= now) return false;
        backInputTimer = now + Guard;
        return true;
    }
}
