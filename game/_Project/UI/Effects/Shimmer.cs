/*
 * Animates a shader property through one endless routine that alternates between a random wait and
 * a sweep. Enabling starts the routine and disabling stops it; a manual trigger replaces it with
 * one that skips the first wait. The sweep position is a field shared by successive routines, so
 * whoever stops one must also reset it.
 */
using System.Collections;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI;

/// <summary>
/// A light sweep over its image: every 3 to 8 seconds the shader's "_ShineLocation" runs from 0 to 1 in half a
/// second. <see cref="ManualTriggerShimmerNow"/> sweeps at once.
/// </summary>
public class Shimmer : Behaviour
{
    public const float MinWait = 3f, MaxWait = 8f;
    public const float SweepSpeed = 2f;
    private const string ShineLocation = "_ShineLocation";

    [NotCopied] private Material? _material;
    [NotCopied] private int _shineLocationPropertyID;
    [NotCopied] private float _shinePos;
    [NotCopied] private RoutineHandle _sweep;
    [NotCopied] internal Random _random = Random.Shared;

    internal float ShinePosition => _shinePos;

    protected override void OnEnable()
    {
        _shineLocationPropertyID = Shader.PropertyToID(ShineLocation);
        _material = SceneObject.GetComponent<Image>()?.Material;
        _shinePos = 0f;
        _material?.SetFloat(_shineLocationPropertyID, 0f);
        _sweep = StartRoutine(Sweep(wait: true));
    }

    protected override void OnDisable()
    {
        _sweep.Stop();
        _shinePos = 0f;
        if (_material.IsAlive()) _material!.SetFloat(_shineLocationPropertyID, 0f);
    }

    /// <summary>Starts a sweep now, dropping the one waiting or running.</summary>
    public void ManualTriggerShimmerNow()
    {
        if (!IsActiveAndEnabled) return;
        _sweep.Stop();
        // The stopped routine may have been mid-sweep, and the new one continues from this value.
        _shinePos = 0f;
        _sweep = StartRoutine(Sweep(wait: false));
    }

    private IEnumerator Sweep(bool wait)
    {
        while (true)
        {
            // A random value of 0.5 gives 3 + 0.5 * 5 = 5.5 seconds.
            if (wait) yield return new WaitForSeconds(MinWait + (float)_random.NextDouble() * (MaxWait - MinWait));
            // Only the first pass can skip the wait; later sweeps are spaced as usual.
            wait = true;
            while (_shinePos < 1f)
            {
                // The last step may overshoot 1; the reset after the loop brings the shader back
                // to 0.
                _shinePos += SweepSpeed * Time.DeltaTime;
                if (_material.IsAlive()) _material!.SetFloat(_shineLocationPropertyID, _shinePos);
                yield return null;
            }
            _shinePos = 0f;
            if (_material.IsAlive()) _material!.SetFloat(_shineLocationPropertyID, 0f);
        }
    }
}
