/*
 * Builds the status part of the level HUD in code and stores the widgets in the fields of
 * GamePlayUIHandle. Build needs the HUD instance to exist and calls one private builder per group;
 * Buff and Overlay make the small hidden pieces that repeat. The builders set only starting texts,
 * fills and hidden states, so later changes go through the HUD, its effect handle and the two
 * banner handles. MakeHugeWave and MakeMultiKill supply the banners' skeletons, whose clip names
 * must match the ones UIWaveTwoHandle and UIMultipleKillHandle play.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Effects;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Level.Hud;

/// <summary>
/// The HUD's status on the 1920x1080 canvas: HP, mana, gold and the buff timers in the top-left corner, the mission
/// bar at the top centre, the overlays under the controls, the two banners and, over everything, the ready banner.
/// </summary>
public static class HudStatus
{
    /// <summary>
    /// Sprite names, passed to the scene builder or to a banner skeleton. A name added here has to
    /// go into Sprites as well, since the art table is checked against that array.
    /// </summary>
    public const string HpFrame = "hud_hp_frame";
    public const string HpFill = "hud_hp_fill";
    public const string HpIcon = "hud_hp_icon";
    public const string ManaFrame = "hud_mana_frame";
    public const string ManaFill = "hud_mana_fill";
    public const string ManaLight = "hud_mana_light";
    public const string ManaIcon = "hud_mana_icon";
    public const string GoldPlate = "hud_gold_plate";
    public const string Coin = "hud_coin";
    public const string BuffSpeed = "hud_buff_speed";
    public const string BuffStrong = "hud_buff_strong";
    public const string BuffIron = "hud_buff_iron";
    public const string MissionBack = "hud_mission_bg";
    public const string MissionTrack = "hud_mission_track";
    public const string MissionFill = "hud_mission_fill";
    public const string MissionRunner = "hud_mission_runner";
    public const string ReadyBand = "hud_ready_band";
    public const string Ready = "hud_ready";
    /// <summary>
    /// The banner names are not drawn by Picture: they become attachments in the skeletons made at
    /// the end of the class.
    /// </summary>
    public const string HugeWave = "hud_banner_huge_wave";
    public const string DoubleKill = "hud_banner_double_kill";
    public const string TripleKill = "hud_banner_triple_kill";
    public const string MultiKill = "hud_banner_multi_kill";
    public const string BloodTint = "hud_blood_tint";
    public const string BloodSplash1 = "hud_blood_splash_1";
    public const string BloodSplash2 = "hud_blood_splash_2";
    public const string SalivaFilm = "hud_saliva_film";
    public const string WarningSign = "hud_warning_sign";

    /// <summary>Every picture the status draws, for the art table to cover.</summary>
    public static readonly string[] Sprites =
    [
        HpFrame, HpFill, HpIcon, ManaFrame, ManaFill, ManaLight, ManaIcon, GoldPlate, Coin, BuffSpeed, BuffStrong, BuffIron,
        MissionBack, MissionTrack, MissionFill, MissionRunner, ReadyBand, Ready, HugeWave, DoubleKill, TripleKill, MultiKill,
        BloodTint, BloodSplash1, BloodSplash2, SalivaFilm, WarningSign,
    ];

    /// <summary>
    /// Anchor at the parent's top-left corner. Y points up, so offsets into the panel have a
    /// negative y: (24, -18) is 24 right and 18 down.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    private static readonly Color Pale = new(0.96f, 0.94f, 0.88f);
    private static readonly Color GoldText = new(1f, 0.86f, 0.36f);

    /// <summary>
    /// Does nothing without a HUD, because each builder writes its widgets into the HUD's fields.
    /// </summary>
    public static void Build(SceneBuild build)
    {
        var hud = GamePlayUIHandle.Instance;
        if (hud == null)
        {
            return;
        }

        Transform canvas = hud.Transform;
        // The call order sets the stacking on the canvas: the overlays come first and lie under
        // the bars, the ready banner comes last and covers the rest.
        BuildOverlays(build, hud, canvas);
        BuildPlayer(build, hud, canvas);
        BuildMission(build, hud, canvas);
        BuildBanners(build, hud, canvas);
        BuildReady(build, hud, canvas);
    }

    private static void BuildPlayer(SceneBuild build, GamePlayUIHandle hud, Transform canvas)
    {
        var panel = build.Box("PlayerStatus", canvas, TopLeft, new Vector2(24f, -18f), new Vector2(640f, 230f));

        build.Picture("HPIcon", panel.Transform, TopLeft, new Vector2(0f, 0f), new Vector2(76f, 76f), HpIcon);
        var hpFrame = build.Picture("PlayerHPBar", panel.Transform, TopLeft, new Vector2(70f, -10f), new Vector2(500f, 58f), HpFrame);
        var hpMask = build.Box("Mask", hpFrame.Transform, ScreenKit.Centre, Vector2.Zero, new Vector2(460f, 38f));
        // Cuts off whatever part of the fill leaves the 460x38 box, so the HP bar can shorten by
        // moving its fill. The mana bar below is cropped by its fill amount instead.
        hpMask.GameObject.AddComponent<RectMask>();
        // Exactly as large as the mask and centred in it, so the bar starts out full.
        hud.imgPlayerHPBar = build.Picture("Fill", hpMask.Transform, ScreenKit.Centre, Vector2.Zero, new Vector2(460f, 38f), HpFill);
        // This is the frame, not the fill: moving or scaling it carries the mask, the fill and the
        // number along.
        hud.rectPlayerHPBar = hpFrame.GetComponent<RectTransform>();
        // A child of the frame rather than of the mask, because its 50 px height would be clipped
        // by the 38 px box.
        hud.txtPlayerHP = build.Label("HP", hpFrame.Transform, ScreenKit.Centre, Vector2.Zero, new Vector2(440f, 50f), string.Empty, 36f, Color.White);

        // Despite the field's name this is the mana icon itself; the light strip on the bar goes
        // into imgManaLight.
        hud.imgManaIconLight = build.Picture("ManaIcon", panel.Transform, TopLeft, new Vector2(12f, -76f), new Vector2(54f, 54f), ManaIcon);
        var manaFrame = build.Picture("ManaBar", panel.Transform, TopLeft, new Vector2(70f, -82f), new Vector2(420f, 42f), ManaFrame);
        hud.imgManaProgress = build.Picture("Fill", manaFrame.Transform, ScreenKit.Centre, Vector2.Zero, new Vector2(400f, 26f), ManaFill);
        // The fill method and amount only take effect on a Filled image. An amount of 1 shows the
        // whole 400 px, 0.25 would show 100 px.
        hud.imgManaProgress.Type = ImageType.Filled;
        hud.imgManaProgress.FillMethod = FillMethod.Horizontal;
        hud.imgManaProgress.FillAmount = 1f;
        hud.imgManaLight = build.Picture("Light", manaFrame.Transform, ScreenKit.Centre, new Vector2(0f, 6f), new Vector2(392f, 8f), ManaLight);
        hud.txtPlayerMana = build.Label("Mana", manaFrame.Transform, ScreenKit.Centre, Vector2.Zero, new Vector2(400f, 40f), string.Empty, 28f, Color.White);

        var gold = build.Picture("Gold", panel.Transform, TopLeft, new Vector2(70f, -138f), new Vector2(230f, 60f), GoldPlate);
        build.Picture("Coin", gold.Transform, LeftMiddle, new Vector2(-8f, 0f), new Vector2(62f, 62f), Coin);
        // Left-aligned, so a longer amount grows away from the coin instead of spreading under it.
        hud.txtGold = build.Label("Amount", gold.Transform, LeftMiddle, new Vector2(66f, 0f), new Vector2(156f, 50f), "0", 40f, GoldText, TextAnchor.MiddleLeft);

        (hud.imgIconSpeed, hud.txtTimeSpeed) = Buff(build, panel.Transform, "Speed", 330f, BuffSpeed);
        (hud.imgIconStrong, hud.txtTimeStrong) = Buff(build, panel.Transform, "Strong", 430f, BuffStrong);
        (hud.imgIconIron, hud.txtTimeIron) = Buff(build, panel.Transform, "Iron", 530f, BuffIron);
    }

    /// <summary>A buff's icon with its seconds on a strip under it; hidden until the buff runs.</summary>
    private static (Image Icon, Text Time) Buff(SceneBuild build, Transform parent, string name, float x, string sprite)
    {
        // The callers place the icons at x 330, 430 and 530; a step of 100 with 72 px icons leaves
        // 28 px between neighbours.
        var icon = build.Picture("Icon" + name, parent, TopLeft, new Vector2(x, -132f), new Vector2(72f, 72f), sprite);
        // A child of the icon, so switching the icon on or off does the same to its seconds. The
        // strip is 84 px wide, which still fits the 100 px step.
        var text = build.Label("Time", icon.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -4f), new Vector2(84f, 30f), "0s", 26f, Color.White);
        icon.GameObject.SetActive(false);
        return (icon, text);
    }

    private static void BuildMission(SceneBuild build, GamePlayUIHandle hud, Transform canvas)
    {
        var mission = build.Box("Mission", canvas, new Vector2(0.5f, 1f), new Vector2(40f, -22f), new Vector2(680f, 100f));
        // The HUD gets the whole box, so one SetActive shows or hides the background, icon, track
        // and time together.
        hud.missionObject = mission.GameObject;
        hud.imgMissionBG = build.Picture("MissionBG", mission.Transform, MissionBack);
        // The hourglass comes from GamePlayResources and not from the names above; with no
        // instance running, null is passed as the sprite.
        hud.imgMissionIcon = build.Picture("Icon", mission.Transform, LeftMiddle, new Vector2(10f, 0f), new Vector2(84f, 84f), GamePlayResources.Instance?.spriteIconHourGlass);

        var track = build.Picture("Track", mission.Transform, LeftMiddle, new Vector2(112f, -14f), new Vector2(410f, 26f), MissionTrack);
        hud.imgMissionProgress = build.Picture("Progress", track.Transform, MissionFill);
        hud.imgMissionProgress.Type = ImageType.Filled;
        hud.imgMissionProgress.FillMethod = FillMethod.Horizontal;
        // The fill follows the runner, who sets off from the right end.
        hud.imgMissionProgress.FillOrigin = 1;
        // Starts empty to match the runner at the start. With the origin at the right, an amount
        // of 0.25 would cover the rightmost quarter of the track.
        hud.imgMissionProgress.FillAmount = 0f;
        // The start position is read from the HUD, so the runner begins at the same limit the HUD
        // holds. The centred pivot makes that position the runner's middle, not its edge.
        hud.imgMissionPlayer = build.Picture("Player", track.Transform, LeftMiddle, hud.maxMissionPlayerPos, new Vector2(46f, 56f), MissionRunner, pivot: ScreenKit.Centre);

        hud.txtTargetMission = build.Label("Target", mission.Transform, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(140f, 64f), "00:00", 42f, Color.White, TextAnchor.MiddleCenter);
    }

    private static void BuildOverlays(SceneBuild build, GamePlayUIHandle hud, Transform canvas)
    {
        // An effect handle the HUD already has is kept and only filled; otherwise a stretched
        // layer is made for a new one and stored back in the HUD.
        var effect = hud.uiEffectHandle;
        if (effect == null)
        {
            var layer = build.Stretch("UIEffect", canvas);
            effect = hud.uiEffectHandle = layer.GameObject.AddComponent<GamePlayUIEffect>();
        }

        Transform root = effect.Transform;
        effect.imgEffectSaliva = Overlay(build, root, "Saliva", SalivaFilm);
        effect.imgEffectBlood = Overlay(build, root, "Blood", BloodTint);
        effect.listSpriteBloodItem = [BloodSplash1, BloodSplash2];
        // The array's length decides how many splashes are made, so GamePlayUIEffect must have
        // allocated it by now. All start hidden with the first splash picture; listSpriteBloodItem
        // holds both names to choose from.
        for (int i = 0; i < effect.listImageBloodItem.Length; i++)
        {
            var splash = build.Picture("BloodItem" + i, root, ScreenKit.Centre, Vector2.Zero, new Vector2(360f, 360f), BloodSplash1);
            splash.GameObject.SetActive(false);
            effect.listImageBloodItem[i] = splash;
        }

        var warning = build.Picture("WarningBoss", root, ScreenKit.Centre, new Vector2(0f, 150f), new Vector2(900f, 250f), WarningSign);
        effect.WarningBoss = warning.GameObject;
        warning.GameObject.SetActive(false);
        // The layer is hidden as well as its children, so showing an overlay takes two steps: the
        // layer on and the wanted child on.
        effect.GameObject.SetActive(false);
    }

    private static void BuildBanners(SceneBuild build, GamePlayUIHandle hud, Transform canvas)
    {
        var wave = build.Box("UIWaveTwo", canvas, ScreenKit.Centre, new Vector2(0f, 110f), new Vector2(800f, 220f));
        // The graphic goes on before the handle, because UIWaveTwoHandle looks it up in Awake.
        // Without it, or without its data, OnPlayAnimation only logs a warning and hides the
        // banner.
        wave.GameObject.AddComponent<SkeletonGraphic>().Initialize(MakeHugeWave());
        wave.GameObject.AddComponent<HideOnClipEnd>();
        hud.uiWaveTwoHandle = wave.GameObject.AddComponent<UIWaveTwoHandle>();
        // Hidden until a wave needs it. HideOnClipEnd switches it off again after the clip, so it
        // must be activated before each play.
        wave.GameObject.SetActive(false);

        // Placed 180 px higher than the wave banner (290 against 110). The components follow the
        // same order, for the same Awake lookup.
        var kill = build.Box("UIMultipleKill", canvas, ScreenKit.Centre, new Vector2(0f, 290f), new Vector2(700f, 170f));
        kill.GameObject.AddComponent<SkeletonGraphic>().Initialize(MakeMultiKill());
        kill.GameObject.AddComponent<HideOnClipEnd>();
        hud.uiMultipleKillHandle = kill.GameObject.AddComponent<UIMultipleKillHandle>();
        kill.GameObject.SetActive(false);
    }

    private static void BuildReady(SceneBuild build, GamePlayUIHandle hud, Transform canvas)
    {
        var ready = build.Stretch("UIGameReady", canvas);
        hud.rectUIGameReady = ready;
        hud.imgBGReady = build.Picture("BGReady", ready.Transform, ScreenKit.Centre, new Vector2(0f, 40f), new Vector2(1920f, 250f), ReadyBand);
        // Parked at the x that GamePlayUIHandle defines, so the plate's start here and the HUD's
        // own use of that constant stay in step.
        var plate = build.Picture("ImageReady", ready.Transform, ScreenKit.Centre, new Vector2(GamePlayUIHandle.ReadyParkedX, 40f), new Vector2(620f, 210f), Ready);
        hud.rectImageReady = plate.GetComponent<RectTransform>();
        // Only the root is hidden; the band and the plate stay active under it, so activating the
        // root is enough to show both.
        ready.GameObject.SetActive(false);
    }

    /// <summary>
    /// Makes a picture without its own position or size and leaves it hidden; the caller keeps the
    /// returned image to show it later.
    /// </summary>
    private static Image Overlay(SceneBuild build, Transform parent, string name, string sprite)
    {
        var image = build.Picture(name, parent, sprite);
        image.GameObject.SetActive(false);
        return image;
    }

    /// <summary>The plate drops in from above, shakes, holds and flies back up.</summary>
    public static SkeletonData MakeHugeWave() =>
        new SkeletonDataBuilder("huge_wave_banner").Bone("root").Bone("plate", "root")
            .Sprite("plate", "plate", HugeWave, new Vector2(780f, 200f))
            .Clip("huge_wave", 1.8f, c => c
                .Move("plate", 0f, new Vector2(0f, 420f))
                .Move("plate", 0.22f, new Vector2(0f, -18f))
                .Move("plate", 0.32f, new Vector2(0f, 6f))
                .Move("plate", 0.4f, Vector2.Zero)
                .Rotate("plate", 0.4f, 0f)
                .Rotate("plate", 0.5f, -3f)
                .Rotate("plate", 0.6f, 3f)
                .Rotate("plate", 0.7f, -2f)
                .Rotate("plate", 0.8f, 0f)
                .Move("plate", 1.5f, Vector2.Zero)
                .Move("plate", 1.62f, new Vector2(0f, -14f))
                .Move("plate", 1.8f, new Vector2(0f, 460f)))
            .Build();

    /// <summary>One plate slot with the three letterings; each clip punches its plate in from the side and holds it.</summary>
    public static SkeletonData MakeMultiKill()
    {
        var builder = new SkeletonDataBuilder("multi_kill_banner").Bone("root").Bone("plate", "root");
        var size = new Vector2(640f, 160f);
        // All three letterings share one slot, which shows one attachment at a time. The null
        // setup leaves it empty until a clip attaches a plate.
        builder.Sprite("plate", "plate", DoubleKill, size).Sprite("plate", "plate", TripleKill, size).Sprite("plate", "plate", MultiKill, size)
            .SlotSetup("plate", null);
        // The clip names repeat the default values of doubleKill, tripleKill and multipleKill in
        // UIMultipleKillHandle; change both sides together.
        foreach (var (clip, sprite) in new[] { ("double_kill", DoubleKill), ("triple_kill", TripleKill), ("multi_kill", MultiKill) })
        {
            // The plate starts 260 px left and tilted, overshoots to +20 px at 0.16 s and settles
            // at 0.26 s. The second zero key at 1.1 s holds it there; without it the plate would
            // drift upward from 0.26 s on. It rises 40 px by 1.3 s, where the slot is emptied.
            builder.Clip(clip, 1.3f, c => c
                .Attach("plate", 0f, sprite)
                .Move("plate", 0f, new Vector2(-260f, 0f))
                .Rotate("plate", 0f, -12f)
                .Move("plate", 0.16f, new Vector2(20f, 0f))
                .Rotate("plate", 0.16f, 4f)
                .Move("plate", 0.26f, Vector2.Zero)
                .Rotate("plate", 0.26f, 0f)
                .Move("plate", 1.1f, Vector2.Zero)
                .Move("plate", 1.3f, new Vector2(0f, 40f))
                .Attach("plate", 1.3f, null));
        }

        return builder.Build();
    }
}
