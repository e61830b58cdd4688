/*
 * Builds the more-games board in code and opens or closes it by switching its object on and off.
 * Build lays out the backdrop, board, three slots and the notice text, then wires the close button
 * to OnClose. Closing also keeps the home screen's panel stack in step.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Home;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Services;

/// <summary>The more-games panel: a board for the maker's other games, empty while no advert list is read.</summary>
public sealed class MoreGamePanel : Component
{
    public const int CanvasOrder = 27;
    public const string EmptyText = "More games are on the way.\nCheck back soon!";

    public EventTrigger? btnClose;

    public static MoreGamePanel Build(SceneBuild b, Transform parent)
    {
        var centre = ScreenKit.Centre;
        var top = new Vector2(0.5f, 1f);
        var shadow = new Color(0f, 0f, 0f, 0.7f);
        var panel = b.Screen<MoreGamePanel>("MoreGames", parent, CanvasOrder);
        b.Panel("Backdrop", panel.Transform, "square", new Color(0f, 0f, 0f, 0.65f));
        var board = b.Panel("Board", panel.Transform, centre, Vector2.Zero, new Vector2(1240, 780), "more_board", pivot: centre);
        var ribbon = b.Picture("Ribbon", board.Transform, top, new Vector2(0, 44), new Vector2(760, 128), "popup_ribbon", pivot: top);
        b.Label("Title", ribbon.Transform, centre, new Vector2(0, 8), new Vector2(700, 96), "MORE GAMES", 62, Color.White, pivot: centre, shadow: shadow);
        // Slot centres fall at x = -340, 0 and 340; at 280 wide they leave gaps of 60 and span
        // -480 to 480, inside the 1240-wide board.
        for (var i = 0; i < 3; i++)
        {
            b.Picture("Slot" + i, board.Transform, centre, new Vector2(-340 + (i * 340), 40), new Vector2(280, 300), "more_slot", pivot: centre);
        }

        b.Label("Empty", board.Transform, new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(1000, 130), EmptyText, 40, Color.FromBytes(222, 226, 236), shadow: shadow);
        panel.btnClose = b.Button("BtnClose", board.Transform, new Vector2(1f, 1f), new Vector2(20, 20), new Vector2(104, 104), "home_btn_close");
        GameSupportUI.OnInitButton(panel.btnClose, panel.OnClose, BtnMoreGameController.ClickSound);
        return panel;
    }

    /// <summary>
    /// Nothing is pushed on the home stack here, so the code that opens the panel has to push
    /// MoreGame itself.
    /// </summary>
    public void OnShow() => GameObject.SetActive(true);

    /// <summary>Hides the panel and takes its value off the home stack when it is on top.</summary>
    public void OnClose()
    {
        GameObject.SetActive(false);
        // Peeks before popping, so an empty stack, or one with another panel on top, is left as it
        // was.
        if (UIHomeHandle.Instance is { } home && home.currentUI.TryPeek(out var top) && top == HOME_PANEL_UI.MoreGame)
        {
            home.currentUI.Pop();
        }
    }
}
