/*
 * Checks that the silent backend can record one-shots for a long run without growing. It keeps a
 * bounded window of recent plays beside a running total, and the tests look at both, at the order
 * of the window and at the memory that recording costs.
 */
using Kettrow.Platform.Audio;

namespace Kettrow.Tests.Platform.Audio;

public sealed class SilentAudioBackendTests
{
    [Fact]
    public void ALongRunKeepsOnlyTheLatestOneShotsOldestFirst()
    {
        var audio = new SilentAudioBackend(recentCapacity: 100);
        string[] clips = [.. Enumerable.Range(0, 250).Select(i => "clip" + i)];
        foreach (string clip in clips[..50])
        {
            audio.PlayOneShot(clip, 2f);
        }

        // Fifty plays are still below the capacity of 100, so nothing has been dropped yet.
        Assert.Equal(clips[..50], audio.OneShots.Select(s => s.Clip));
        foreach (string clip in clips[50..])
        {
            audio.PlayOneShot(clip, 0.5f);
        }

        // After 250 plays the window holds the last 100, clip150 to clip249, while OneShotCount
        // still counts the dropped ones. Valid indexes end at 99.
        Assert.Equal(clips[150..], audio.OneShots.Select(s => s.Clip));
        Assert.Equal(("clip249", 0.5f), audio.OneShots[^1]);
        Assert.Equal(250, audio.OneShotCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => audio.OneShots[100]);
    }

    [Fact]
    public void PlayingOnceWarmAllocatesNothing()
    {
        var audio = new SilentAudioBackend();
        // Twice the capacity fills the window and then overwrites it once, so any growth is over
        // before measuring starts.
        for (int i = 0; i < 2 * SilentAudioBackend.DefaultRecentCapacity; i++)
        {
            audio.PlayOneShot("coin", 1f);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 240_000; i++)
        {
            audio.PlayOneShot("coin", 1f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(SilentAudioBackend.DefaultRecentCapacity, audio.OneShots.Count);
    }
}
