/*
 * Exercises the spell cell built from its real template, on a canvas with a running game manager.
 * Each test first places the sprite tables it needs, then calls Cell, which instantiates and fills
 * a new cell. Pictures, tag and level are read from the cell's widgets, while presses go through
 * scripted input to a receiver object. A destroyed table needs a frame step before the next cell
 * is filled.
 */
using Kettrow.Core;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Platform.Input;
using Kettrow.Platform.Logging;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Scenes;

namespace Kettrow.Tests.Menus.Home;

/// <summary>The spells tab's cell: where its picture comes from, its tag and level, and what a press does.</summary>
public sealed class SpellCellTests : GameTest
{
    private readonly ScriptedInput _input = new();
    private readonly GameObject _canvas;

    /// <summary>
    /// xUnit builds a new instance for every test, so each gets its own input, manager and canvas.
    /// No sprite table is placed here, because which tables exist, and in what order, is what the
    /// picture tests vary.
    /// </summary>
    public SpellCellTests()
    {
        InputSystem.Install(Engine, _input);
        UiEventSystem.Install(Engine);
        GameScenes.Register(Engine);
        StartManager();
        _canvas = ScreenKit.Canvas("canvas", 0).GameObject;
    }

    [Fact]
    public void TheMapTableGivesThePictureEvenWhenADestroyedHomeTableIsStillHeld()
    {
        // The home table is created first, so the map's win cannot come from being the earlier
        // one.
        var home = Table<ResourceHomeHandle>();
        home.spriteSpellSplash = "home_flash";
        var map = Table<ResourceMapHandle>();
        map.spriteSpellSplash = "map_flash";
        Assert.Equal("map_flash", Cell(SPELL_TYPE.FLASH).Icon!.Sprite);

        GameObject.Destroy(home.GameObject);
        Engine.StepFrames(1);
        // Cell builds another cell, so the picture is looked up again after the home table is
        // gone.
        Assert.Equal("map_flash", Cell(SPELL_TYPE.FLASH).Icon!.Sprite);
    }

    [Fact]
    public void WithoutALiveMapTableTheHomeTableGivesThePicture()
    {
        // The map table is created and then destroyed instead of being left out, so the lookup has
        // to treat a destroyed table as absent.
        var map = Table<ResourceMapHandle>();
        map.spriteSpellSplash = "map_flash";
        var home = Table<ResourceHomeHandle>();
        home.spriteSpellRocketDrop = "home_rocket";
        GameObject.Destroy(map.GameObject);
        Engine.StepFrames(1);

        Assert.Equal("home_rocket", Cell(SPELL_TYPE.ROCKET_DROP).Icon!.Sprite);
    }

    [Fact]
    public void AnEquippedSpellShowsItsTagAndItsLevelAndAFreshFillClearsTheHighlight()
    {
        Table<ResourceHomeHandle>();
        var flash = Gm.OnGetModelSpell(SPELL_TYPE.FLASH);
        flash.spellLevel.set(7);
        var cell = Cell(SPELL_TYPE.FLASH);
        // Lit beforehand, so the dark highlight below shows that SetupData cleared it.
        cell.OnHightLight();

        cell.SetupData(SPELL_TYPE.FLASH, null);
        // Compared with the model because the spell's starting state is not set here; the state 0
        // below gives the definite untagged case.
        Assert.Equal(flash.state == 1, cell.EquipedTag!.ActiveSelf);
        Assert.Equal("7", cell.txtLevel!.Content);
        Assert.False(cell.HightLight!.ActiveSelf);

        flash.state = 0;
        cell.SetupData(SPELL_TYPE.FLASH, null);
        Assert.False(cell.EquipedTag.ActiveSelf);
    }

    [Fact]
    public void APressTellsTheReceiverTheSpellAndLightsTheCell()
    {
        Table<ResourceHomeHandle>();
        var tab = new GameObject("tab").AddComponent<SpellTab>();
        var cell = Cell(SPELL_TYPE.ROCKET_DROP, tab.GameObject);
        Engine.StepFrames(1);

        Taps.On(cell);

        Assert.Equal([SPELL_TYPE.ROCKET_DROP], tab.Received);
        Assert.True(cell.HightLight!.ActiveSelf);
    }

    [Fact]
    public void AReceiverWithoutTheAnswerIsLoggedAndTheCellStillLightsUp()
    {
        Table<ResourceHomeHandle>();
        // An object with no component to take the message. Delivery must end in a logged error,
        // not an exception that stops the highlight.
        var cell = Cell(SPELL_TYPE.FLASH, new GameObject("deaf"));
        Engine.StepFrames(1);

        Taps.On(cell);

        Assert.True(cell.HightLight!.ActiveSelf);
        Assert.Contains(Engine.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(UIItemSpellController.ClickMessage, StringComparison.Ordinal));
    }

    private GameManager Gm => GameManager.Instance!;

    private static T Table<T>()
        where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    /// <summary>
    /// A new helper on each read is harmless to the sequence of presses, since they all share the
    /// one scripted input.
    /// </summary>
    private Taps Taps => new(Engine, _input);

    /// <summary>
    /// Each call adds another cell under the canvas and leaves earlier ones in place. A null
    /// receiver suits tests that never press the cell.
    /// </summary>
    private UIItemSpellController Cell(SPELL_TYPE type, GameObject? receiver = null)
    {
        var template = Engine.Resources.LoadTemplate(UIItemSpellController.TemplatePath)!;
        var cell = GameObject.Instantiate(template, _canvas.Transform).GetComponent<UIItemSpellController>()!;
        cell.SetupData(type, receiver);
        return cell;
    }

    /// <summary>
    /// Stands in for the tab: it keeps the spells it is told about, so a test can see both which
    /// spell arrived and how many times.
    /// </summary>
    private sealed class SpellTab : Component
    {
        public List<SPELL_TYPE> Received { get; } = new();

        public void OnClickToSpell(SPELL_TYPE type) => Received.Add(type);
    }
}
