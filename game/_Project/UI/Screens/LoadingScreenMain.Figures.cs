using System.Collections;
using Pitvane.Engine;

namespace Mireth.Project.UI.Screens;

// The figure a user sees: the updater's reports are kept in order and shown once the bar is up, each status's figure
// climbing to its last report before the next status takes the line. The work never waits for this; only the menu's
// change of screen does, so a start whose content is at hand at once still shows the download reach 100 % and then
// "GET READY TO PLAY".
public sealed partial class LoadingScreenMain
{
    /// <summary>How fast the shown figure climbs to the reported one, in percent a second.</summary>
    public const float FigureClimbPerSecond = 500f;

    /// <summary>The most a figure climbs in one frame, so a slow frame cannot skip a status past the eye.</summary>
    public const float FigureClimbPerFrame = 34f;

    [NotCopied] private readonly List<(string Status, float Progress)> _reported = new();
    [NotCopied] private string? _shownStatus;
    [NotCopied] private float _shownProgress;
    [NotCopied] private bool _figuresStopped;
    [NotCopied] private int _framesAtLatest;

    /// <summary>The line, the percentage and the bar have shown the last report for a whole frame (or an error stopped them).</summary>
    public bool HasShownLatest => _figuresStopped || _reported.Count == 0 || (AtLatest && _framesAtLatest >= 2);

    private bool AtLatest => _reported.Count == 1 && _shownStatus == _reported[0].Status && _shownProgress >= _reported[0].Progress;

    private void Report(string status, float progress)
    {
        if (_figuresStopped) return;
        // Reports of one status in a row: only the last figure matters.
        if (_reported.Count > 0 && _reported[^1].Status == status) _reported[^1] = (status, progress);
        else _reported.Add((status, progress));
    }

    /// <summary>Runs from the moment the bar shows: one step of the climb a frame.</summary>
    private IEnumerator ShowFigures()
    {
        while (!_figuresStopped)
        {
            StepFigures(Time.DeltaTime);
            yield return null;
        }
    }

    private void StepFigures(float dt)
    {
        if (_reported.Count == 0) return;
        var (status, target) = _reported[0];
        if (_shownStatus != status)
        {
            // A new status starts its figure from the bottom.
            _shownStatus = status;
            _shownProgress = 0f;
        }
        _shownProgress = target < _shownProgress ? target : MathF.Min(target, _shownProgress + MathF.Min(FigureClimbPerSecond * dt, FigureClimbPerFrame));
        Show(status, _shownProgress);
        if (_shownProgress >= target && _reported.Count > 1) _reported.RemoveAt(0);
        _framesAtLatest = AtLatest ? _framesAtLatest + 1 : 0;
    }

    /// <summary>An error: the bar takes the last reported figure at once and nothing climbs any more.</summary>
    private void StopFigures()
    {
        if (_reported.Count > 0) Show(_reported[^1].Status, _reported[^1].Progress);
        _figuresStopped = true;
        _reported.Clear();
    }
}
