/*
 * Fades a tint that multiplies the graphic's colour, so the colour itself stays as set. Both
 * cross-fade methods go through StartFade, which either applies the goal at once or stores start,
 * goal and duration and puts the graphic on the UI system's fading list. StepFade then moves the
 * tint by elapsed time until it returns false.
 */
namespace Pitvane.Engine.UI;

public abstract partial class Graphic
{
    [NotCopied] private Color _tint = Color.white;
    [NotCopied] private Color _fadeFrom;
    [NotCopied] private Color _fadeTo;
    [NotCopied] private float _fadeElapsed;
    [NotCopied] private float _fadeDuration;
    [NotCopied] private bool _fadeUnscaled;
    [NotCopied] private bool _fadeRgb;
    [NotCopied] private bool _fadeAlpha;
    [NotCopied] internal bool fading;

    /// <summary>A tint over <see cref="Color"/> that state transitions fade (white when none).</summary>
    public Color Tint => _tint;

    /// <summary>The colour drawn: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    public Color EffectiveColor => _color * _tint;

    /// <summary>Fades the tint's colour (and alpha when <paramref name="useAlpha"/>) to a target.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha = true) =>
        StartFade(target, duration, ignoreTimeScale, rgb: true, alpha: useAlpha);

    /// <summary>Fades the tint's alpha to a target.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        StartFade(new Color(1f, 1f, 1f, alpha), duration, ignoreTimeScale, rgb: false, alpha: true);

    private void StartFade(Color target, float duration, bool unscaled, bool rgb, bool alpha)
    {
        // Channels not asked for keep their current tint, so the white that CrossFadeAlpha passes
        // never shows.
        var goal = Merge(_tint, target, rgb, alpha);
        // Sending zero durations this way also keeps StepFade from dividing by zero.
        if (duration <= 0f || owner is null || owner.isTemplate || !IsActiveAndEnabled)
        {
            fading = false;
            SetTint(goal);
            return;
        }
        // While a fade runs, a goal equal to the present tint must still restart it, or the old
        // fade would carry the tint away.
        if (goal == _tint && !fading) return;
        _fadeFrom = _tint;
        _fadeTo = goal;
        _fadeElapsed = 0f;
        _fadeDuration = duration;
        _fadeUnscaled = unscaled;
        _fadeRgb = rgb;
        _fadeAlpha = alpha;
        // A restart from a running fade only replaces the stored values, as the graphic is already
        // listed.
        if (!fading)
        {
            fading = true;
            UISystem.For(owner.Engine).fading.Add(this);
        }
    }

    private static Color Merge(Color current, Color target, bool rgb, bool alpha) =>
        new(rgb ? target.r : current.r, rgb ? target.g : current.g, rgb ? target.b : current.b, alpha ? target.a : current.a);

    /// <summary>Advances the fade; false when it has finished.</summary>
    internal bool StepFade(float scaledDt, float unscaledDt)
    {
        if (!fading || destroyed) return false;
        _fadeElapsed += _fadeUnscaled ? unscaledDt : scaledDt;
        // With a duration of 2, an elapsed 0.5 gives t = 0.25.
        var t = Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f);
        SetTint(Color.Lerp(_fadeFrom, _fadeTo, t));
        if (t < 1f) return true;
        fading = false;
        return false;
    }

    private void SetTint(Color c)
    {
        if (_tint == c) return;
        _tint = c;
        verticesDirty = true;
    }
}
