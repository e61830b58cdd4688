/*
 * Checks the generated sound clips and the loop handling of the backend that only records what it
 * is asked to play. Synthesise maps a clip name to an array of 16-bit samples, and the first test
 * compares those arrays directly.
 */
using Kettrow.Platform.Audio;

namespace Kettrow.Tests.Platform.Audio;

public class AudioTests
{
    [Fact]
    public void SynthesisedClipsAreStableAudibleAndDistinctPerName()
    {
        string[] names = ["shot", "zombie_die", "coin", "music_menu", "explosion", "hit"];
        short[][] clips = names.Select(ClipSynthesiser.Synthesise).ToArray();

        for (int i = 0; i < names.Length; i++)
        {
            Assert.Equal(clips[i], ClipSynthesiser.Synthesise(names[i]));
            // The cast to int matters: Math.Abs on a short throws for -32768, which a full-scale
            // sample may reach.
            Assert.Contains(clips[i], s => Math.Abs((int)s) > 1000);
            Assert.InRange(clips[i].Length, ClipSynthesiser.SampleRate / 20, ClipSynthesiser.SampleRate * 3);
            // Starting below i compares each pair of names once and never a clip with itself.
            for (int j = 0; j < i; j++)
            {
                Assert.False(clips[i].AsSpan().SequenceEqual(clips[j]), $"{names[i]} sounds like {names[j]}");
            }
        }
    }

    [Fact]
    public void LoopingEffectReplacesMusicAndStopClearsIt()
    {
        var audio = new SilentAudioBackend();
        audio.PlayMusic("music_menu");
        audio.PlayOneShot("coin", 1.5f);
        audio.PlayLoopingEffect("siren");

        // Music and looping effects share one loop slot, so the siren displaces the menu music.
        // The one-shot is kept apart, with its volume of 1.5 recorded as 1.
        Assert.Equal("siren", audio.LoopingClip);
        Assert.True(audio.LoopIsEffect);
        Assert.Equal([("coin", 1f)], audio.OneShots);

        audio.Stop();
        Assert.Null(audio.LoopingClip);
    }
}
