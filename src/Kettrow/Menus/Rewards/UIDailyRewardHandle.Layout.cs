/*
 * Builds the daily reward panel in code: Build places it over the map screen, fills the fields the
 * panel reads at run time, then leaves the day row and the box row to BuildDays and BuildBoxes.
 * MakeBox describes one skeleton with four clips, and all three box figures are initialised from
 * that one BoxData. The clips are named by the same constants that the running panel plays and
 * matches on completion. Marks, boxes and gifts are stored by index, so one number addresses
 * everything that belongs to a day or a box.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Menus.Map;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;

namespace Kettrow.Menus.Rewards;

/// <summary>The boxes' layout on their own canvas over the map: a board with the week's marks, three boxes, their gifts and the two buttons.</summary>
public sealed partial class UIDailyRewardHandle
{
    public const int CanvasOrder = 35;

    /// <summary>
    /// These names serve twice, in the Sprite calls and in the Attach keys of MakeBox, so a changed
    /// name must reach both.
    /// </summary>
    public const string BoxBody = "daily_box_body";
    public const string BoxOpen = "daily_box_open";
    public const string BoxLid = "daily_box_lid";
    public const string BoxGlow = "daily_box_glow";

    /// <summary>The box: a body, a lid that flies off, and the light of an opened box.</summary>
    public static readonly SkeletonData BoxData = MakeBox();

    private static readonly Color Gold = Color.FromBytes(255, 214, 90);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.75f);
    private static readonly Vector2 Centre = ScreenKit.Centre;

    /// <summary>Places the panel, hidden, over the map screen and hands it to the map screen.</summary>
    public static void Build(SceneBuild b)
    {
        // The map handle is dereferenced at once, so the build must already hold it when this
        // runs.
        var ui = b.Get<UIMapHandle>();
        var panel = b.Screen<UIDailyRewardHandle>("UIDailyReward", ui.Transform, CanvasOrder);
        ui.uiDailyReward = panel.GameObject;
        // This is the rectangle of the panel's own object, so switching it in OnShow and OnHide
        // switches the whole panel.
        panel.rectDailyReward = panel.GetComponent<RectTransform>();
        panel.spriteDay = "daily_day";
        panel.spriteDayDisable = "daily_day_off";
        panel.spriteIconGold = "map_coin";
        b.Panel("Backdrop", panel.Transform, "square", new Color(0f, 0f, 0f, 0.65f));
        var board = b.Panel("Board", panel.Transform, Centre, new Vector2(0, -20), new Vector2(1560, 920), "daily_board", pivot: Centre);
        var ribbon = b.Picture("Ribbon", board.Transform, new Vector2(0.5f, 1f), new Vector2(0, 50), new Vector2(760, 124), "popup_ribbon", pivot: new Vector2(0.5f, 1f));
        b.Label("Title", ribbon.Transform, Centre, new Vector2(0, 6), new Vector2(680, 96), "DAILY REWARD", 60, shadow: Shadow);

        BuildDays(b, panel, board.Transform);
        BuildBoxes(b, panel, board.Transform);
        var bottom = new Vector2(0.5f, 0f);
        // Centres at -230 and 230 with a width of 380 leave 80 units between the two buttons.
        panel.btnExtra = b.CaptionButton("BtnExtra", board.Transform, bottom, new Vector2(-230, 40), new Vector2(380, 124), "daily_btn_extra", "EXTRA BOX", 48, bottom, grows: true, fit: true);
        panel.btnClaim = b.CaptionButton("BtnClaim", board.Transform, bottom, new Vector2(230, 40), new Vector2(380, 124), "map_btn_green", "CLAIM", 56, bottom, grows: true);
        // Both stay hidden until the open clip of a box has finished; OnBoxComplete shows them.
        panel.btnExtra.GameObject.SetActive(false);
        panel.btnClaim.GameObject.SetActive(false);
    }

    private static void BuildDays(SceneBuild b, UIDailyRewardHandle panel, Transform board)
    {
        var row = b.Box("Days", board, new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(1400, 130), new Vector2(0.5f, 1f));
        for (var j = 0; j < DayCount; j++)
        {
            // The 3 is the middle index of seven days and must follow DayCount. It gives x = -588
            // for day 1, 0 for day 4 and 588 for day 7; marks 176 wide at steps of 196 leave gaps
            // of 20.
            var at = new Vector2((j - 3) * 196f, 0);
            var mark = b.Picture("Day" + (j + 1), row.Transform, Centre, at, new Vector2(176, 116), "daily_day", pivot: Centre);
            b.Label("Caption", mark.Transform, Centre, new Vector2(0, 4), new Vector2(160, 60), "DAY " + (j + 1), 40, shadow: Shadow);
            panel.listImageDayBG[j] = mark;
        }

        // Shares parent, anchor and pivot with the marks, so OnShow can copy a mark's position
        // straight onto it. At 206 by 146 against 176 by 116 it shows a rim of 15 on all sides.
        panel.rectDayHighLight = b.Picture("DayHighLight", row.Transform, Centre, Vector2.Zero, new Vector2(206, 146), "daily_day_glow", pivot: Centre).GetComponent<RectTransform>();
    }

    private static void BuildBoxes(SceneBuild b, UIDailyRewardHandle panel, Transform board)
    {
        b.Label("Hint", board, Centre, new Vector2(0, 214), new Vector2(900, 60), "PICK A BOX!", 44, Gold, shadow: Shadow);
        // Lies at the same height as the gifts, which are created after it, and stays hidden until
        // a box has opened.
        var band = b.Picture("ListItemBG", board, Centre, new Vector2(0, 124), new Vector2(1320, 120), "daily_gift_band", pivot: Centre);
        panel.rectListItemBG = band.GetComponent<RectTransform>();
        band.GameObject.SetActive(false);
        for (var k = 0; k < BoxCount; k++)
        {
            // Gives -440, 0 and 440; the 1 is the middle index of three boxes and must follow
            // BoxCount.
            var x = (k - 1) * 440f;
            var button = b.Button("Box" + k, board, Centre, new Vector2(x, -104), new Vector2(340, 300), "daily_box_shadow", Centre);
            var figure = b.Box("Figure", button.Transform, Centre, new Vector2(0, -64), new Vector2(300, 300), Centre);
            var graphic = figure.GameObject.AddComponent<SkeletonGraphic>();
            // Start and Play both skip a graphic without data, so the skeleton has to be set here,
            // before either runs.
            graphic.Initialize(BoxData);
            graphic.Loop = false;
            panel.skeletonBoxGraphics[k] = graphic;
            panel.buttonBoxGraphics[k] = button;

            var gift = b.Picture("Gift" + k, board, Centre, new Vector2(x, 124), new Vector2(300, 104), "daily_gift_plate", pivot: Centre);
            // Uses the same k as the box above, so indexBox and indexExtraBox also find the gift,
            // icon and amount.
            panel.rectListItem[k] = gift.GetComponent<RectTransform>();
            panel.listImageIcon[k] = b.Picture("Icon", gift.Transform, new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(84, 84), "map_coin");
            var text = b.Label("Quantity", gift.Transform, Centre, new Vector2(44, 0), new Vector2(180, 76), "+0", 50);
            // Lets a long amount shrink from size 50 down to 20 to stay inside the plate.
            text.BestFit = true;
            text.MinSize = 20;
            text.MaxSize = 50;
            panel.txtItemQuantity[k] = text;
            gift.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Runs from the BoxData initialiser, before Gold, Shadow and Centre are assigned, because
    /// static fields initialise in textual order. It must therefore use constants and fresh values,
    /// not those fields.
    /// </summary>
    private static SkeletonData MakeBox()
    {
        // The lid hangs on the box and follows its jumps and shakes, while the glow hangs on the
        // root and keeps its place.
        var builder = new SkeletonDataBuilder("daily_box").Bone("root").Bone("box", "root").Bone("lid", "box", 0f, 86f).Bone("glow", "root", 0f, 60f);
        builder.Sprite("glow", "glow", BoxGlow, new Vector2(360f, 360f)).SlotSetup("glow", null);
        builder.Sprite("body", "box", BoxBody, new Vector2(220f, 170f), new Vector2(0f, 0f));
        // Shares the body slot with the closed sprite, so attaching one replaces the other.
        builder.Sprite("body", "box", BoxOpen, new Vector2(220f, 170f), new Vector2(0f, 0f));
        builder.Sprite("lid", "lid", BoxLid, new Vector2(244f, 78f));
        // The attachments at time 0 undo what the open clip leaves behind: open body, lit glow, no
        // lid. The box drops from 520, dips to -16 at 0.36, rebounds to 14 and rests at 0.6, while
        // the lid rattles from the landing on.
        builder.Clip(animationBoxIncome, 0.7f, c => c
            .Attach("body", 0f, BoxBody)
            .Attach("lid", 0f, BoxLid)
            .Attach("glow", 0f, null)
            .Move("lid", 0f, Vector2.Zero)
            .Move("box", 0f, new Vector2(0f, 520f))
            .Move("box", 0.36f, new Vector2(0f, -16f))
            .Move("box", 0.48f, new Vector2(0f, 14f))
            .Move("box", 0.6f, Vector2.Zero)
            .Rotate("lid", 0.36f, 0f)
            .Rotate("lid", 0.44f, -6f)
            .Rotate("lid", 0.56f, 3f)
            .Rotate("lid", 0.7f, 0f));
        // First and last keys are equal, so the loop closes without a visible jump.
        builder.Clip(animationBoxIdle, 1.6f, c => c
            .Move("lid", 0f, Vector2.Zero)
            .Move("lid", 0.8f, new Vector2(0f, 5f))
            .Move("lid", 1.6f, Vector2.Zero)
            .Rotate("box", 0f, 0f)
            .Rotate("box", 0.8f, 1.2f)
            .Rotate("box", 1.6f, 0f));
        // Box and lid start and end at rest, which lets the idle clip take over from the end of
        // the jump.
        builder.Clip(animationBoxJump, 0.6f, c => c
            .Move("box", 0f, Vector2.Zero)
            .Move("box", 0.08f, new Vector2(0f, -10f))
            .Move("box", 0.28f, new Vector2(0f, 70f))
            .Move("box", 0.48f, new Vector2(0f, -6f))
            .Move("box", 0.6f, Vector2.Zero)
            .Rotate("box", 0.08f, 0f)
            .Rotate("box", 0.2f, -5f)
            .Rotate("box", 0.36f, 5f)
            .Rotate("box", 0.5f, 0f)
            .Move("lid", 0.2f, Vector2.Zero)
            .Move("lid", 0.3f, new Vector2(0f, 12f))
            .Move("lid", 0.45f, Vector2.Zero));
        // The shake ends at 0.24 as the lid lifts off; body and glow switch at 0.26, and the lid
        // vanishes at 0.56, after its flight ends at 0.5. The remaining time up to 0.8 holds the
        // opened box before completion brings up the gift.
        builder.Clip(animationBoxOpen, 0.8f, c => c
            .Rotate("box", 0f, 0f)
            .Rotate("box", 0.06f, -4f)
            .Rotate("box", 0.12f, 4f)
            .Rotate("box", 0.18f, -3f)
            .Rotate("box", 0.24f, 0f)
            .Move("lid", 0.24f, Vector2.Zero)
            .Move("lid", 0.5f, new Vector2(90f, 230f))
            .Rotate("lid", 0.24f, 0f)
            .Rotate("lid", 0.5f, -35f)
            .Attach("body", 0.26f, BoxOpen)
            .Attach("glow", 0.26f, BoxGlow)
            .Attach("lid", 0.56f, null));
        return builder.Build();
    }
}
