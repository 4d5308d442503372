namespace Showroom.Engine.Audio;

/// <summary>
/// The arithmetic of the mix: each voice resampled by its pitch with linear interpolation, scaled by
/// its loudness, summed into one mono buffer and held inside [-1, 1] so overlapping sounds never wrap.
/// </summary>
internal static class AudioMixer
{
    public static void Render(IReadOnlyList<AudioVoice> voices, Span<float> output, int outputRate)
    {
        // By index: a foreach over the interface would box its enumerator on every call.
        for (var i = 0; i < voices.Count; i++)
        {
            RenderVoice(voices[i], output, outputRate);
        }

        for (var i = 0; i < output.Length; i++)
        {
            output[i] = Math.Clamp(output[i], -1f, 1f);
        }
    }

    /// <summary>Moves every voice on by <paramref name="seconds"/> without producing sound, as a silent world does.</summary>
    public static void Advance(IReadOnlyList<AudioVoice> voices, double seconds)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            voice.Position += seconds * voice.Clip.SampleRate * voice.Source.Pitch;
            Settle(voice);
        }
    }

    private static void RenderVoice(AudioVoice voice, Span<float> output, int outputRate)
    {
        var data = voice.Clip.Samples;
        var count = data.Length;
        var step = voice.Clip.SampleRate * (double)voice.Source.Pitch / outputRate;
        var gain = voice.Volume;
        var loops = voice.Loops;
        for (var i = 0; i < output.Length; i++)
        {
            Settle(voice);
            if (voice.Finished)
            {
                return;
            }

            var position = voice.Position;
            var index = (int)position;
            var current = data[index];
            var next = index + 1 < count ? data[index + 1] : loops ? data[0] : 0f;
            output[i] += gain * (current + ((next - current) * (float)(position - index)));
            voice.Position = position + step;
        }

        Settle(voice);
    }

    /// <summary>Wraps a looping voice that ran past its end and marks any other one finished.</summary>
    private static void Settle(AudioVoice voice)
    {
        var count = voice.Clip.SampleCount;
        if (voice.Position < count && count > 0)
        {
            return;
        }

        if (voice.Loops && count > 0)
        {
            voice.Position %= count;
        }
        else
        {
            voice.Finished = true;
        }
    }
}
