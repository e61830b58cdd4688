using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Menus.Home;

/// <summary>
/// The tutorial scene "6.Tutorial", and the tutorial pages it shares with the home scene: a board with the
/// GAMEPLAY and MANIPULATE tabs, the page in the middle, previous and next at its sides and OK below.
/// On the desktop the arrow keys turn the pages and Enter is OK.
/// </summary>
public static class TutorialScene
{
    public const int PagesPerTab = 3;

    public static readonly Key NextKey = Key.Right;
    public static readonly Key PrevKey = Key.Left;
    public static readonly Key OkKey = Key.Enter;

    public static readonly Action<SceneBuild>[] Parts = [BuildCamera, BuildPages];

    public static string GameplayPage(int index) => "tut_page_gameplay_" + (index + 1);

    public static string ManipulatePage(int index) => "tut_page_manipulate_" + (index + 1);

    /// <summary>The pages on a dimmed full-screen holder under <paramref name="parent"/>; the holder carries the handle.</summary>
    public static UITutorialHandle Pages(Transform parent)
    {
        var holder = UiFactory.Stretch("UITutorial", parent);
        UiFactory.Image(holder, "square", new Color(0.02f, 0.02f, 0.05f, 0.82f));
        var tutorial = holder.GameObject.AddComponent<UITutorialHandle>();
        var board = UiFactory.Box("Board", holder.Transform, UiFactory.Centre, new Vector2(0, -20), new Vector2(1500, 900), UiFactory.Centre);
        UiFactory.Image(board, "tut_board");

        tutorial.spriteTabOn = "tut_tab_on";
        tutorial.spriteTabOff = "tut_tab_off";
        tutorial.btnTabGamePlay = Tab(board.Transform, "TabGameplay", new Vector2(-250, -24), "GAMEPLAY", out var gameplayFace);
        tutorial.btnTabManipulate = Tab(board.Transform, "TabManipulate", new Vector2(250, -24), "CONTROLS", out var manipulateFace);
        tutorial.imgTabGameplay = gameplayFace;
        tutorial.imgTabManipulate = manipulateFace;

        // Up under the tabs and as wide as the side buttons allow, so no bare strip is left above it.
        var page = UiFactory.Box("Page", board.Transform, UiFactory.Centre, new Vector2(0, 34), new Vector2(1164, 648), UiFactory.Centre);
        tutorial.imgContentLow = UiFactory.Image(UiFactory.Stretch("ContentLow", page.Transform), null);
        tutorial.imgContentHight = UiFactory.Image(UiFactory.Stretch("ContentHight", page.Transform), null);
        tutorial.imgContentLow.RaycastTarget = false;
        tutorial.imgContentHight.RaycastTarget = false;
        for (var i = 0; i < PagesPerTab; i++)
        {
            tutorial.spriteGamePlay.Add(GameplayPage(i));
            tutorial.spriteManipulate.Add(ManipulatePage(i));
        }

        tutorial.txtTutorials = UiFactory.Text(UiFactory.Box("Caption", board.Transform, new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(1100, 50)), string.Empty, 34, Color.White);
        tutorial.txtTutorials.RaycastTarget = false;
        tutorial.btnPrev = KeyButton(board.Transform, "BtnPrev", new Vector2(0f, 0.5f), new Vector2(22, 0), new Vector2(130, 190), "tut_btn_prev", PrevKey);
        tutorial.btnNext = KeyButton(board.Transform, "BtnNext", new Vector2(1f, 0.5f), new Vector2(-22, 0), new Vector2(130, 190), "tut_btn_next", NextKey);
        tutorial.btnOK = KeyButton(board.Transform, "BtnOK", new Vector2(0.5f, 0f), new Vector2(0, 26), new Vector2(330, 112), "home_btn_green", OkKey);
        Caption(tutorial.btnOK.Transform, "OK", 56);
        return tutorial;
    }

    private static void BuildCamera(SceneBuild b)
    {
        var camera = b.MainCamera();
        camera.ClearColor = Color.FromBytes(18, 14, 28);
    }

    private static void BuildPages(SceneBuild b)
    {
        var canvas = b.Canvas("TutorialCanvas", 10);
        UiFactory.Image(UiFactory.Stretch("Backdrop", canvas.Transform), "home_bg");
        Pages(canvas.Transform);
    }

    private static Button Tab(Transform board, string name, Vector2 position, string caption, out Image face)
    {
        var rect = UiFactory.Box(name, board, new Vector2(0.5f, 1f), position, new Vector2(440, 104), new Vector2(0.5f, 0f));
        face = UiFactory.Image(rect, "tut_tab_off");
        Caption(rect.Transform, caption, 44);
        return rect.GameObject.AddComponent<Button>();
    }

    private static EventTrigger KeyButton(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string sprite, Key key)
    {
        var rect = UiFactory.Box(name, parent, anchor, position, size);
        UiFactory.Image(rect, sprite);
        var trigger = rect.GameObject.AddComponent<EventTrigger>();
        var touch = rect.GameObject.AddComponent<KeyTouch>();
        touch.Key = key;
        // The side buttons wear their cap under the arrow, OK at its lower right corner.
        if (key == OkKey)
        {
            KeyCap(rect, key, new Vector2(1f, 0f), new Vector2(18f, 6f));
        }
        else
        {
            KeyCap(rect, key, new Vector2(0.5f, 0f), new Vector2(0f, 36f));
        }

        return trigger;
    }

    /// <summary>
    /// A key cap (a pale rounded key with its name) centred <paramref name="offset"/> from the point
    /// <paramref name="anchor"/> of a control, large enough to read at 1280x720; it takes no presses.
    /// </summary>
    public static RectTransform KeyCap(RectTransform control, Key key, Vector2 anchor, Vector2 offset)
    {
        var name = KeyNames.Hint(key);
        var size = new Vector2(name.Length > 1 ? 34f + (19f * name.Length) : 62f, 60f);
        var cap = UiFactory.Box("KeyCap", control.Transform, anchor, offset, size, UiFactory.Centre);
        UiFactory.Image(cap, "home_key_cap").RaycastTarget = false;
        var label = UiFactory.Text(UiFactory.Box("Label", cap.Transform, UiFactory.Centre, new Vector2(0f, 3f), size), name, name.Length > 1 ? 32f : 40f, Color.FromBytes(30, 30, 40), TextAnchor.MiddleCenter, bold: true);
        label.RaycastTarget = false;
        return cap;
    }

    private static void Caption(Transform parent, string text, float size)
    {
        var label = UiFactory.Text(UiFactory.Stretch("Caption", parent), text, size, Color.White, TextAnchor.MiddleCenter, bold: true);
        label.RaycastTarget = false;
    }
}
