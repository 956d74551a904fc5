using System.Numerics;

namespace Pitvane.Engine.UI2D;

/// <summary>Tweens its object's local rotation between two sets of Euler angles (degrees), so a turn can pass 360.</summary>
public sealed class TweenRotation : UIVector3Tween
{
    public override Vector3 value
    {
        get => SceneObject.Transform.LocalEulerAngles;
        set => SceneObject.Transform.LocalEulerAngles = value;
    }

    public static TweenRotation Begin(SceneObject target, float duration, Vector3 eulerAngles)
    {
        var t = BeginTween<TweenRotation>(target, duration);
        t.to = eulerAngles;
        t.AfterBegin();
        return t;
    }
}
