namespace Showroom.Engine.Audio;

/// <summary>
/// A recorded or synthesized sound: mono PCM samples in [-1, 1] at a sample rate. Clips never change
/// once made, so one clip can be shared by every source and every world. A clip can be handed out
/// while its samples are still being made elsewhere: its length is known, and the first look at the
/// samples waits for them.
/// </summary>
public sealed class AudioClip
{
    private readonly Task<float[]>? making;
    private float[]? samples;

    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples.ToArray();
        SampleCount = this.samples.Length;
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="making"/> is still making; it now owns the array that task brings.</summary>
    public AudioClip(string name, int sampleCount, int sampleRate, Task<float[]> making)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        ArgumentNullException.ThrowIfNull(making);
        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        this.making = making;
    }

    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The samples; for a clip still being made, this waits until they are.</summary>
    public ReadOnlySpan<float> Samples => samples ?? Finish();

    public int SampleCount { get; }

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => SampleCount / (float)SampleRate;

    public override string ToString() => Name;

    private float[] Finish()
    {
        var made = making!.GetAwaiter().GetResult();
        if (made.Length != SampleCount)
        {
            throw new InvalidOperationException($"{Name} was made with {made.Length} samples, not the {SampleCount} it was said to have.");
        }

        // Several threads may finish it at once; each stores the same array.
        samples = made;
        return made;
    }
}
