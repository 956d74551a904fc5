using Mireth.Project.Customizer;
using Mireth.Project.Vehicles;
using Pitvane.Engine;

namespace Mireth.Project.Scenes;

/// <summary>
/// The customizer bodies' three clips. They move the sprung part of the car ("Racecar_A/Shell": body, hood,
/// numbers, glow) and leave the wheels where they stand, so a picked car rises on its springs with its tyres on the
/// stage. The model's root is left alone: the model-choice screen slides that one.
/// </summary>
public static class CustomizerCarClips
{
    public const string ShellName = "Shell";
    public const string ShellPath = "Racecar_A/" + ShellName;

    private const string Lift = "LocalPosition.y";
    private const string Pitch = "LocalEulerAngles.x";
    private const string Yaw = "LocalEulerAngles.y";

    /// <summary>Length of the show-off on selection, in seconds.</summary>
    public const float SelectLength = 0.9f;

    /// <summary>Length of one breath of the idle, in seconds.</summary>
    public const float IdleLength = 2.4f;

    /// <summary>Length of the settle on deselection, in seconds.</summary>
    public const float UnselectLength = 0.4f;

    /// <summary>
    /// Gathers everything but the wheels of a body model under one shell node and gives that node a clip player
    /// with the three clips. Nothing plays until the car model asks.
    /// </summary>
    public static Animation Rig(VehicleBody body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var car = body.Transform.Find("Racecar_A") ?? throw new InvalidOperationException($"The car body '{body.SceneObject.Name}' has no 'Racecar_A'.");
        var shell = new SceneObject(ShellName, car);
        for (int i = car.ChildCount - 1; i >= 0; i--)
        {
            var part = car.GetChild(i);
            if (part == shell.Transform || IsWheel(body, part)) continue;
            part.SetParent(shell.Transform, false);
        }
        var animation = shell.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.AddClip(Select(), CarModel.SelectClip);
        animation.AddClip(Idle(), CarModel.IdleClip);
        animation.AddClip(Unselect(), CarModel.UnselectClip);
        return animation;
    }

    private static bool IsWheel(VehicleBody body, Transform part) =>
        Array.IndexOf(body.FrontWheels, part) >= 0 || Array.IndexOf(body.RearWheels, part) >= 0;

    /// <summary>Up on the springs nose first with a glance toward the camera, then down past rest and a small rebound.</summary>
    public static AnimationClip Select()
    {
        var clip = new AnimationClip(CarModel.SelectClip) { WrapMode = WrapMode.Once };
        clip.SetCurve("", typeof(Transform), Lift, Smooth((0f, 0f), (0.22f, 0.1f), (0.45f, -0.022f), (0.62f, 0.014f), (0.78f, -0.004f), (SelectLength, 0f)));
        clip.SetCurve("", typeof(Transform), Pitch, Smooth((0f, 0f), (0.2f, -2.4f), (0.45f, 0.7f), (0.62f, -0.3f), (0.78f, 0.1f), (SelectLength, 0f)));
        clip.SetCurve("", typeof(Transform), Yaw, Smooth((0f, 0f), (0.25f, 2f), (0.5f, -0.6f), (0.7f, 0.2f), (SelectLength, 0f)));
        return clip;
    }

    /// <summary>A slow breath: the body rises a centimetre and sinks back, the nose lifting a touch with it.</summary>
    public static AnimationClip Idle()
    {
        var clip = new AnimationClip(CarModel.IdleClip) { WrapMode = WrapMode.Loop };
        clip.SetCurve("", typeof(Transform), Lift, Smooth((0f, 0f), (IdleLength * 0.5f, 0.012f), (IdleLength, 0f)));
        clip.SetCurve("", typeof(Transform), Pitch, Smooth((0f, 0f), (IdleLength * 0.5f, -0.35f), (IdleLength, 0f)));
        return clip;
    }

    /// <summary>The body sinks onto its springs as the car steps back and comes to rest.</summary>
    public static AnimationClip Unselect()
    {
        var clip = new AnimationClip(CarModel.UnselectClip) { WrapMode = WrapMode.Once };
        clip.SetCurve("", typeof(Transform), Lift, Smooth((0f, 0f), (0.14f, -0.03f), (0.28f, 0.008f), (UnselectLength, 0f)));
        clip.SetCurve("", typeof(Transform), Pitch, Smooth((0f, 0f), (0.14f, 0.8f), (0.28f, -0.2f), (UnselectLength, 0f)));
        clip.SetCurve("", typeof(Transform), Yaw, AnimationCurve.Constant(0f, UnselectLength, 0f));
        return clip;
    }

    // Flat at the turning points and at both ends, so each swing eases in and out and the clips join at rest.
    private static AnimationCurve Smooth(params (float Time, float Value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (int i = 0; i < points.Length; i++) keys[i] = new Keyframe(points[i].Time, points[i].Value);
        return new AnimationCurve(keys);
    }
}
