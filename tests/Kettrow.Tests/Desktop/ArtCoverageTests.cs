/*
 * Loads scenes and templates through a real engine, walks their object trees and gathers each
 * unknown art name with its path in a sorted set, so that one failure lists them all. Collect
 * starts from the roots of the loaded scenes, and Walk recurses through children and picks out the
 * components that name art. CheckSkeleton covers skins and attachments, and Check asks SpriteArt
 * whether a name is known. The remaining tests check the walk itself against a scene with known
 * gaps, and the art table without a window.
 */
using System.Reflection;
using Kettrow.Core;
using Kettrow.Desktop;
using Kettrow.Desktop.Art;
using Kettrow.Platform;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Audio;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Scenes;

namespace Kettrow.Tests.Desktop;

/// <summary>
/// Every scene and template the game and the desktop register is built headless, and every sprite, overlay
/// texture and skeleton skin or attachment it names must have art: in the window a missing one shows only as
/// a magenta box and a log line.
/// </summary>
public sealed class ArtCoverageTests : EngineTest
{
    /// <summary>
    /// Three steps of 1/40 s, 0.075 s in all, give a scene the chance to create objects or change
    /// sprites after it has loaded.
    /// </summary>
    private const float Dt = 1f / 40f;
    private const int FramesPerScene = 3;

    /// <summary>
    /// The data folder is new for each test instance, so saves do not carry over from one scene to
    /// the next. OnDisposed removes it.
    /// </summary>
    public ArtCoverageTests()
        : base(dataPath: Directory.CreateTempSubdirectory("kettrow-art-").FullName)
    {
        Engine.Services.Set<IAudioBackend>(new SilentAudioBackend());
        DesktopScenes.Register(Engine);
        GameScenes.Register(Engine);
    }

    /// <summary>The scene tables, which are what an engine registers (SceneAssemblyTests holds that).</summary>
    public static TheoryData<string> SceneNames() =>
        new(GameScenes.Names.Concat(DesktopScenes.Names).Order(StringComparer.Ordinal));

    protected override void OnDisposed() => Directory.Delete(DataPath!, recursive: true);

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EverySceneNamesOnlyArtThatExists(string scene)
    {
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        Engine.Scenes.LoadScene(scene);
        // Names are collected after the load and again after each step, so art named only for a
        // moment between them is still seen. The set drops the repeats.
        Collect(missing);
        for (int i = 0; i < FramesPerScene; i++)
        {
            Engine.Step(Dt);
            Collect(missing);
        }

        Assert.True(missing.Count == 0, $"scene '{scene}' names art that does not exist:\n{string.Join('\n', missing)}");
    }

    [Fact]
    public void EveryTemplateNamesOnlyArtThatExists()
    {
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        // The paths are copied first, so a load that changes the collection cannot break the loop.
        foreach (string path in Engine.Resources.TemplatePaths.ToArray())
        {
            GameObject? template = Engine.Resources.LoadTemplate(path);
            Assert.NotNull(template);
            Walk(template, $"template '{path}'", missing);
        }

        Assert.True(missing.Count == 0, $"templates name art that does not exist:\n{string.Join('\n', missing)}");
    }

    /// <summary>
    /// Checks the checker: without this test, a walk that skipped objects would let the two tests
    /// above pass with nothing found.
    /// </summary>
    [Fact]
    public void AMissingNameIsReportedWithWhereItIs()
    {
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        Engine.Scenes.Register("Art probe", _ =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            var hidden = new GameObject("Hidden", canvas.Transform);
            hidden.AddComponent<RectTransform>();
            hidden.AddComponent<Image>().Sprite = "no_such_icon";
            // The walk goes by child index and does not ask whether an object is active, so art on
            // a hidden object must be reported too.
            hidden.SetActive(false);
            new GameObject("Crate").AddComponent<SpriteRenderer>().Sprite = "crate";
            var figure = new GameObject("Figure").AddComponent<SkeletonAnimation>();
            // The only shape is a box, which names no art, so the unknown skin is the one thing to
            // report for this figure.
            figure.Initialize(new SkeletonDataBuilder("figure").Bone("root").Shape("body", "root", ShapeKind.Box, new(1, 1)).Build());
            figure.SkinName = "no_such_skin";
        });
        Engine.Scenes.LoadScene("Art probe");
        Collect(missing);

