using Pitvane.Engine;

namespace Mireth.Project.UI;

/// <summary>One sparkle: hidden until its controller shows it, then plays a small or large twinkle and hides itself again.</summary>
public class Twinkle : Behaviour
{
    public const string SmallTwinkleState = "SmallTwinkle";
    public const string LargeTwinkleState = "LargeTwinkle";
    public const string TwinkleFinished = "TwinkleFinished";

    public bool _playOnlySmallTwinkles;
    [NotCopied] private Animator? _animator;
    [NotCopied] internal Random _random = Random.Shared;

    protected override void Awake()
    {
        _animator = SceneObject.GetComponent<Animator>();
        SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        // Made active by its own creation: the controller has not shown it yet.
        if (!SceneObject.ActiveInHierarchy) return;
        if (_playOnlySmallTwinkles) SmallTwinkle();
        else RandomTwinkle();
    }

    public void SmallTwinkle() => _animator?.Play(SmallTwinkleState);

    public void RandomTwinkle() => _animator?.Play(_random.NextDouble() > 0.5 ? SmallTwinkleState : LargeTwinkleState);

    /// <summary>The end event of both animations.</summary>
    public void SetObjectInactiveEvent() => SceneObject.SetActive(false);
}
