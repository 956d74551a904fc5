using System.Collections;
using Mireth.Project.Defines;
using Mireth.Tolvane;
using Mireth.Tolvane.Audio;
using Pitvane.Engine;

namespace Mireth.Project.UI.Screens;

public sealed partial class CarCustomizerHome
{
    /// <summary>Each model's engine blip when it is picked, by model id.</summary>
    public static readonly string[] SelectionSounds =
    {
        AssetPaths.Audio.UI_ButtonClick_VehicleSelect_CAMARO,
        AssetPaths.Audio.UI_ButtonClick_VehicleSelect_CAMRY,
        AssetPaths.Audio.UI_ButtonClick_VehicleSelect_F150,
    };

    [NotCopied] private AudioSource? _carRev;
    [NotCopied] private AudioSource? _carIdle;
    [NotCopied] private RoutineHandle? _waitForRevFinish;

    /// <summary>The idle loop once it runs.</summary>
    public AudioSource? CarIdle => _carIdle;

    /// <summary>The last pick's engine blip.</summary>
    public AudioSource? CarRev => _carRev;

    public bool IdlePending => _waitForRevFinish is not null;

    // The previous pick's blip plays out; only its idle (running or still to come) stops.
    private void PlayModelSound(int id)
    {
        ClearSFX();
        _carRev = AppController.Instance.GetManager<AudioManager>()?.Play(SelectionSounds[id], "SFX", false, 1f);
        if (_carRev?.Clip is { } clip) _waitForRevFinish = StartRoutine(WaitPlayIdle(clip.Length * 0.5f));
    }

    public IEnumerator WaitPlayIdle(float delay)
    {
        yield return new WaitForSeconds(delay);
        _carIdle = AppController.Instance.GetManager<AudioManager>()?.Play(AssetPaths.Audio.UI_VehicleLoop, "SFX", true, 1f);
        _waitForRevFinish = null;
    }

    public void ClearSFX()
    {
        if (_carIdle.IsAlive()) _carIdle!.Stop();
        _carIdle = null;
        if (_waitForRevFinish is { } pending) pending.Stop();
        _waitForRevFinish = null;
    }
}
