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

    private static readonly Vector2 Centre = ScreenKit.Centre;

    public static readonly Key NextKey = Key.Right;
    public static readonly Key PrevKey = Key.Left;
    public static readonly Key OkKey = Key.Enter;

    public static readonly Action<SceneBuild>[] Parts = [BuildCamera, BuildPages];

    public static string GameplayPage(int index) => "tut_page_gameplay_" + (index + 1);

    public static string ManipulatePage(int index) => "tut_page_manipulate_" + (index + 1);

    /// <summary>The pages on a dimmed full-screen holder under <paramref name="parent"/>; the holder carries the handle.</summary>
    public static UITutorialHandle Pages(SceneBuild b, Transform parent)
    {
        var holder = b.Panel("UITutorial", parent, "square", new Color(0.02f, 0.02f, 0.05f, 0.82f));
        var tutorial = holder.GameObject.AddComponent<UITutorialHandle>();
        var board = b.Panel("Board", holder.Transform, Centre, new Vector2(0, -20), new Vector2(1500, 900), "tut_board");

        tutorial.spriteTabOn = "tut_tab_on";
        tutorial.spriteTabOff = "tut_tab_off";
        tutorial.btnTabGamePlay = Tab(b, board.Transform, "TabGameplay", new Vector2(-250, -24), "GAMEPLAY", out var gameplayFace);
        tutorial.btnTabManipulate = Tab(b, board.Transform, "TabManipulate", new Vector2(250, -24), "CONTROLS", out var manipulateFace);
        tutorial.imgTabGameplay = gameplayFace;
        tutorial.imgTabManipulate = manipulateFace;

        // Up under the tabs and as wide as the side buttons allow, so no bare strip is left above it.
        var page = b.Box("Page", board.Transform, Centre, new Vector2(0, 34), new Vector2(1164, 648), Centre);
        tutorial.imgContentLow = b.Picture("ContentLow", page.Transform, null);
        tutorial.imgContentHight = b.Picture("ContentHight", page.Transform, null);
        for (var i = 0; i < PagesPerTab; i++)
        {
            tutorial.spriteGamePlay.Add(GameplayPage(i));
            tutorial.spriteManipulate.Add(ManipulatePage(i));
        }

        tutorial.txtTutorials = b.Label("Caption", board.Transform, new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(1100, 50), string.Empty, 34, bold: false);
        // The side buttons wear their cap under the arrow, OK at its lower right corner.
        tutorial.btnPrev = b.KeyButton("BtnPrev", board.Transform, new Vector2(0f, 0.5f), new Vector2(22, 0), new Vector2(130, 190), "tut_btn_prev", PrevKey, capAnchor: new Vector2(0.5f, 0f), capOffset: new Vector2(0f, 36f));
        tutorial.btnNext = b.KeyButton("BtnNext", board.Transform, new Vector2(1f, 0.5f), new Vector2(-22, 0), new Vector2(130, 190), "tut_btn_next", NextKey, capAnchor: new Vector2(0.5f, 0f), capOffset: new Vector2(0f, 36f));
        tutorial.btnOK = b.KeyButton("BtnOK", board.Transform, new Vector2(0.5f, 0f), new Vector2(0, 26), new Vector2(330, 112), "home_btn_green", OkKey, "OK", 56);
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
        b.Panel("Backdrop", canvas.Transform, "home_bg");
        Pages(b, canvas.Transform);
    }

    private static Button Tab(SceneBuild b, Transform board, string name, Vector2 position, string caption, out Image face)
    {
        var rect = b.Panel(name, board, new Vector2(0.5f, 1f), position, new Vector2(440, 104), "tut_tab_off", pivot: new Vector2(0.5f, 0f));
        face = rect.GameObject.GetComponent<Image>()!;
        b.Label("Caption", rect.Transform, caption, 44);
        return rect.GameObject.AddComponent<Button>();
    }
}
