using System.Numerics;

namespace Pitvane.Engine.UI2D;

/// <summary>Base of the tweens that move a three-float value of the object's transform straight from one end to the other.</summary>
public abstract class UIVector3Tween : UITweener
{
    public Vector3 from;
    public Vector3 to;

    /// <summary>The tweened value on the object.</summary>
    public abstract Vector3 value { get; set; }

    protected override void OnUpdate(float factor, bool isFinished) => value = Vector3.Lerp(from, to, factor);

    protected override void StartFromCurrent() => from = value;
}
