using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>A one-shot burst (the multiplier's): each time its object is switched on it swells and fades, then switches itself off.</summary>
public sealed class FlashOnEnable : Behaviour
{
    public float duration = 0.5f;
    public float scale = 1.8f;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        if (GetComponent<UIWidget>() is { } w) w.alpha = 1f;
        TweenScale.Begin(SceneObject, duration, new Vector3(scale, scale, 1f));
        TweenAlpha.Begin(SceneObject, duration, 0f).AddOnFinished(() => SceneObject.SetActive(false));
    }
}