        // The crate's sprite exists and so is absent here. The set sorts by ordinal, which puts
        // "Canvas" before "Figure".
        Assert.Equal(
            ["Art probe/Canvas/Hidden: Image sprite 'no_such_icon'", "Art probe/Figure: skin 'no_such_skin' of skeleton 'figure'"],
            missing);
    }

    [Fact]
    public void TheTableAnswersWithoutAWindowAndHoldsTheBuiltInShapes()
    {
        Assert.True(SpriteArt.Has("square"));
        Assert.True(SpriteArt.TryGet("panel", out _));
        Assert.False(SpriteArt.Has("no_such_art"));
        Assert.Contains("splash_bg", SpriteArt.Names);
        // A name can be registered only once; a second registration throws instead of replacing
        // the art.
        Assert.Throws<InvalidOperationException>(() => SpriteArt.Register("square", SpriteArt.Plain));
    }

    private void Collect(ISet<string> missing)
    {
        foreach (var scene in Engine.Scenes.LoadedScenes)
        {
            foreach (GameObject root in scene.Roots.ToArray())
            {
                Walk(root, scene.Name, missing);
            }
        }
    }

    /// <summary>
    /// Each call extends its own copy of the path, so siblings do not affect each other: "Art
    /// probe" becomes "Art probe/Canvas" and then "Art probe/Canvas/Hidden".
    /// </summary>
    private static void Walk(GameObject obj, string path, ISet<string> missing)
    {
        path = path + "/" + obj.Name;
        foreach (Component component in obj.Components)
        {
            switch (component)
            {
                case SpriteRenderer sprite:
                    Check(sprite.Sprite, $"{path}: SpriteRenderer sprite", missing);
                    break;
                case Image image:
                    Check(image.Sprite, $"{path}: Image sprite", missing);
                    break;
                // An overlay whose texture is "white" matches no case and is skipped, so that name
                // needs no entry in the art table.
                case FullScreenOverlay overlay when overlay.Texture != "white":
                    Check(overlay.Texture, $"{path}: overlay texture", missing);
                    break;
                // The pattern matches only a view that has its data; one without it has no skins
                // to check.
                case SkeletonAnimation { Data: SkeletonData data } view:
                    CheckSkeleton(view, data, path, missing);
                    break;
            }
        }

        Transform transform = obj.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            Walk(transform.GetChild(i).GameObject, path, missing);
        }
    }

    private static void CheckSkeleton(SkeletonAnimation view, SkeletonData data, string path, ISet<string> missing)
    {
        // A view with no skin name asks for nothing, so only a name that the data cannot find is
        // reported.
        if (!string.IsNullOrEmpty(view.SkinName) && data.FindSkin(view.SkinName) is null)
        {
            missing.Add($"{path}: skin '{view.SkinName}' of skeleton '{data.Name}'");
        }

        // All the skins are checked, not just the one being worn, so a later change of skin is
        // covered as well. The default skin is added in front; should the list hold it too, the
        // set absorbs the duplicates.
        foreach (SkinData skin in data.Skins.Prepend(data.DefaultSkin))
        {
            foreach (SlotShape shape in skin.Shapes)
            {
                foreach (string name in ArtNames(shape))
                {
                    Check(name, $"{path}: skeleton '{data.Name}' slot '{shape.Slot}' attachment", missing);
                }
            }
        }
    }

    /// <summary>The art an attachment draws: only sprite attachments name one; other shapes are drawn in code.</summary>
    private static IEnumerable<string> ArtNames(SlotShape shape)
    {
        if (shape.Kind == ShapeKind.Sprite && !string.IsNullOrEmpty(shape.Sprite))
        {
            yield return shape.Sprite;
        }
    }

    private static void Check(string? name, string where, ISet<string> missing)
    {
        // No name draws a plain box tinted by the colour.
        if (!string.IsNullOrEmpty(name) && !SpriteArt.Has(name))
        {
            missing.Add($"{where} '{name}'");
        }
    }
}
