using System.Numerics;
using Kettrow.Core;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Desktop.Dev;

/// <summary>
/// A look at the message popup over the home backdrop: it opens on a coins shortfall whose OK action opens
/// a second message, so both the show and the hide with its action can be watched. Run with
/// --scene Dev.MessagePopup; Enter shows the shortfall again.
/// </summary>
public sealed class MessagePopupScene : Component
{
    public const string SceneName = "Dev.MessagePopup";
    public const string Shortfall = "You need 1,234 Coins";
    public const string AfterOk = "The OK action ran once.";

    private bool _shown;

    public static void Build(SceneBuild b)
    {
        b.MainCamera();
        var canvas = b.Canvas("Backdrop", 0);
        b.Picture("Home", canvas.Transform, "home_bg");
        b.Picture("Hero", canvas.Transform, Vector2.Zero, new Vector2(250, 150), new Vector2(500, 760), "home_hero");
        var root = b.Add("UIMessage");
        UIMapPopUpHandle.Build(b, root.Transform);
        root.AddComponent<MessagePopupScene>();
    }

    protected override void Update()
    {
        var input = Engine.Services.Get<Kettrow.Platform.Input.InputState>();
        if (!_shown || (input != null && input.KeyWentDown(Kettrow.Platform.Input.Key.Enter)))
        {
            _shown = true;
            UIMapPopUpHandle.Instance?.OnShow(Shortfall, () => Invoke("Next", 0.4f, () => UIMapPopUpHandle.Instance?.OnShow(AfterOk)));
        }
    }
}
