using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The menu screens: their background, panels and buttons, and the reward boards: the check-in with its day
/// cells, highlight, claimed stamp and bonus strip, the bonus preview, the online-reward window with its
/// slots and timer plate, and the settings board.
/// </summary>
internal static class MenuArt
{
    private static readonly PColor Ink = new(0.05f, 0.05f, 0.08f);
    private static readonly PColor Slate = new(0.12f, 0.14f, 0.2f);
    private static readonly PColor SlateLight = new(0.2f, 0.23f, 0.32f);
    private static readonly PColor Gold = new(0.96f, 0.76f, 0.26f);
    private static readonly PColor GoldDark = new(0.6f, 0.4f, 0.1f);
    private static readonly PColor Steel = new(0.58f, 0.62f, 0.7f);
    private static readonly PColor Green = new(0.3f, 0.76f, 0.3f);

    public static void Register()
    {
        SpriteArt.Register("menu_bg", MenuBackground);
        SpriteArt.Register("panel", Panel);
        SpriteArt.Register("button", Button);
        RegisterRewardBoards();
    }

    private static void RegisterRewardBoards()
    {
        SpriteArt.Register("menu_board_checkin", pen => Board(pen, Gold, new PColor(0.24f, 0.2f, 0.34f)));
        SpriteArt.Register("menu_board_online", pen => Board(pen, Gold, new PColor(0.16f, 0.24f, 0.36f)));
        SpriteArt.Register("menu_board_setting", pen => Board(pen, Steel, SlateLight));
        SpriteArt.Register("menu_preview_board", pen => Board(pen, Gold, new PColor(0.28f, 0.18f, 0.3f)));
        SpriteArt.Register("menu_checkin_cell", pen => Cell(pen, new PColor(0.26f, 0.3f, 0.42f), Steel));
        SpriteArt.Register("menu_checkin_cell_bonus", pen => Cell(pen, new PColor(0.42f, 0.26f, 0.52f), Gold));
        SpriteArt.Register("menu_checkin_highlight", Highlight);
        SpriteArt.Register("menu_checkin_done", Done);
        SpriteArt.Register("menu_checkin_undone", pen =>
        {
            pen.Rounded(0, 0, 1, 1, 0.14f, new PColor(0f, 0f, 0f, 0.45f));
            pen.Ring(0.5f, 0.5f, 0.2f, 0.26f, new PColor(0.8f, 0.3f, 0.26f, 0.9f));
        });
        SpriteArt.Register("menu_checkin_strip", pen => Inset(pen, 0.18f));
        SpriteArt.Register("menu_preview_row", pen => Inset(pen, 0.22f));
        SpriteArt.Register("menu_setting_side", pen => Inset(pen, 0.08f));
        SpriteArt.Register("menu_online_slot", pen =>
        {
            Cell(pen, new PColor(0.2f, 0.3f, 0.46f), Gold);
            pen.Circle(0.5f, 0.42f, 0.36f, new PColor(1f, 0.9f, 0.5f, 0.14f));
        });
        SpriteArt.Register("menu_online_timer", pen =>
        {
            pen.Rounded(0, 0, 1, 1, 1f, Ink);
            pen.Rounded(0.01f, 0.06f, 0.98f, 0.88f, 1f, new PColor(0.08f, 0.1f, 0.16f));
            pen.RoundedOutline(0.01f, 0.06f, 0.98f, 0.88f, 1f, 3f, GoldDark);
        });
    }

    /// <summary>A reward board: dark slate fading down, a 3 px rim in the board's colour and a thin inner line.</summary>
    private static void Board(ArtPen pen, PColor rim, PColor top)
    {
        pen.Rounded(0, 0.008f, 1, 0.992f, 0.06f, Ink);
        pen.GradientVertical(0.006f, 0.006f, 0.988f, 0.982f, top, Slate);
        pen.RoundedOutline(0.006f, 0.006f, 0.988f, 0.982f, 0.06f, 4f, rim);
        pen.RoundedOutline(0.018f, 0.02f, 0.964f, 0.955f, 0.05f, 1.5f, rim.WithAlpha(0.35f));
    }

