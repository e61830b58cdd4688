/*
 * Holds the table of scenes the desktop shell adds to the game, and builds two of them itself: a
 * drawing test with a world and a HUD, and a load test. Register hands the whole table to the
 * engine, and the build methods named in it then fill a scene through the SceneBuild they are
 * given. The other rows point at builders in the demo and dev classes.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Desktop.Demo;
using Kettrow.Desktop.Dev;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Scenes;
using Kettrow.Platform.Ui;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop;

/// <summary>Scenes of the desktop shell itself: a look at every kind of drawing, and a load test.</summary>
public static class DesktopScenes
{
    public const string Test = "DesktopTest";
    public const string Bench = "DesktopBench";
    public const int BenchSprites = 1000;
    public const int BenchTexts = 200;

    /// <summary>
    /// One row per scene: its name, then its build steps, with the world listed ahead of the UI.
    /// Both Names and Register read this table, so a new row is listed and registered together.
    /// </summary>
    private static readonly (string Name, Action<SceneBuild>[] Parts)[] All =
    [
        (Test, [TestWorld, TestHud]),
        (Bench, [BenchWorld]),
        (EngineDemoScene.Name, [EngineDemoScene.World, EngineDemoScene.Ui, EngineDemoScene.FadeIn]),
        (EngineDemoScene.BenchName, [EngineDemoScene.Bench]),
        (Dev.WeaponRangeScene.Name, [Dev.WeaponRangeScene.Build]),
        (Dev.DevPopups.SceneName, Dev.DevPopups.Parts),
        (Dev.DevMapPanels.SceneName, Dev.DevMapPanels.Parts),
        (ZombieLineupScene.Name, [ZombieLineupScene.World]),
        (MessagePopupScene.SceneName, [MessagePopupScene.Build]),
        (DailyBoxesScene.SceneName, DailyBoxesScene.Parts),
    ];

    public static IEnumerable<string> Names => All.Select(s => s.Name);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SceneBuild.Register(engine, All);
    }

    /// <summary>Sky, ground, sprites of every kind and world texts.</summary>
    public static void TestWorld(SceneBuild s)
    {
        s.MainCamera();
        s.Sprite("Sky", "sky", new Vector2(0, 1.5f), new Vector2(18f, 7f), PColor.White, 0, "Background");
        s.Sprite("Sun", "circle", new Vector2(5.5f, 3f), new Vector2(1.6f, 1.6f), PColor.FromBytes(255, 220, 120), 1, "Background");
        s.Sprite("Ground", "ground", new Vector2(0, -3.5f), new Vector2(18f, 3f), PColor.White, 0);
        s.Sprite("Hero", "hero", new Vector2(-4f, -1.2f), new Vector2(1.6f, 1.8f), PColor.White, 5, "Player");
        for (int i = 0; i < 3; i++)
        {
            // Steps right by 1.8 units while the last number falls by 300: the three zombies stand
            // at x 1, 2.8 and 4.6 with 1000, 700 and 400.
            var zombie = s.Sprite("Zombie " + i, "zombie", new Vector2(1f + i * 1.8f, -1.2f), new Vector2(1.6f, 1.8f), PColor.White, 1000 - (int)(900 * (i / 3f)));
            zombie.FlipX = true;
        }

        s.Sprite("Crate", "crate", new Vector2(-1.5f, -1.6f), new Vector2(1f, 1f), PColor.White, 3);
        // Half a unit right of the solid crate and 0.3 higher, so the two overlap and the 0.45
        // alpha can be seen blending.
        s.Sprite("Ghost crate", "crate", new Vector2(-1f, -1.3f), new Vector2(1f, 1f), new PColor(1, 1, 1, 0.45f), 4);
        var spinner = s.Sprite("Star", "star", new Vector2(7.6f, 3.9f), new Vector2(0.8f, 0.8f), PColor.Yellow, 2);
        // Starts tilted by 20 degrees; at 90 degrees a second a full turn takes four seconds.
        spinner.Transform.LocalRotation = 20f;
        spinner.GameObject.AddComponent<Spin>().DegreesPerSecond = 90f;
        s.Sprite("Triangle", "triangle", new Vector2(-7.6f, -0.4f), new Vector2(0.8f, 0.8f), PColor.FromBytes(120, 220, 255), 2);
        s.WorldText("Kettrow", new Vector2(0, 3.3f), 0.9f, PColor.White).Bold = true;
        // The dash and the accented letters lie outside ASCII, so this line also shows whether the
        // font has those glyphs.
        s.WorldText("Zombies ahead – déjà vu, naïve café", new Vector2(0, 2.3f), 0.35f, PColor.FromBytes(255, 240, 200));
        s.WorldText("+25", new Vector2(3.8f, 0.2f), 0.4f, PColor.FromBytes(255, 210, 60));
    }

    /// <summary>A panel with a title, a filled bar and a counter, and a button in the corner.</summary>
    public static void TestHud(SceneBuild s)
    {
        var canvasObj = s.Canvas("Canvas", 0).GameObject;
        // Anchored at the top left: x grows to the right and y upwards, so the offset of 40, -40
        // moves the panel inwards from both edges.
        var panel = s.Box("Panel", canvasObj.Transform, new Vector2(0, 1), new Vector2(40, -40), new Vector2(520, 230));
        panel.GameObject.AddComponent<Image>().Sprite = "panel";
        var title = s.Box("Title", panel.Transform, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(480, 56));
        var titleText = title.GameObject.AddComponent<Text>();
        titleText.Content = "Level 1 – Wave 3";
        titleText.FontSize = 44;
        titleText.Bold = true;
        titleText.Alignment = TextAnchor.MiddleCenter;
        var barBack = s.Box("Health back", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(460, 36));
        barBack.GameObject.AddComponent<Image>().Sprite = "bar_back";
        // 8 units smaller than its back in both directions; with the left offset of 4 that leaves
        // an even border of 4 all round.
        var bar = s.Box("Health", barBack.Transform, new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(452, 28));
        var barImage = bar.GameObject.AddComponent<Image>();
        barImage.Sprite = "bar";
        barImage.Type = ImageType.Filled;
        barImage.FillAmount = 0.7f;
        var coins = s.Box("Coins", panel.Transform, new Vector2(0, 0), new Vector2(24, 20), new Vector2(300, 50));
        var coinsText = coins.GameObject.AddComponent<Text>();
        coinsText.Content = "Coins: 1 250 ★";
        coinsText.FontSize = 36;
        coinsText.Color = PColor.FromBytes(255, 215, 80);
        coinsText.Alignment = TextAnchor.MiddleLeft;

        // Anchored at the bottom right, so the signs of the offset are the reverse of the panel's.
        var button = s.Box("Pause button", canvasObj.Transform, new Vector2(1, 0), new Vector2(-40, 40), new Vector2(280, 100));
        button.GameObject.AddComponent<Image>().Sprite = "button";
        var label = s.Box("Label", button.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(260, 80));
        var labelText = label.GameObject.AddComponent<Text>();
        labelText.Content = "PAUSE";
        labelText.FontSize = 46;
        labelText.Bold = true;
        labelText.Color = PColor.FromBytes(70, 35, 5);
        labelText.Alignment = TextAnchor.MiddleCenter;
    }

    /// <summary>The load test: many spinning sprites and world texts.</summary>
    public static void BenchWorld(SceneBuild s)
    {
        s.MainCamera();
        // The fixed seed gives the same scene on each run, which keeps timings comparable. Sprites
        // and texts draw from this one sequence, so adding, removing or reordering a draw, or
        // changing BenchSprites, moves what comes after it.
        var random = new Random(12345);
        string[] art = ["square", "circle", "crate", "zombie", "hero", "rounded", "triangle"];
        for (int i = 0; i < BenchSprites; i++)
        {
            // Spreads the sprites over x from -8.5 to 8.5 and y from -4.8 to 4.8, centred on the
            // origin.
            var position = new Vector2((float)random.NextDouble() * 17f - 8.5f, (float)random.NextDouble() * 9.6f - 4.8f);
            // Alpha stays between 0.6 and 1, so the sprites blend where they overlap but none
            // fades out.
            var colour = new PColor((float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble(), 0.6f + 0.4f * (float)random.NextDouble());
            // The art repeats after seven sprites, so sprite 7 is a square again. The upper bound
            // of Next is exclusive, so the last number runs from 0 to 999.
            var sprite = s.Sprite("Sprite " + i, art[i % art.Length], position, new Vector2(0.6f, 0.6f), colour, random.Next(0, 1000));
            // Odd sprites are flipped. As the art list has an odd length, each picture turns up
            // both ways: square 0 is plain, square 7 flipped.
            sprite.FlipX = (i & 1) == 1;
            // Whole degrees from -120 to 119, so sprites turn either way and one that draws 0
            // stands still.
            sprite.GameObject.AddComponent<Spin>().DegreesPerSecond = random.Next(-120, 120);
        }

        for (int i = 0; i < BenchTexts; i++)
        {
            var position = new Vector2((float)random.NextDouble() * 16f - 8f, (float)random.NextDouble() * 9f - 4.5f);
            // 1000 is one more than the highest number a sprite can draw above.
            s.WorldText("Text " + i, position, 0.3f, PColor.White, 1000);
        }
    }
}
