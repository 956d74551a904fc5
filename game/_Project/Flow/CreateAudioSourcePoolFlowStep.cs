/*
 * Asks the audio manager for one pool of sources on a named channel and reports the outcome as the
 * step's result.
 */
using Mireth.Tolvane;
using Mireth.Tolvane.Audio;

namespace Mireth.Project.Flow;

/// <summary>Creates one audio source pool; fails when the audio manager refuses it.</summary>
public sealed class CreateAudioSourcePoolFlowStep : FlowStep
{
    private readonly string _channel;
    private readonly int _sourceCount;

    public CreateAudioSourcePoolFlowStep(string channel, int sourceCount)
    {
        _channel = channel;
        _sourceCount = sourceCount;
    }

    public override void Execute(object[] data)
    {
        IsRunning = true;
        var audio = AppController.Instance.GetManager<AudioManager>();
        // A missing manager counts as failure too; the null test comes first, so the call is not
        // reached.
        if (audio is not null && audio.CreateAudioSourcePool(_channel, _sourceCount)) MarkAsCompleted();
        else MarkAsFailed();
    }
}
