namespace Pitvane.Engine;

/// <summary>The inner loop: resamples one voice by linear interpolation and adds it to a stereo block.</summary>
internal static class AudioVoiceMixer
{
    /// <summary>Frames over which a gain change glides, so volume, mute and group changes do not click.</summary>
    public const int RampFrames = 128;

    public static void Mix(ref AudioVoice voice, bool loop, float pitch, float targetGain, Span<float> mix, int frames)
    {
        var clip = voice.Clip;
        float[]? data = clip is not null && !clip.destroyed ? clip.data : null;
        if (data is null)
        {
            // Unloaded or destroyed under the source: it falls silent and stops.
            voice.Reset();
            return;
        }
        if (pitch <= 0f) return;
        if (!voice.Primed)
        {
            voice.Gain = targetGain;
            voice.Primed = true;
        }

        int n = clip!.Samples;
        double step = pitch * (double)clip.Frequency / AudioSystem.SampleRate;
        double pos = voice.Position;
        float gain = voice.Gain;
        int ramp = gain == targetGain ? 0 : Math.Min(RampFrames, frames);
        float dg = ramp > 0 ? (targetGain - gain) / ramp : 0f;
        bool finished = false;
        int f = 0;

        if (clip.Channels == 1)
        {
            for (; f < frames; f++)
            {
                int i0 = (int)pos;
                int i1 = i0 + 1;
                if (i1 >= n) i1 = loop ? 0 : i0;
                float t = (float)(pos - i0);
                float a = data[i0];
                float s = (a + (data[i1] - a) * t) * gain;
                mix[2 * f] += s;
                mix[2 * f + 1] += s;
                if (ramp > 0) { gain += dg; if (--ramp == 0) gain = targetGain; }
                pos += step;
                if (pos >= n)
                {
                    if (!loop) { finished = true; break; }
                    pos %= n;
                }
            }
        }
        else
        {
            for (; f < frames; f++)
            {
                int i0 = (int)pos;
                int i1 = i0 + 1;
                if (i1 >= n) i1 = loop ? 0 : i0;
                float t = (float)(pos - i0);
                float l = data[2 * i0], r = data[2 * i0 + 1];
                mix[2 * f] += (l + (data[2 * i1] - l) * t) * gain;
                mix[2 * f + 1] += (r + (data[2 * i1 + 1] - r) * t) * gain;
                if (ramp > 0) { gain += dg; if (--ramp == 0) gain = targetGain; }
                pos += step;
                if (pos >= n)
                {
                    if (!loop) { finished = true; break; }
                    pos %= n;
                }
            }
        }

        voice.Gain = gain;   // an unfinished glide carries on in the next block
        if (finished) voice.Reset();
        else voice.Position = pos;
    }
}
