/*
 * Builds a skeleton with short clips whose events sit at known times, and puts it on a game object
 * whose animation state reports into a string list. View joins the two: it uses Data unless given
 * another skeleton, then attaches the listeners through Journal.
 */
using System.Numerics;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Tests.Support;

/// <summary>A small skeleton and a view whose callbacks write into a journal.</summary>
public static class SkeletonFixtures
{
    /// <summary>
    /// Clips place events at the start ("b" at 0), inside, and exactly at the end ("a" at 1 of 1).
    /// The slot "head" has two shapes, a circle with no skin named and a box under "iron".
    /// </summary>
    public static SkeletonData Data(string name = "test") => new SkeletonDataBuilder(name)
        .Bone("root")
        .Bone("body", "root", y: 1f, rotation: 90f, length: 1f)
        .Bone("hand", "body", x: 1f, length: 0.25f)
        .Bone("tail", "root", x: 1.5f, y: 0.5f)
        .Shape("torso", "body", ShapeKind.Capsule, new Vector2(1f, 0.4f), new Vector2(0.5f, 0f))
        .Shape("head", "hand", ShapeKind.Circle, new Vector2(0.3f, 0.3f), color: Color.White)
        .Shape("head", "hand", ShapeKind.Box, new Vector2(0.4f, 0.4f), color: new Color(0.5f, 0.5f, 0.5f), skin: "iron")
        .Skin("plain")
        .Clip("a", 1f, c => c.Event(0.5f, "e1").Event(1f, "end"))
        .Clip("b", 0.5f, c => c.Event(0f, "zero"))
        .Clip("loop", 0.5f, c => c.Event(0.25f, "mid"))
        .Clip("short", 0.1f, c => c.Event(0.05f, "tick"))
        .Clip("turn", 1f, c => c.Rotate("body", 0f, 0f).Rotate("body", 1f, 90f).Move("root", 1f, new Vector2(2f, 0f)))
        .Clip("hit1", 0.5f, c => c.Event(0.25f, "onatk"))
        .Clip("hit2", 0.5f, c => c.Event(0.25f, "onatk"))
        .Build();

    public static SkeletonAnimation View(List<string> journal, string objectName = "skel", SkeletonData? data = null)
    {
        // Data is set before the component is added, while the listeners come after, so nothing
        // raised during the adding is journaled.
        var view = new GameObject(objectName).AddComponent(new SkeletonAnimation { Data = data ?? Data() });
        Journal(view, journal);
        return view;
    }

    /// <summary>
    /// Entries read like "start:a" or "event:a:e1". The prefix tells several views in one list
    /// apart; a second call on the same view doubles its entries.
    /// </summary>
    public static void Journal(SkeletonAnimation view, List<string> journal, string prefix = "")
    {
        view.State.Start += e => journal.Add($"{prefix}start:{e.Name}");
        view.State.Event += (e, name) => journal.Add($"{prefix}event:{e.Name}:{name}");
        view.State.Complete += e => journal.Add($"{prefix}complete:{e.Name}");
    }
}
