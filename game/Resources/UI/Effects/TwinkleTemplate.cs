/*
 * Builds the twinkle as a single object: an image of a drawn star, an animator with one clip per
 * twinkle size, and the Twinkle component. The object starts at zero scale, so nothing shows until
 * a clip plays. Each clip swells the star and shrinks it to zero again, then fires an event by
 * name on Twinkle that deactivates the object. State names come from Twinkle's constants, so the
 * component and the controller agree on them.
 */
using System.Numerics;
using Mireth.Project.UI;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using SkiaSharp;

namespace Mireth.Project.Resources.UI.Effects;

/// <summary>
/// A sparkle for the trophy screens: a four-pointed star that swells and fades ("SmallTwinkle", 0.5 s) or swells
/// larger with a quarter turn ("LargeTwinkle", 0.8 s); both end by hiding it.
/// </summary>
[ResourceBuilder("UI/Effects/Twinkle")]
public static class TwinkleTemplate
{
    public const float SmallSeconds = 0.5f, LargeSeconds = 0.8f;
    public const float Size = 48f;

    public static object Build()
    {
        var root = SceneObject.CreateTemplate("Twinkle");
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(Size, Size);
        rt.LocalScale = Vector3.Zero;
        var image = root.AddComponent<Image>();
        // The star is drawn at 64 pixels for a 48 unit image, leaving some spare detail for the
        // large twinkle's peak of 57.6 units.
        image.Sprite = Star(64);
        // A decoration must not catch clicks meant for what lies under it.
        image.RaycastTarget = false;
        root.AddComponent<Animator>().Controller = Controller();
        root.AddComponent<Twinkle>();
        return root;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Twinkle");
        var layer = controller.BaseLayer;
        // Idle has no clip, so it leaves the zero scale from Build untouched.
        layer.AddState("Idle");
        layer.AddState(Twinkle.SmallTwinkleState, Clip(Twinkle.SmallTwinkleState, SmallSeconds, 0.6f, 0f));
        layer.AddState(Twinkle.LargeTwinkleState, Clip(Twinkle.LargeTwinkleState, LargeSeconds, 1.2f, -90f));
        return controller;
    }

    /// <summary>
    /// The scale peaks at 40 percent of the time and is back at zero at the end: the small twinkle
    /// reaches 0.6 at 0.2 s of 0.5 s, the large one 1.2 at 0.32 s of 0.8 s.
    /// </summary>
    private static AnimationClip Clip(string name, float seconds, float peak, float turn)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.ClampForever };
        var scale = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(seconds * 0.4f, peak), new Keyframe(seconds, 0f));
        clip.SetCurve("", typeof(RectTransform), "LocalScale.x", scale);
        clip.SetCurve("", typeof(RectTransform), "LocalScale.y", scale);
        // Without a turn no rotation curve is added, so the small clip leaves the angle alone. A
        // leftover quarter turn would not show, since the star looks the same after it.
        if (turn != 0f) clip.SetCurve("", typeof(RectTransform), "LocalEulerAngles.z", AnimationCurve.Linear(0f, 0f, seconds, turn));
        clip.Length = seconds;
        // Fired at the last moment, when the scale is already zero, so hiding the object causes no
        // visible jump.
        clip.AddEvent(seconds, nameof(Twinkle.SetObjectInactiveEvent));
        return clip;
    }

    /// <summary>A white-hot four-pointed star fading to track yellow at its tips.</summary>
    private static Sprite Star(int size)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // For size 64 the centre and arm are 32 and the waist 5.76, so the outline goes from
            // the tip (32, 0) to the notch (37.76, 26.24) and so on round. A larger waist makes a
            // fatter star.
            float c = size / 2f, arm = size / 2f, waist = size * 0.09f;
            using var path = new SKPath();
            path.MoveTo(c, c - arm);
            path.LineTo(c + waist, c - waist);
            path.LineTo(c + arm, c);
            path.LineTo(c + waist, c + waist);
            path.LineTo(c, c + arm);
            path.LineTo(c - waist, c + waist);
            path.LineTo(c - arm, c);
            path.LineTo(c - waist, c - waist);
            path.Close();
            var yellow = CompanionStyle.TrackYellow;
            // White holds for the first 15 percent of the arm, 4.8 pixels at size 64, then blends
            // to yellow at the tips.
            using var shader = SKShader.CreateRadialGradient(new SKPoint(c, c), arm,
                new[] { SKColors.White, new SKColor(yellow.r, yellow.g, yellow.b, 255) }, new[] { 0.15f, 1f }, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            canvas.DrawPath(path, paint);
        }
        return SkiaSprite.From(bitmap, "TwinkleStar");
    }
}
