/*
 * Checks the alpha fade that AnimationBlinking runs on a sprite. Blinking builds the pair, frames
 * are run, and the sprite's alpha shows how far the cycle has come: 20 frames take it from 1 down
 * to 0.2, and 20 more bring it back.
 */
using Kettrow.Menus;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Tests.Menus;

public sealed class AnimationBlinkingTests : EngineTest
{
    [Fact]
    public void ItFadesDownThenUpOnASecondsCycle()
    {
        var (sprite, _) = Blinking(playOnAwake: true);
        RunFrames(20);
        Assert.Equal(0.2f, sprite.Color.A, 3);
        RunFrames(20);
        Assert.Equal(1f, sprite.Color.A, 3);
    }

    [Fact]
    public void WithoutPlayOnAwakeItStaysStillUntilPlay()
    {
        var (sprite, blink) = Blinking(playOnAwake: false);
        RunFrames(60);
        Assert.Equal(1f, sprite.Color.A);

        blink.Play();
        RunFrames(20);
        Assert.Equal(0.2f, sprite.Color.A, 3);
    }

    /// <summary>
    /// Stopping does not freeze the alpha. Frame 10 lies in the downward half, which ends at 0.2,
    /// and frame 30 in the upward half, which ends at 1; the 80 frames after that would reveal any
    /// new half.
    /// </summary>
    [Theory]
    [InlineData(10, 0.2f)]
    [InlineData(30, 1f)]
    public void StopEndsTheBlinkAtTheTargetOfTheRunningHalf(int framesBeforeStop, float alpha)
    {
        var (sprite, blink) = Blinking(playOnAwake: true);
        RunFrames(framesBeforeStop);

        blink.Stop();
        RunFrames(80);

        Assert.Equal(alpha, sprite.Color.A, 3);
        Assert.False(blink.IsFading);
    }

    private (SpriteRenderer Sprite, AnimationBlinking Blink) Blinking(bool playOnAwake)
    {
        var obj = new GameObject("glow");
        // Kept inactive while it is put together, so that PlayOnAwake is already set when
        // activation wakes the component.
        obj.SetActive(false);
        var sprite = obj.AddComponent<SpriteRenderer>();
        var blink = obj.AddComponent<AnimationBlinking>();
        blink.PlayOnAwake = playOnAwake;
        obj.SetActive(true);
        return (sprite, blink);
    }
}
