/*
 * Builds the online-reward window's object tree and stores in the component's fields the widgets
 * that the rest of the class drives. Build leaves the screen inactive; ShowOnlineReward activates
 * it, fills the slots and slides the panel in. Button handlers are not attached here but in Start,
 * and the paired widgets that share a place are switched by OnEnable and Update.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;

namespace Kettrow.Menus.Rewards;

public sealed partial class OnlineReward
{
    public const int CanvasOrder = 24;

    /// <summary>
    /// Distance between slot centres: slots 260 wide keep a gap of 40. CentreSlots uses it too,
    /// putting two shown slots at -150 and 150.
    /// </summary>
    private const float SlotStep = 300f;

    private static readonly Vector2 Centre = ScreenKit.Centre;
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color Gold = Color.FromBytes(255, 214, 90);
    private static readonly Color Pale = Color.FromBytes(222, 226, 236);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.7f);

    /// <summary>The window, hidden and above the screen, on a canvas of its own under <paramref name="parent"/>.</summary>
    public static OnlineReward Build(SceneBuild b, Transform parent)
    {
        // Hidden before the window is added: its activation pushes its panel value.
        var canvas = b.Canvas("UIOnlineRewardCanvas", CanvasOrder, parent);
        var screen = b.Stretch("UIOnlineReward", canvas.Transform).Transform;
        screen.GameObject.SetActive(false);
        var reward = b.Set(screen.GameObject.AddComponent<OnlineReward>());
        b.Panel("Dim", screen, "square", new Color(0f, 0f, 0f, 0.6f));
        // Starts at the closed position, (0, 1200): with a centred pivot and a height of 800, the
        // lower edge lies 800 units above the centre.
        var window = b.Panel("Window", screen, Centre, reward.startMissionAchievementBG, new Vector2(1140, 800), "menu_board_online", pivot: Centre);
        reward.panel = window;
        var ribbon = b.Picture("Ribbon", window.Transform, Top, new Vector2(0, 44), new Vector2(760, 128), "popup_ribbon", pivot: Top);
        b.Label("Title", ribbon.Transform, Centre, new Vector2(0, 8), new Vector2(700, 96), "ONLINE GIFT", 62, Color.White, pivot: Centre, shadow: Shadow);
        reward.btnClose = b.Button("BtnClose", window.Transform, new Vector2(1f, 1f), new Vector2(20, 20), new Vector2(104, 104), "home_btn_close");
        // The number six is plain text here and has to be kept in step with the length of Steps by
        // hand.
        b.Label("Hint", window.Transform, Top, new Vector2(0, -120), new Vector2(1000, 50), "Stay in the game to earn six gifts a day", 34, Pale, pivot: Top);

        // The three lists grow together, so one index means the same slot in each; Slot relies on
        // that. The starting x values are -300, 0 and 300, and CentreSlots later changes x while
        // keeping y at 70.
        for (var i = 0; i < 3; i++)
        {
            var slot = b.Picture("Slot" + i, window.Transform, Centre, new Vector2((i - 1) * SlotStep, 70), new Vector2(260, 280), "menu_online_slot", pivot: Centre);
            reward.listItem.Add(slot.GameObject);
            reward.listImageIcon.Add(b.Picture("Icon", slot.Transform, Centre, new Vector2(0, 22), new Vector2(170, 170), "menu_gold", pivot: Centre));
            reward.listText.Add(b.Label("Count", slot.Transform, new Vector2(0.5f, 0f), new Vector2(0, 14), new Vector2(240, 62), "+0", 50, Color.White, pivot: new Vector2(0.5f, 0f)));
            slot.GameObject.SetActive(false);
        }

        var remain = b.Picture("RemainTime", window.Transform, Centre, new Vector2(0, -170), new Vector2(560, 90), "menu_online_timer", pivot: Centre);
        b.Label("Caption", remain.Transform, new Vector2(0f, 0.5f), new Vector2(36, 0), new Vector2(300, 60), "NEXT GIFT IN", 34, Pale, TextAnchor.MiddleLeft, pivot: new Vector2(0f, 0.5f));
        reward.txtTime = b.Label("Time", remain.Transform, new Vector2(1f, 0.5f), new Vector2(-36, 0), new Vector2(200, 70), "00:00", 54, Gold, TextAnchor.MiddleRight, pivot: new Vector2(1f, 0.5f));
        reward.objRemainTime = remain.GameObject;
        // Shares the timer's position. OnEnable shows the timer while the reward level is below 6
        // and this message from 6 on.
        var warning = b.Box("Warning", window.Transform, Centre, new Vector2(0, -170), new Vector2(1000, 90), Centre);
        b.Label("Text", warning.Transform, Centre, Vector2.Zero, new Vector2(1000, 90), "All of today's gifts are claimed. Come back tomorrow!", 36, Gold, pivot: Centre, shadow: Shadow);
        reward.objWarning = warning.GameObject;
        warning.GameObject.SetActive(false);

        var bottom = new Vector2(0.5f, 0f);
        reward.BtnClaim = b.Button("BtnClaim", window.Transform, bottom, new Vector2(0, 50), new Vector2(380, 130), "menu_claim", grows: true);
        // Lies exactly where the live claim button is. Update shows one or the other from
        // ForceGetOnlineReward, and the starting state, with the live button hidden, matches a
        // gift that isn't ready.
        reward.BtnClaimOff = b.Picture("BtnClaimOff", window.Transform, bottom, new Vector2(0, 50), new Vector2(380, 130), "menu_claim_disable").GameObject;
        reward.BtnClaim.GameObject.SetActive(false);
        return reward;
    }
}
