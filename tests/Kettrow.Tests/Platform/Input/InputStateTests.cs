/*
 * Checks how per-frame input samples become pointer and back-key edges. ScriptedInput collects
 * actions and Poll passes them to the InputState as one frame, while some tests call Update
 * directly with raw samples. An edge such as WentDown lasts one update, so the assertions between
 * polls depend on how many polls came before them.
 */
using System.Numerics;
using Kettrow.Platform.Input;

namespace Kettrow.Tests.Platform.Input;

public class InputStateTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees pointers left by
    /// another.
    /// </summary>
    private readonly InputState _state = new();
    private readonly ScriptedInput _script = new();

    [Fact]
    public void PressHoldDragRelease()
    {
        _script.Press(0, new Vector2(100, 200));
        _script.Poll(_state);
        // The same Pointer object is updated by later polls, which is why this variable can be
        // checked again after them.
        Pointer pointer = Assert.Single(_state.Pointers);
        Assert.True(pointer.WentDown && pointer.Held && !pointer.WentUp);
        Assert.True(_state.PrimaryWentDown);

        _script.Move(0, new Vector2(130, 190));
        _script.Poll(_state);
        Assert.False(pointer.WentDown);
        Assert.True(pointer.Held);
        // Delta is the movement since the last poll, (130 - 100, 190 - 200), while the press
        // position stays where the pointer went down.
        Assert.Equal(new Vector2(30, -10), pointer.Delta);
        Assert.Equal(new Vector2(100, 200), pointer.PressCanvasPosition);

        _script.Release(0);
        _script.Poll(_state);
        // A released pointer stays listed for one more frame, at its last position, so that WentUp
        // can be seen. The next poll drops it.
        Assert.True(pointer.WentUp && !pointer.Held);
        Assert.Equal(new Vector2(130, 190), pointer.CanvasPosition);

        _script.Poll(_state);
        Assert.Empty(_state.Pointers);
        Assert.Null(_state.Primary);
    }

    [Fact]
    public void SeveralPointersKeepTheirOwnEdgesAndLowestIdIsPrimary()
    {
        _script.Press(3, new Vector2(10, 10));
        _script.Poll(_state);
        _script.Press(1, new Vector2(50, 50));
        _script.Poll(_state);

        // The list is ordered by id and not by time of press, so pointer 1 becomes the primary
        // although 3 was down first.
        Assert.Equal([1, 3], _state.Pointers.Select(p => p.Id));
        Assert.True(_state.Find(1)!.WentDown);
        Assert.False(_state.Find(3)!.WentDown);
        Assert.True(_state.Find(3)!.Held);
        Assert.Equal(1, _state.Primary!.Id);

        _script.Release(3);
        _script.Poll(_state);
        Assert.True(_state.Find(3)!.WentUp);
        Assert.True(_state.Find(1)!.Held);
    }

    /// <summary>
    /// A pointer may be missing from the samples without ever having been reported as up. It must
    /// still get its frame of WentUp before it goes, or whatever reacted to the press would never
    /// see the end of it.
    /// </summary>
    [Fact]
    public void PointerThatVanishesWhileHeldIsReleased()
    {
        _state.Update([new PointerSample(7, Vector2.One, true)], false);
        _state.Update([], false);

        Pointer pointer = Assert.Single(_state.Pointers);
        Assert.True(pointer.WentUp);
        _state.Update([], false);
        Assert.Empty(_state.Pointers);
    }

    /// <summary>
    /// A sample that is not held still creates a pointer, and it stays listed between frames
    /// without any edges.
    /// </summary>
    [Fact]
    public void HoveringMouseIsTrackedWithoutGoingDown()
    {
        _state.Update([new PointerSample(0, new Vector2(5, 5), false)], false);
        _state.Update([new PointerSample(0, new Vector2(6, 5), false)], false);

        Pointer pointer = Assert.Single(_state.Pointers);
        Assert.False(pointer.Held || pointer.WentDown || pointer.WentUp);
        Assert.Equal(new Vector2(6, 5), pointer.CanvasPosition);
    }

    [Fact]
    public void BackKeyWentDownOnlyOnItsFirstFrame()
    {
        _state.Update([], true);
        Assert.True(_state.BackKeyWentDown);
        // Update receives the key's level, so holding it for a second frame is no new press. It
        // has to be seen up once before it can go down again.
        _state.Update([], true);
        Assert.False(_state.BackKeyWentDown);
        _state.Update([], false);
        _state.Update([], true);
        Assert.True(_state.BackKeyWentDown);

        // A tap lasts for one poll and needs no matching release.
        _script.TapBackKey();
        var fresh = new InputState();
        _script.Poll(fresh);
        Assert.True(fresh.BackKeyWentDown);
        _script.Poll(fresh);
        Assert.False(fresh.BackKeyWentDown);
    }

    [Fact]
    public void WorldPositionComesFromTheCameraMapping()
    {
        // The mapping divides by 100 and flips y, so canvas (960, 540) becomes world (9.6, -5.4).
        _state.CanvasToWorld = p => new Vector2(p.X / 100f, -p.Y / 100f);
        _script.Press(0, new Vector2(960, 540));
        _script.Poll(_state);

        Assert.Equal(new Vector2(9.6f, -5.4f), _state.Primary!.WorldPosition);
    }
}
