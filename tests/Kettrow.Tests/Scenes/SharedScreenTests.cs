/*
 * Loads the home, map and gameplay scenes one per case and checks that the screens they share are
 * present, hidden, and able to draw between the scene's other canvases and the mask. The
 * constructor first builds the managers and the chosen level that the scenes rely on. The test
 * then gathers components once, inactive ones included, and works from that list, so the screens
 * must be found before anything is toggled.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Level;
using Kettrow.Menus.Map;
using Kettrow.Platform.Audio;
using Kettrow.Platform.Logging;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Scenes;
using Kettrow.Shop;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Scenes;

/// <summary>Each shared screen is placed once in every scene that opens it, hidden, and drawn on its own canvas.</summary>
public sealed class SharedScreenTests : EngineTest
{
    private static readonly Type[] Menus =
        [typeof(UIEquipPanel), typeof(UIShopItemWeaponController), typeof(UIStoreHandle), typeof(UIBuyGoldController), typeof(UIMapPopUpHandle)];

    private static readonly Type[] Level = [typeof(UIEquipPanel), typeof(UIBuyGoldController), typeof(UIMapPopUpHandle)];

    public SharedScreenTests()
    {
        Engine.Services.Set<IAudioBackend>(new SilentAudioBackend());
        GameScenes.Register(Engine);

        // Scenes are reached with the run's game manager loaded and a level chosen, as the game reaches them.
        new GameObject("GameAnalys").AddComponent<Kettrow.Services.GameAnalys>();
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        // The managers get frames to run before the level is created and selected on them; a scene
        // loaded without that selection would not be reached as in play.
        RunFrames(12);
        manager.OnCreateModelLevel(MAP_TYPES.GRAY_1, 0);
        manager.OnSetupCurrentLevelSelected();
    }

    public static TheoryData<string, Type[]> Scenes() => new()
    {
        { ScenesName.Home, Menus },
        { ScenesName.Map, Menus },
        { ScenesName.GamePlay, Level },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EachSharedScreenIsPlacedOnceHiddenAndDrawnOnItsOwnCanvasWhenShown(string scene, Type[] kinds)
    {
        Engine.Scenes.LoadScene(scene);
        RunFrames(3);
        var all = Engine.FindObjectsOfType<Component>(includeInactive: true).Where(c => !c.IsDestroyed).ToList();
        var screens = kinds.Select(kind =>
        {
            // The type must match exactly, so a subclass does not count as a placement. Both a
            // missing screen (0) and a duplicate (2) fail here.
            var placed = all.Where(c => c.GetType() == kind).ToList();
            Assert.True(placed.Count == 1, $"{placed.Count} of {kind.Name} in '{scene}'.");
            return placed[0];
        }).ToList();
        // A screen with no parent, or whose direct parent has no canvas, gives null and fails the
        // next check. A canvas higher up does not count.
        var own = screens.Select(s => s.Transform.Parent?.GameObject.GetComponent<Canvas>()).ToList();
        Assert.All(own, Assert.NotNull);
        // Two screens under one canvas would make the distinct count smaller than the list.
        Assert.Equal(own.Count, own.Distinct().Count());
        // Canvases at or above the mask are left out, since they are meant to cover these screens.
        // Max throws on an empty sequence, so the scene needs at least one other canvas below the
        // mask.
        var others = all.OfType<Canvas>().Where(c => !own.Contains(c) && c.SortingOrder < Mask.SortingOrder).Max(c => c.SortingOrder);

        for (var i = 0; i < screens.Count; i++)
        {
            var (screen, canvas, name) = (screens[i], own[i]!, kinds[i].Name);
            Assert.False(screen.GameObject.ActiveSelf, $"{name} starts shown in '{scene}'.");
            // The bounds are inclusive, hence the plus and minus one: if the highest other canvas
            // is at 5, the screen's canvas must be at 6 or more and still under the mask.
            Assert.InRange(canvas.SortingOrder, others + 1, Mask.SortingOrder - 1);

            // Shown where its opener shows it (in the level, inside the game-over screen), its canvas is live.
            for (var up = screen.Transform.Parent; up != null; up = up.Parent)
            {
                // Ancestors stay active for later passes. The hidden check above reads the
                // screen's own flag, so an active parent does not upset it.
                up.GameObject.SetActive(true);
            }

            screen.GameObject.SetActive(true);
            Assert.True(canvas.GameObject.ActiveInHierarchy && screen.GameObject.ActiveInHierarchy, $"{name} is not drawn when shown in '{scene}'.");
            screen.GameObject.SetActive(false);
        }

        Assert.Empty(Engine.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }
}
