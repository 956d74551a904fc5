/*
 * Feeds the base tween's vector to the transform's local position, so the movement is measured
 * from the parent and follows it when the parent moves.
 */
using System.Numerics;

namespace Pitvane.Engine.UI2D;

/// <summary>Tweens its object's local position.</summary>
public sealed class TweenPosition : UIVector3Tween
{
    public override Vector3 value
    {
        get => SceneObject.Transform.LocalPosition;
        set => SceneObject.Transform.LocalPosition = value;
    }

    public static TweenPosition Begin(SceneObject target, float duration, Vector3 position)
    {
        var t = BeginTween<TweenPosition>(target, duration);
        t.to = position;
        t.AfterBegin();
        return t;
    }
}
