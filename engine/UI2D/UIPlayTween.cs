namespace Pitvane.Engine.UI2D;

/// <summary>
/// Plays the tweens of a target object (and its children when asked) of one group together, forward or back, and
/// runs its own finished callbacks once the last of them ends. Nothing plays it by itself; buttons and panels call <see cref="Play"/>.
/// </summary>
public sealed class UIPlayTween : Behaviour
{
    public SceneObject? tweenTarget;
    public bool includeChildren;
    public int tweenGroup;
    public bool resetOnPlay;

    [NotCopied] private List<Action> _onFinished = new();
    [NotCopied] private int _running;

    public void AddOnFinished(Action callback) => _onFinished.Add(callback ?? throw new ArgumentNullException(nameof(callback)));

    /// <summary>Tweens started by the last play that have not finished.</summary>
    public int runningCount => _running;

    /// <summary>Plays the group's tweens; false when the target has none.</summary>
    public bool Play(bool forward)
    {
        var target = tweenTarget.IsAlive() ? tweenTarget! : SceneObject;
        var tweens = includeChildren ? target.GetComponentsInChildren<UITweener>(includeInactive: true) : target.GetComponents<UITweener>();
        _running = 0;
        foreach (var t in tweens)
        {
            if (t.tweenGroup != tweenGroup) continue;
            if (!t.SceneObject.ActiveSelf) t.SceneObject.SetActive(true);
            t.Play(forward);
            if (resetOnPlay) t.ResetToBeginning();
            _running++;
            t.AddOnFinished(OneDone);
        }
        return _running > 0;
    }

    private void OneDone()
    {
        if (--_running > 0) return;
        var run = _onFinished;
        _onFinished = new List<Action>();
        for (int i = 0; i < run.Count; i++)
        {
            try { run[i](); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
