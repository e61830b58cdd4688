/*
 * Checks how one skeleton track plays, queues, replaces and clears its clips, and in which order
 * its callbacks arrive. Tests that care about order take a view from SkeletonFixtures that writes
 * each start, event and complete into the shared journal list. They set or add clips on track 0,
 * step the engine by chosen frame lengths, and compare the journal, the current entry and its
 * track time. Starts are written during the call that sets a clip, the other entries during a
 * step, so some tests clear the journal in between.
 */
using Kettrow.Platform;
using Kettrow.Platform.Animation.Skeleton;

namespace Kettrow.Tests.Platform.Animation.Skeleton;

public sealed class SkeletonTrackTests : EngineTest
{
    private readonly List<string> _journal = new();
    [Fact]
    public void StartFiresInsideSetThenEventsCompleteAndQueuedStartInThatOrder()
    {
        var view = SkeletonFixtures.View(_journal);
        view.SetAnimation(0, "a", false);
        Assert.Equal(new[] { "start:a" }, _journal);

        // Delay 0 queues b for the end of a. The four quarter-second frames reach that end at
        // exactly 1 s, and b's event at time zero fires in that same frame, right after its start.
        view.AddAnimation(0, "b", false, 0f);
        Engine.StepFrames(4, 0.25f);

        Assert.Equal(
            new[] { "start:a", "event:a:e1", "event:a:end", "complete:a", "start:b", "event:b:zero" },
            _journal);
        Assert.Equal("b", view.AnimationName);
    }

    /// <summary>
    /// The counts fit a loop of 0.5 s: 0.3 s completes none, 0.6 s completes one and 1 s completes
    /// two. Ten frames of 0.1 s must count the second end too, although 0.1 has no exact float
    /// value.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 8, 2)]
    [InlineData(0.1f, 10, 2)]
    [InlineData(0.3f, 1, 0)]
    [InlineData(0.3f, 2, 1)]
    public void LoopingClipCompletesAtEveryLoopEnd(float dt, int frames, int completes)
    {
        var view = SkeletonFixtures.View(_journal);
        view.SetAnimation(0, "loop", true);
        Engine.StepFrames(frames, dt);

        Assert.Equal(completes, _journal.Count(j => j == "complete:loop"));
        Assert.Equal(completes, view.State.GetCurrent(0)!.CompletedLoops);
        Assert.Equal("loop", view.AnimationName);
    }

    [Fact]
    public void LongFrameFiresEveryEventAndOneCompletePerLoopInTimeOrder()
    {
        var view = SkeletonFixtures.View(_journal);
        view.SetAnimation(0, "short", true);
        // Drops the start entry, so the journal holds only what the one long frame produces.
        _journal.Clear();
        // One frame covers three whole loops. Each tick must come before its own complete, not all
        // ticks first and then all completes.
        Engine.Step(0.3f);

        Assert.Equal(
            new[]
            {
                "event:short:tick", "complete:short", "event:short:tick", "complete:short", "event:short:tick", "complete:short",
            },
            _journal);
    }

    [Fact]
    public void EventsFireOnceAtTheirTimeAcrossFrames()
    {
        var view = SkeletonFixtures.View(_journal);
        view.SetAnimation(0, "a", true);
        Engine.StepFrames(2, 0.25f);
        Assert.Equal(new[] { "start:a", "event:a:e1" }, _journal);
        // At 0.75 s nothing is due, so the count stays at two: an event that has fired is not
        // repeated by later frames of the same loop.
        Engine.StepFrames(1, 0.25f);
        Assert.Equal(2, _journal.Count);
        Engine.StepFrames(1, 0.25f);
        Assert.Equal(new[] { "start:a", "event:a:e1", "event:a:end", "complete:a" }, _journal);
    }

