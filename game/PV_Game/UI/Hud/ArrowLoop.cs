using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>Two arrows sliding 200 units one way from their starts while fading to 0.7, over and over while shown.</summary>
public abstract class ArrowLoop : Behaviour
{
    public enum eDirections { Left = 0, Right = 1 }

    public eDirections arrowDirection;
    public float arrowAnimSpeed = 2f;
    public UISprite? arrow1, arrow2, arrow1Start, arrow2Start;

    [NotCopied] public bool needArrowAnim;
    // The loop's next round, made once: a round every half second makes no garbage.
    [NotCopied] private Action? _nextRound;

    /// <summary>One round of the loop; the next starts when the first arrow's fade ends.</summary>
    public void StartArrowAnim()
    {
        if (!needArrowAnim || arrow1 is null) return;
        float duration = 1f / arrowAnimSpeed;
        float dx = arrowDirection == eDirections.Left ? -200f : 200f;
        Round(arrow1, arrow1Start, duration, dx)?.AddOnFinished(_nextRound ??= StartArrowAnim);
        Round(arrow2, arrow2Start, duration, dx);
    }

    private static TweenAlpha? Round(UISprite? arrow, UISprite? start, float duration, float dx)
    {
        if (arrow is null || start is null) return null;
        var from = start.Transform.LocalPosition;
        arrow.Transform.LocalPosition = from;
        TweenPosition.Begin(arrow.SceneObject, duration, from + new Vector3(dx, 0, 0));
        return TweenAlpha.Begin(arrow.SceneObject, duration, 0.7f);
    }

    /// <summary>Makes the loop's tweens and its next-round callback ahead, switched off: its first round makes nothing.</summary>
    public void PrepareLoop()
    {
        _nextRound ??= StartArrowAnim;
        Prepare(arrow1);
        Prepare(arrow2);
    }

    private static void Prepare(UISprite? arrow)
    {
        if (arrow is null) return;
        UITweener.Prepare<TweenPosition>(arrow.SceneObject);
        UITweener.Prepare<TweenAlpha>(arrow.SceneObject);
    }

    protected void StartLoop()
    {
        if (arrow1 is null) return;
        needArrowAnim = true;
        StartArrowAnim();
    }
}
