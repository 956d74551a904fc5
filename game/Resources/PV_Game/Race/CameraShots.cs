using System.Numerics;
using Pitvane.Engine;

namespace Mireth.Project.Resources.PV_Game.Race;

/// <summary>
/// The race's canned camera moves, around the rig that rides on the player's car: two intro shots that end where the
/// chase camera sits, two outro shots and two slow results orbits. Each clip says Begin at its start and EndCamera
/// at its end.
/// </summary>
internal static class CameraShots
{
    /// <summary>Where the chase camera sits relative to the car, so an intro hands over without a jump.</summary>
    public static readonly Vector3 ChaseOffset = new(0f, 4.2f, -8f);

    /// <summary>What the chase camera looks at, relative to the car.</summary>
    public static readonly Vector3 ChaseLook = new(0f, 1.2f, 14f);

    // The car, a little above its road point.
    private static readonly Vector3 Car = new(0f, 0.9f, 0f);

    private readonly record struct Pose(float Time, Vector3 Position, Vector3 LookAt)
    {
        public float Yaw => MathF.Atan2(LookAt.X - Position.X, LookAt.Z - Position.Z) * Mathf.Rad2Deg;

        public float Pitch
        {
            get
            {
                var d = LookAt - Position;
                return MathF.Atan2(-d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * Mathf.Rad2Deg;
            }
        }
    }

    public static AnimatorController Build(out List<AnimationClip> intro, out List<AnimationClip> outro, out List<AnimationClip> results)
    {
        var controller = new AnimatorController("ActionCameraShots");
        var layer = controller.BaseLayer;
        // About as long as the race's own plain intro (3 s), which its timings are tuned to.
        var chase = new Pose(2.9f, ChaseOffset, ChaseLook);
        // Shots stay over the road and above the barriers: the portrait picture is narrow, so they keep near the car's line.
        intro = new List<AnimationClip>
        {
            Clip(layer, "Intro_Front", new Pose(0f, new(0.5f, 2.4f, 11f), Car), new Pose(1.6f, new(2.2f, 3.6f, 4f), Car), chase),
            Clip(layer, "Intro_Crane", new Pose(0f, new(0f, 11f, -3f), Car), new Pose(1.7f, new(-1.5f, 7f, -7f), Car + new Vector3(0f, 0f, 5f)), chase),
        };
        var leave = new Pose(0f, ChaseOffset, ChaseLook);
        outro = new List<AnimationClip>
        {
            Clip(layer, "Outro_Pass", leave, new Pose(0.7f, new(1f, 3.8f, -5f), Car), new Pose(1.6f, new(2.2f, 3f, 2f), Car), new Pose(3f, new(0.8f, 2.2f, 10f), Car)),
            Clip(layer, "Outro_Crane", leave, new Pose(0.7f, new(0f, 5.5f, -8f), Car), new Pose(1.8f, new(0f, 9f, -7.5f), Car), new Pose(3f, new(0f, 12f, -6f), Car)),
        };
        results = new List<AnimationClip>
        {
            Clip(layer, "Results_Orbit", new Pose(0f, new(2.4f, 2.6f, 7f), Car), new Pose(4f, new(-2.4f, 2.6f, 7f), Car)),
            Clip(layer, "Results_High", new Pose(0f, new(0f, 9f, 5f), Car), new Pose(4f, new(0f, 7f, -5f), Car)),
        };
        return controller;
    }

    private const float SampleStep = 0.1f;

    private static AnimationClip Clip(AnimatorControllerLayer layer, string name, params Pose[] poses)
    {
        // The camera keeps looking where the poses say all the way: sampled densely, each sample aims itself.
        var samples = new List<(float Time, Vector3 Position, float Pitch, float Yaw)>();
        float end = poses[^1].Time;
        float lastYaw = float.NaN;
        for (float t = 0f; ; t += SampleStep)
        {
            if (t > end) t = end;
            var pose = Sample(poses, t);
            float yaw = pose.Yaw;
            // Unwrap, so the turn goes the short way between samples.
            if (!float.IsNaN(lastYaw)) while (yaw - lastYaw > 180f) yaw -= 360f;
            if (!float.IsNaN(lastYaw)) while (yaw - lastYaw < -180f) yaw += 360f;
            lastYaw = yaw;
            samples.Add((t, pose.Position, pose.Pitch, yaw));
            if (t >= end) break;
        }
        var clip = new AnimationClip(name);
        Curve(clip, "LocalPosition.x", samples, static s => s.Position.X);
        Curve(clip, "LocalPosition.y", samples, static s => s.Position.Y);
        Curve(clip, "LocalPosition.z", samples, static s => s.Position.Z);
        Curve(clip, "LocalEulerAngles.x", samples, static s => s.Pitch);
        Curve(clip, "LocalEulerAngles.y", samples, static s => s.Yaw);
        clip.AddEvent(0f, "Begin");
        clip.AddEvent(end, "EndCamera");
        layer.AddState(name, clip);
        return clip;
    }

    // Eased between neighbouring poses: the camera starts and stops each leg gently.
    private static Pose Sample(Pose[] poses, float t)
    {
        int i = 0;
        while (i < poses.Length - 2 && t > poses[i + 1].Time) i++;
        var a = poses[i];
        var b = poses[Math.Min(i + 1, poses.Length - 1)];
        float u = b.Time > a.Time ? Math.Clamp((t - a.Time) / (b.Time - a.Time), 0f, 1f) : 1f;
        u = u * u * (3f - 2f * u);
        return new Pose(t, Vector3.Lerp(a.Position, b.Position, u), Vector3.Lerp(a.LookAt, b.LookAt, u));
    }

    private static void Curve(AnimationClip clip, string property, List<(float Time, Vector3 Position, float Pitch, float Yaw)> samples,
        Func<(float Time, Vector3 Position, float Pitch, float Yaw), float> value)
    {
        var keys = new Keyframe[samples.Count];
        for (int i = 0; i < samples.Count; i++)
        {
            int a = Math.Max(0, i - 1), b = Math.Min(samples.Count - 1, i + 1);
            float dt = samples[b].Time - samples[a].Time;
            float slope = dt > 0f ? (value(samples[b]) - value(samples[a])) / dt : 0f;
            keys[i] = new Keyframe(samples[i].Time, value(samples[i]), slope, slope);
        }
        clip.SetCurve("", typeof(Transform), property, new AnimationCurve(keys));
    }
}
