/*
 * Feeds the base tween's vector to the transform's local scale, so it multiplies with the scale of
 * the parents.
 */
using System.Numerics;

namespace Pitvane.Engine.UI2D;

/// <summary>Tweens its object's local scale.</summary>
public sealed class TweenScale : UIVector3Tween
{
    public TweenScale()
    {
        // With both ends at one, a tween whose ends are never set keeps the natural size.
        from = Vector3.One;
        to = Vector3.One;
    }

    public override Vector3 value
    {
        get => SceneObject.Transform.LocalScale;
        set => SceneObject.Transform.LocalScale = value;
    }

    public static TweenScale Begin(SceneObject target, float duration, Vector3 scale)
    {
        var t = BeginTween<TweenScale>(target, duration);
        t.to = scale;
        t.AfterBegin();
        return t;
    }
}