    /// <summary>Where the queued clip starts: delay 0 at the end (the next loop end), a positive delay from the previous start.</summary>
    [Theory]
    [InlineData(true, 0f, 0.25f, 1f)]
    [InlineData(true, 0f, 1.25f, 2f)]
    [InlineData(false, 0f, 0.25f, 1f)]
    [InlineData(true, 0.5f, 0.25f, 0.5f)]
    [InlineData(false, 1.5f, 0.25f, 1.5f)]
    public void QueuedClipStartsWhereItsDelaySays(bool loopFirst, float delay, float addAt, float expectedStart)
    {
        var view = SkeletonFixtures.View(_journal);
        view.SetAnimation(0, "a", loopFirst);
        Engine.StepSeconds(addAt, fps: 20);
        var queued = view.AddAnimation(0, "loop", true, delay)!;
        Assert.Same(queued, view.State.GetCurrent(0)!.Next);

        // The total is 2.5 s in each case, so the track time must be 2.5 minus the start. A start
        // at 1 s gives 1.5, which also shows that track time runs on across loop ends instead of
        // wrapping.
        Engine.StepSeconds(2.5f - addAt, fps: 20);

        Assert.True(queued.HasStarted);
        Assert.Same(queued, view.State.GetCurrent(0));
        Assert.Equal(2.5f - expectedStart, queued.TrackTime, 3);
        Assert.Single(_journal, j => j == "start:loop");
    }

    [Fact]
    public void OneShotHoldsItsLastPoseAndStaysCurrent()
    {
        var view = SkeletonFixtures.View(_journal);
        var entry = view.SetAnimation(0, "turn", false)!;
        // The steps go on well after the clip's end, so a single complete shows that holding does
        // not report the end again.
        Engine.StepFrames(20, 0.1f);

        Assert.Same(entry, view.State.GetCurrent(0));
        Assert.Equal("turn", view.AnimationName);
        Assert.True(entry.IsHolding);
        Assert.False(entry.HasNext);
        Assert.Single(_journal, j => j == "complete:turn");
        Assert.Equal(180f, view.Skeleton.FindBone("body")!.Rotation, 3);
        Assert.Equal(2f, view.Skeleton.FindBone("root")!.X, 3);
    }

    [Fact]
    public void SettingInACallbackReplacesTheEntryAndDropsTheRestOfItsFrame()
    {
        var view = SkeletonFixtures.View(_journal);
        // This handler joins after the journal's own, and handlers run in the order they were
        // added, so complete:hit1 is written before the start:hit2 that it causes.
        view.State.Complete += e =>
        {
            if (e.Name == "hit1")
            {
                view.SetAnimation(0, "hit2", false);
            }
        };
        view.SetAnimation(0, "hit1", false);
        // The queued loop belongs to the entry of hit1 and must vanish with it when the callback
        // sets hit2.
        view.AddAnimation(0, "loop", true);

        Engine.Step(0.3f);
        // Hit1 ends inside this second frame. Track time 0 below shows that hit2 gets none of the
        // time left over, and so its event waits for the next step.
        Engine.Step(0.3f);

        Assert.Equal(new[] { "start:hit1", "event:hit1:onatk", "complete:hit1", "start:hit2" }, _journal);
        var current = view.State.GetCurrent(0)!;
        Assert.Equal("hit2", current.Name);
        Assert.False(current.HasNext);
        Assert.Equal(0f, current.TrackTime);

        Engine.Step(0.3f);
        Assert.Equal("event:hit2:onatk", _journal[^1]);
    }

    [Fact]
    public void AddingInACompleteCallbackOfALoopWaitsForTheNextLoopEnd()
    {
        var view = SkeletonFixtures.View(_journal);
        // The flag limits the callback to one addition; without it, later completes would queue b
        // again.
        var added = false;
        view.State.Complete += e =>
        {
            if (!added)
            {
                added = true;
                view.AddAnimation(0, "b", false);
            }
        };
        view.SetAnimation(0, "loop", true);
        // The first loop end comes at 0.5 s and queues b from within its own callback. That end no
        // longer counts for b, which starts at the next one, at 1 s.
        Engine.StepFrames(4, 0.125f);
        Assert.Equal("loop", view.AnimationName);
        Engine.StepFrames(4, 0.125f);
        Assert.Equal("b", view.AnimationName);
        Assert.Equal(2, _journal.Count(j => j == "complete:loop"));
    }