    /// <summary>A gift cell: a raised face with its rim, lit from the upper left.</summary>
    private static void Cell(ArtPen pen, PColor face, PColor rim)
    {
        pen.Rounded(0, 0.03f, 1, 0.97f, 0.16f, Ink);
        pen.Rounded(0.03f, 0.02f, 0.94f, 0.92f, 0.16f, face);
        pen.Rounded(0.08f, 0.05f, 0.5f, 0.2f, 0.6f, new PColor(1f, 1f, 1f, 0.1f));
        pen.Rect(0.08f, 0.74f, 0.84f, 0.16f, new PColor(0f, 0f, 0f, 0.28f));
        pen.RoundedOutline(0.03f, 0.02f, 0.94f, 0.92f, 0.16f, 2.5f, rim);
    }

    /// <summary>Today's cell: a glowing gold frame, open in the middle so the gift shows through.</summary>
    private static void Highlight(ArtPen pen)
    {
        pen.RoundedOutline(0.01f, 0.01f, 0.98f, 0.98f, 0.18f, MathF.Max(4f, pen.MinSide * 0.05f), new PColor(1f, 0.85f, 0.3f, 0.35f));
        pen.RoundedOutline(0.04f, 0.035f, 0.92f, 0.93f, 0.16f, MathF.Max(3f, pen.MinSide * 0.03f), new PColor(1f, 0.9f, 0.45f));
    }

    /// <summary>The claimed stamp: the cell dimmed and a green tick over it.</summary>
    private static void Done(ArtPen pen)
    {
        pen.Rounded(0.03f, 0.02f, 0.94f, 0.92f, 0.16f, new PColor(0f, 0f, 0f, 0.5f));
        pen.Circle(0.5f, 0.47f, 0.3f, Ink);
        pen.Circle(0.5f, 0.45f, 0.27f, Green);
        float t = MathF.Max(3f, pen.MinSide * 0.08f);
        pen.Line(0.34f, 0.46f, 0.46f, 0.57f, t, PColor.White);
        pen.Line(0.44f, 0.57f, 0.66f, 0.34f, t, PColor.White);
    }

    /// <summary>A sunken strip on a board.</summary>
    private static void Inset(ArtPen pen, float roundness)
    {
        pen.Rounded(0, 0, 1, 1, roundness, new PColor(0f, 0f, 0f, 0.32f));
        pen.RoundedOutline(0, 0, 1, 1, roundness, 2f, SlateLight);
    }

    private static void MenuBackground(ArtPen pen)
    {
        pen.GradientVertical(0, 0, 1, 1, new PColor(0.12f, 0.16f, 0.3f), new PColor(0.55f, 0.25f, 0.16f));
        pen.Circle(0.2f, 0.2f, 0.08f, Scenery.Moon);
        Scenery.Skyline(pen, 0.8f);
    }

    private static void Panel(ArtPen pen)
    {
        pen.Rounded(0, 0, 1, 1, 0.08f, new PColor(0.1f, 0.12f, 0.18f, 0.88f));
        pen.RoundedOutline(0, 0, 1, 1, 0.08f, MathF.Max(2f, pen.MinSide * 0.012f), new PColor(0.85f, 0.7f, 0.3f));
    }

    private static void Button(ArtPen pen)
    {
        pen.Rounded(0, 0.06f, 1, 0.94f, 0.35f, new PColor(0.55f, 0.3f, 0.05f));
        pen.Rounded(0, 0, 1, 0.88f, 0.35f, new PColor(0.98f, 0.66f, 0.16f));
        pen.Rounded(0.06f, 0.08f, 0.88f, 0.3f, 0.5f, new PColor(1f, 1f, 1f, 0.25f));
    }
}
