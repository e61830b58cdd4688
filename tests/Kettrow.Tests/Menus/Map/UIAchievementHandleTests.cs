/*
 * Runs the achievement panel through one showing and one closing, on a panel built by hand from
 * plain boxes on its own canvas. The test wires the handle's fields itself, starts with the panel
 * inactive, then steps engine time past each slide and reads the position, the close button and
 * the map state on the way. The map is opened first because closing hands control back to its Ui.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Menus.Map;

public sealed class UIAchievementHandleTests : MapFixture
{
    [Fact]
    public void ThePanelSlidesInFromTheRightAndOutToTheLeftThenEmptiesAndGivesTheMapBack()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);
        var canvas = ScreenKit.Canvas("old", 60);
        var panel = ScreenKit.Box("Panel", canvas.Transform, ScreenKit.Centre, Vector2.Zero, new Vector2(1920, 1080));
        var handle = panel.GameObject.AddComponent<UIAchievementHandle>();
        handle.rectPanelAchievement = panel;
        handle.rectAchievementBG = ScreenKit.Box("BG", panel.Transform, ScreenKit.Centre, Vector2.Zero, new Vector2(1400, 900));
        handle.btnClose = ScreenKit.Box("Close", handle.rectAchievementBG.Transform, ScreenKit.Centre, Vector2.Zero, new Vector2(100, 100)).GameObject.AddComponent<EventTrigger>();
        handle.tranformAchievementParent = ScreenKit.Box("Rows", handle.rectAchievementBG.Transform, ScreenKit.Centre, Vector2.Zero, new Vector2(1200, 700)).Transform;
        // One row gives the final child count something to lose.
        ScreenKit.Box("Row", handle.tranformAchievementParent, ScreenKit.Centre, Vector2.Zero, new Vector2(100, 100));
        panel.GameObject.SetActive(false);

        handle.OnShow();
        Assert.Equal(new Vector2(1700, 0), handle.rectAchievementBG.AnchoredPosition);
        Assert.False(handle.btnClose.Enabled);
        Engine.StepSeconds(0.65f);
        Assert.Equal(Vector2.Zero, handle.rectAchievementBG.AnchoredPosition);
        Assert.True(handle.btnClose.Enabled);

        // Set to something other than MAP, so the value read after closing can only come from the
        // close.
        Ui.mapPanel = MAP_PANEL_UI.LEVEL;
        Taps.Click(handle.btnClose);
        Assert.False(handle.btnClose.Enabled);
        Engine.StepSeconds(0.3f);
        // Partway out, x lies strictly between the centre and -1700, which shows the slide goes
        // left and not back to the right.
        Assert.InRange(handle.rectAchievementBG.AnchoredPosition.X, -1699f, -1f);
        Engine.StepSeconds(0.35f);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(1700, 0), handle.rectAchievementBG.AnchoredPosition);
        Assert.Equal(MAP_PANEL_UI.MAP, Ui.mapPanel);
        // The rows are counted a frame after the panel has gone inactive, so their removal has had
        // time to take effect.
        RunFrames(1);
        Assert.Equal(0, handle.tranformAchievementParent.ChildCount);
    }
}
