/*
 * Builds the star bar's chests and the claim popup in code, and stores the pieces in the fields
 * that InfoChestController and UIMapHandle work with. Build needs the world map and the star bar
 * to exist already; it resizes the bar, fills the map's chest list through Chest, then calls
 * BuildPopup. The chests share one set of animation states, and a look per state turns them into
 * scale changes. They leave here with zero amounts and all at the same spot; SetupData later gives
 * each its reward, look and place.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Animation;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Animation;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Menus.Map;

public sealed partial class InfoChestController
{
    public const int PopupOrder = 40;

    /// <summary>
    /// State names used by the animator data, by the looks in Chest and by the Play calls; a state
    /// and its look belong together through the same name.
    /// </summary>
    public const string Still = "still";
    public const string PickMe = "pickme";
    public const string PickMeBack = "pickme_back";

    /// <summary>Seconds of one half of the bounce.</summary>
    public const float BounceSeconds = 0.45f;

    private const float BarHeight = 64f;
    /// <summary>
    /// Space left of the fill, where the star sits. The fill and the chest row both start here,
    /// which keeps their x values in step.
    /// </summary>
    private const float FillStart = 70f;

    private static readonly Vector2 Centre = ScreenKit.Centre;
    private static readonly Color Gold = Color.FromBytes(255, 214, 90);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.75f);

    /// <summary>
    /// One instance serves all the chests, so a change to its states reaches every one of them.
    /// </summary>
    private static readonly FrameAnimatorData Bounce = MakeBounce();

    /// <summary>
    /// Stretches the star bar so its fill runs <see cref="FullLength"/> long, stands the three chests on it
    /// (local x 0 at the fill's left end) and adds the claim popup on a canvas of its own.
    /// </summary>
    public static void Build(SceneBuild b)
    {
        var ui = b.Get<UIMapHandle>();
        // A build in the wrong order stops at these checks with a message, before anything has
        // been resized or added.
        var map = ui.mapHandle ?? throw new InvalidOperationException("The star chests need the world map placed first.");
        var fill = ui.imgStarProcess ?? throw new InvalidOperationException("The star chests need the star bar placed first.");
        var fillRect = fill.GetComponent<RectTransform>()!;
        var bar = fillRect.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        const float length = BarLength;
        // 70 before the fill, 1100 of fill and 20 after it make a bar 1190 wide.
        bar.SizeDelta = new Vector2(FillStart + length + 20f, BarHeight);
        fillRect.AnchoredPosition = new Vector2(FillStart, 0f);
        fillRect.SizeDelta = new Vector2(length, 36f);
        // The star is looked up by name and may be absent. At 108 it is taller than the 64 of the
        // bar, so it stands out above and below.
        if (bar.Transform.Find("Star")?.GameObject.GetComponent<RectTransform>() is { } star)
        {
            star.AnchoredPosition = new Vector2(-24, 6);
            star.SizeDelta = new Vector2(108, 108);
        }

        if (ui.txtCurrentStar?.GetComponent<RectTransform>() is { } count)
        {
            // The chests stand along the bar, so the count rides on the star at its start.
            count.Anchor = new Vector2(0f, 0.5f);
            count.Pivot = Centre;
            count.AnchoredPosition = new Vector2(30, 3);
            count.SizeDelta = new Vector2(64, 44);
            ui.txtCurrentStar.FontSize = 38;
            ui.txtCurrentStar.Color = Color.FromBytes(70, 34, 4);
        }

        // Anchored and pivoted at the left edge and as long as the fill, so a chest's x equals the
        // fill length at its star count: x 550 is the bar's middle.
        var row = b.Box("Chests", bar.Transform, new Vector2(0f, 0.5f), new Vector2(FillStart, 0f), new Vector2(length, BarHeight), new Vector2(0f, 0.5f));
        // Emptied first, so the list ends up with just the chests made below, in order from Chest1
        // to Chest3.
        map.listInfoChestController.Clear();
        for (var i = 0; i < 3; i++)
        {
            map.listInfoChestController.Add(Chest(b, row.Transform, "Chest" + (i + 1)));
        }

        BuildPopup(b, ui);
    }

    /// <summary>
    /// Makes one chest: a root that takes the press, with the closed and opened pictures, the glow,
    /// the star tag and the reward bubble as children.
    /// </summary>
    private static InfoChestController Chest(SceneBuild b, Transform parent, string name)
    {
        // A clear panel gives the press an area of its own, whichever chest picture is active. The
        // centre pivot lets SetScale grow it evenly, and PlaceOnBar later changes x but keeps this
        // height of 50.
        var root = b.Panel(name, parent, new Vector2(0f, 0.5f), new Vector2(0f, 50f), new Vector2(124, 110), null, Color.Clear, Centre);
        var chest = root.GameObject.AddComponent<InfoChestController>();
        chest.trigger = root.GameObject.AddComponent<EventTrigger>();
        chest.Effect = b.Picture("Effect", root.Transform, Centre, new Vector2(0, 4), new Vector2(210, 210), "map_chest_glow", pivot: Centre).GameObject;
        var off = b.Picture("ChestOff", root.Transform, Centre, Vector2.Zero, new Vector2(120, 100), "map_chest_closed", pivot: Centre);
        // The bounce runs on the closed picture while the press scale goes on the root, so a chest
        // can do both at once without one overwriting the other.
        var animator = off.GameObject.AddComponent<FrameAnimator>();
        animator.Data = Bounce;
        // The second half starts at the 1.08 where the first one ends, and ends at the 1 where the
        // first begins, so the loop has no jump.
        off.GameObject.AddComponent<UiAnimatorLook>()
            .SetLook(Still, UiLook.Scale(1f, 1f))
            .SetLook(PickMe, UiLook.Scale(1f, 1.08f, Ease.InOutQuad))
            .SetLook(PickMeBack, UiLook.Scale(1.08f, 1f, Ease.InOutQuad));
        chest.ChestOff = off.GameObject;
        chest.pickMeAnimator = animator;
        chest.ChestOn = b.Picture("ChestOn", root.Transform, Centre, Vector2.Zero, new Vector2(120, 100), "map_chest_open", pivot: Centre).GameObject;
        // Starts closed; SetupData or OnClaimed brings the opened picture up.
        chest.ChestOn.SetActive(false);

        var tag = b.Picture("StarTag", root.Transform, new Vector2(0.5f, 0f), new Vector2(0, 2), new Vector2(96, 44), "map_chest_tag", pivot: Centre);
        b.Picture("Star", tag.Transform, new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(38, 38), "map_star", pivot: Centre);
        chest.txtChestStar = b.Label("Count", tag.Transform, Centre, new Vector2(14, 1), new Vector2(60, 40), "0", 30, pivot: Centre);

        // Anchored to the root's top edge with its own pivot at the bottom, so the bubble stands 6
        // above the chest and extends upwards.
        var bubble = b.Picture("Content", root.Transform, new Vector2(0.5f, 1f), new Vector2(0, 6), new Vector2(250, 170), "map_chest_bubble", pivot: new Vector2(0.5f, 0f));
        chest.Content = bubble.GameObject;
        (chest.coinRewardInfo, chest.txtCoinRewardInfo) = Line(b, bubble.Transform, "CoinRewardInfo", new Vector2(0, -44), "map_coin");
        (chest.diamondRewardInfo, chest.txtDiamondRewardInfo) = Line(b, bubble.Transform, "DiamondRewardInfo", new Vector2(0, -100), "map_diamond");
        // Hidden until a press has lasted long enough for Update to call ShowInfo.
        bubble.GameObject.SetActive(false);
        return chest;
    }

    private static (GameObject Line, Text Amount) Line(SceneBuild b, Transform parent, string name, Vector2 at, string icon)
    {
        var line = b.Box(name, parent, new Vector2(0.5f, 1f), at, new Vector2(210, 54), Centre);
        b.Picture("Icon", line.Transform, new Vector2(0f, 0.5f), new Vector2(26, 0), new Vector2(50, 50), icon, pivot: Centre);
        var amount = b.Label("Amount", line.Transform, new Vector2(0f, 0.5f), new Vector2(60, 0), new Vector2(150, 50), "0", 38, Gold, TextAnchor.MiddleLeft, pivot: new Vector2(0f, 0.5f), shadow: Shadow);
        return (line.GameObject, amount);
    }

    /// <summary>The claim popup: the opened chest, its gold and diamonds and CLAIM, the only way out.</summary>
    private static void BuildPopup(SceneBuild b, UIMapHandle ui)
    {
        // One popup serves all the chests, so its parts are kept on the map screen and not on a
        // chest; a chest passes in its model on release.
        var canvas = b.Canvas("PopupClaimStarRewardCanvas", PopupOrder, ui.Transform);
        // The dark backdrop is the parent of the window, so switching this one object shows or
        // hides both.
        var holder = b.Panel("PopupClaimStarReward", canvas.Transform, "square", new Color(0f, 0f, 0f, 0.65f));
        var window = b.Panel("Window", holder.Transform, Centre, Vector2.Zero, new Vector2(900, 640), "map_chest_popup", pivot: Centre);
        PopupLook.AddShowHide(window.GameObject);
        b.Label("Title", window.Transform, new Vector2(0.5f, 1f), new Vector2(0, -34), new Vector2(700, 86), "STAR CHEST", 64, Gold, pivot: new Vector2(0.5f, 1f), shadow: Shadow);
        b.Picture("Rays", window.Transform, Centre, new Vector2(0, 46), new Vector2(300, 300), "map_chest_glow", pivot: Centre);
        b.Picture("Chest", window.Transform, Centre, new Vector2(0, 46), new Vector2(230, 194), "map_chest_open", pivot: Centre);

        // Centred 170 to either side and 300 wide, the two amounts run from -320 to -20 and from
        // 20 to 320, leaving 40 between them.
        var coin = b.Box("CoinRewardInfo", window.Transform, Centre, new Vector2(-170, -110), new Vector2(300, 80), Centre);
        ui.coinRewardInfo = coin.GameObject;
        b.Picture("Icon", coin.Transform, new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(78, 78), "map_coin", pivot: Centre);
        ui.txtCoinRewardInfo = b.Label("Amount", coin.Transform, new Vector2(0f, 0.5f), new Vector2(88, 0), new Vector2(210, 70), "0", 54, Gold, TextAnchor.MiddleLeft, pivot: new Vector2(0f, 0.5f), shadow: Shadow);

        var diamond = b.Box("DiamondRewardInfo", window.Transform, Centre, new Vector2(170, -110), new Vector2(300, 80), Centre);
        ui.diamondRewardInfo = diamond.GameObject;
        b.Picture("Icon", diamond.Transform, new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(78, 78), "map_diamond", pivot: Centre);
        ui.txtDiamondRewardInfo = b.Label("Amount", diamond.Transform, new Vector2(0f, 0.5f), new Vector2(88, 0), new Vector2(210, 70), "0", 54, Color.FromBytes(150, 230, 255), TextAnchor.MiddleLeft, pivot: new Vector2(0f, 0.5f), shadow: Shadow);

        ui.btnClaimStarReward = b.CaptionButton("BtnClaim", window.Transform, new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(360, 124), "map_btn_green", "CLAIM", 52, grows: true);
        ui.PopupClaimStarReward = holder.GameObject;
        // Switched off last, once the parts are built and stored, so the scene begins with the
        // popup closed.
        holder.GameObject.SetActive(false);
    }

    /// <summary>Standing still, or a swell and a settle that hand over to each other for as long as it runs.</summary>
    private static FrameAnimatorData MakeBounce()
    {
        var data = new FrameAnimatorData();
        // Standing still has no successor, so it holds until another state is played.
        data.AddState(Still, 1f, loop: true);
        // Each half names the other as next: 0.45 up and 0.45 down give a bounce of 0.9 seconds,
        // which goes on until Still is played.
        data.AddState(PickMe, BounceSeconds, next: PickMeBack);
        data.AddState(PickMeBack, BounceSeconds, next: PickMe);
        return data;
    }
}
