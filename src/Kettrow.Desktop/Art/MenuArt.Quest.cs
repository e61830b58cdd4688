/*
 * Draws the quest panel's sprites from plain shapes. RegisterQuest, called from the class's
 * Register method, gives SpriteArt a name and a painting lambda for each sprite; the board reuses
 * Board, and both tab looks go through QuestTab, so they differ only in colour. Ink, Gold,
 * GoldDark and Steel are shared with the other menu art, so changing one recolours sprites there
 * too. Positions are fractions of the sprite with y growing downward, and later shapes cover
 * earlier ones.
 */
using System.Numerics;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

// The quest panel: its board, the two side tabs in their looks, the achievement row with its medal socket,
// and the red "!" of a reward waiting to be claimed.
internal static partial class MenuArt
{
    private static readonly PColor QuestRed = new(0.9f, 0.16f, 0.12f);
    private static readonly PColor QuestRedDark = new(0.5f, 0.05f, 0.04f);

    private static void RegisterQuest()
    {
        SpriteArt.Register("menu_quest_board", pen =>
        {
            Board(pen, Gold, new PColor(0.2f, 0.16f, 0.3f));
            // Rivets in the corners of the frame.
            foreach (var (x, y) in new[] { (0.02f, 0.03f), (0.98f, 0.03f), (0.02f, 0.97f), (0.98f, 0.97f) })
            {
                // The bright disc is smaller and sits 0.002 higher than the dark one, so more dark
                // shows below it and the rivet looks raised.
                pen.Circle(x, y, 0.008f, GoldDark);
                pen.Circle(x, y - 0.002f, 0.005f, Gold);
            }
        });
        SpriteArt.Register("menu_quest_tab_on", pen => QuestTab(pen, new PColor(0.98f, 0.62f, 0.16f), new PColor(0.58f, 0.3f, 0.04f), Gold));
        SpriteArt.Register("menu_quest_tab_off", pen => QuestTab(pen, new PColor(0.24f, 0.26f, 0.36f), new PColor(0.12f, 0.13f, 0.2f), new PColor(0.45f, 0.47f, 0.58f)));
        SpriteArt.Register("menu_quest_row", pen =>
        {
            pen.Rounded(0f, 0.02f, 1f, 0.98f, 0.2f, Ink);
            pen.Rounded(0.003f, 0f, 0.994f, 0.96f, 0.2f, new PColor(0.2f, 0.22f, 0.32f));
            pen.GradientVertical(0.006f, 0.02f, 0.988f, 0.4f, new PColor(1f, 1f, 1f, 0.08f), new PColor(1f, 1f, 1f, 0f));
            pen.RoundedOutline(0.003f, 0f, 0.994f, 0.96f, 0.2f, 2f, Steel.WithAlpha(0.6f));
        });
        SpriteArt.Register("menu_quest_medal_socket", pen =>
        {
            pen.Circle(0.5f, 0.52f, 0.5f, Ink);
            pen.Circle(0.5f, 0.5f, 0.46f, new PColor(0.1f, 0.11f, 0.17f));
            pen.Ring(0.5f, 0.5f, 0.42f, 0.46f, GoldDark);
        });
        SpriteArt.Register("menu_quest_noti", pen =>
        {
            pen.Circle(0.5f, 0.53f, 0.48f, QuestRedDark);
            pen.Circle(0.5f, 0.5f, 0.44f, QuestRed);
            pen.Circle(0.38f, 0.32f, 0.12f, new PColor(1f, 1f, 1f, 0.3f));
            // The stroke follows the sprite's shorter side with a floor of 3: a side of 20 gives
            // 2.8 and is lifted to 3, a side of 100 gives 14.
            float t = MathF.Max(3f, pen.MinSide * 0.14f);
            pen.Line(0.5f, 0.22f, 0.5f, 0.58f, t, PColor.White);
            pen.Circle(0.5f, 0.76f, 0.08f, PColor.White);
        });
    }

    /// <summary>A side tab: a rounded face cut square on its right, where it meets the board.</summary>
    private static void QuestTab(ArtPen pen, PColor face, PColor edge, PColor rim)
    {
        pen.Rounded(0f, 0.02f, 1f, 0.96f, 0.36f, Ink);
        // Squares off the right corners of the rounded shape just drawn. The edge and face layers
        // repeat this pairing with their own height, so a change to one call of a pair must be
        // made to both.
        pen.Rect(0.6f, 0.02f, 0.4f, 0.96f, Ink);
        pen.Rounded(0.02f, 0.06f, 0.98f, 0.88f, 0.34f, edge);
        pen.Rect(0.6f, 0.06f, 0.4f, 0.88f, edge);
        pen.Rounded(0.02f, 0.05f, 0.98f, 0.8f, 0.34f, face);
        pen.Rect(0.6f, 0.05f, 0.4f, 0.8f, face);
        pen.Rounded(0.08f, 0.1f, 0.6f, 0.18f, 0.6f, new PColor(1f, 1f, 1f, 0.2f));
        pen.Line(0.06f, 0.05f, 0.98f, 0.05f, 2f, rim);
    }
}
