using Showroom.Engine.Audio;

namespace Showroom.Engine.Tests.Audio;

/// <summary>A clip handed out while its samples are still being made is the clip they make, and its length is known before they are.</summary>
public sealed class AudioClipTests
{
    [Fact]
    public void A_clip_still_being_made_tells_its_length_at_once_and_gives_its_samples_once_made()
    {
        var making = new TaskCompletionSource<float[]>();
        var clip = new AudioClip("loop", 4, 1000, making.Task);

        Assert.Equal(4, clip.SampleCount);
        Assert.Equal(0.004f, clip.Length);

        making.SetResult([0.1f, 0.2f, 0.3f, 0.4f]);
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f], clip.Samples.ToArray());
    }

    [Fact]
    public void A_clip_made_with_another_count_of_samples_than_it_promised_says_so()
    {
        var clip = new AudioClip("loop", 4, 1000, Task.FromResult(new[] { 0.1f, 0.2f, 0.3f }));

        var problem = Assert.Throws<InvalidOperationException>(() => clip.Samples.ToArray());
        Assert.Contains("loop was made with 3 samples, not the 4", problem.Message, StringComparison.Ordinal);
    }
}