    [Fact]
    public void ClearTrackAndUnknownClips()
    {
        var view = SkeletonFixtures.View(_journal);
        view.SetAnimation(0, "a", true);
        // A name the data lacks returns null, is logged, and leaves the running clip in place.
        Assert.Null(view.SetAnimation(0, "missing", true));
        Assert.True(Engine.Log.Contains("no animation 'missing'"));
        Assert.Equal("a", view.AnimationName);

        view.ClearTrack(0);
        // The journal still holds just the start after these frames, so a cleared track reports
        // neither events nor an end.
        Engine.StepFrames(3);
        Assert.Null(view.AnimationName);
        Assert.Equal(new[] { "start:a" }, _journal);
        Assert.Equal(1f, view.GetDuration("a"));
        Assert.Equal(0f, view.GetDuration("missing"));
    }

    [Fact]
    public void WritingTheNameLoopsItOnceAndDoesNotRestartIt()
    {
        var view = SkeletonFixtures.View(_journal);
        view.AnimationName = "loop";
        Engine.StepFrames(2, 0.1f);
        // Writing the name that is already playing must change nothing: the track time stays at
        // two frames of 0.1 s and no second start is written.
        view.AnimationName = "loop";

        Assert.Single(_journal, j => j == "start:loop");
        Assert.True(view.State.GetCurrent(0)!.Loop);
        Assert.Equal(0.2f, view.State.GetCurrent(0)!.TrackTime, 4);
    }

    [Fact]
    public void TimeScaleZeroFreezesTheTracks()
    {
        var view = SkeletonFixtures.View(_journal);
        view.SetAnimation(0, "a", true);
        Engine.Time.TimeScale = 0f;
        Engine.StepFrames(40);
        Assert.Equal(0f, view.State.GetCurrent(0)!.TrackTime);
        Engine.Time.TimeScale = 1f;
        view.TimeScale = 2f;
        // The view's own scale multiplies the frame: 0.25 s at scale 2 gives 0.5 s of track time.
        Engine.StepFrames(1, 0.25f);
        Assert.Equal(0.5f, view.State.GetCurrent(0)!.TrackTime, 4);
    }

    [Fact]
    public void ADroppedEntryIsReusedOnlyAfterTheNextUpdateAndClipChangesThenAllocateNothing()
    {
        // No journal: its texts would be the only garbage.
        var view = new Kettrow.Platform.Objects.GameObject("skel").AddComponent(new SkeletonAnimation { Data = SkeletonFixtures.Data() });
        var first = view.SetAnimation(0, "a", false)!;
        var second = view.SetAnimation(0, "loop", true)!;
        var third = view.SetAnimation(0, "a", false)!;

        // Within the frame the dropped entries stay what they were: a callback may still hold one.
        Assert.NotSame(first, third);
        Assert.Equal("a", first.Name);
        Assert.Equal("loop", second.Name);

        // This update is what frees the two dropped entries for reuse.
        Engine.StepFrames(1, 0.025f);
        var reused = view.SetAnimation(0, "loop", true)!;
        Assert.True(ReferenceEquals(reused, first) || ReferenceEquals(reused, second));
        // A reused entry must carry nothing over from its former clip: new name, time zero, no
        // queued successor.
        Assert.Equal(("loop", 0f, false), (reused.Name, reused.TrackTime, reused.HasNext));

        // Warm-up rounds, so that one-time allocations are over before the measurement starts.
        for (var i = 0; i < 20; i++)
        {
            view.SetAnimation(0, i % 2 == 0 ? "a" : "loop", i % 2 == 1);
            Engine.StepFrames(1, 0.025f);
        }

        // The counter covers the current thread alone, so tests running in parallel on other
        // threads do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            view.SetAnimation(0, i % 2 == 0 ? "a" : "loop", i % 2 == 1);
            Engine.StepFrames(1, 0.025f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
