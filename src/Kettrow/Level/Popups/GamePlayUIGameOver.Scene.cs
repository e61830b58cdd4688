/*
 * Builds the game-over panel's widgets and fills the fields that the behaviour half of the class
 * works with. The component is added first, because the band's width comes from its sizeImage, and
 * onHidePanel runs last, when the fields are set. In between, the panel is linked to the HUD, and
 * the hero's playerGameOver event to the HUD's onGameOver.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Hero.Player;
using Kettrow.Level.Hud;
using Kettrow.Menus.Map;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Services;
using Kettrow.Shop;

namespace Kettrow.Level.Popups;

public sealed partial class GamePlayUIGameOver
{
    public const int CanvasOrder = 19;

    private static readonly Vector2 Centre = ScreenKit.Centre;

    /// <summary>The game-over panel on its own canvas, hidden; the HUD opens it when the hero's death has played.</summary>
    public static void Build(SceneBuild build)
    {
        var canvas = build.Canvas("GamePlayUIGameOver", CanvasOrder);
        var root = build.Stretch("GameOver", canvas.Transform);
        var over = root.GameObject.AddComponent<GamePlayUIGameOver>();
        build.Panel("Backdrop", root.Transform, "square", new Color(0.05f, 0f, 0f, 0.55f));
        root.GameObject.AddComponent<AdsOpenMapMgr>().nameId = AdsOpenMapMgr.GameOver;

        // Starts with no height; OnShowGameOver grows it to sizeImage. The title, MAP and REPLAY
        // are its children, while the hint and the three shortcuts hang on the root and are not
        // hidden with the band.
        var band = build.Panel("Band", root.Transform, Centre, new Vector2(0, 60), new Vector2(over.sizeImage.X, 0f), "popup_band");
        over.imgPanel = band;
        over.imgTitle = build.Picture("Title", band.Transform, Centre, new Vector2(0, 90), new Vector2(1100, 190), "popup_gameover_title").GetComponent<RectTransform>();
        over.btnHome = build.CaptionButton("BtnHome", band.Transform, Centre, new Vector2(-230, -120), new Vector2(360, 130), "popup_btn_steel", "MAP", 54, Centre, grows: true);
        over.btnReplay = build.CaptionButton("BtnReplay", band.Transform, Centre, new Vector2(230, -120), new Vector2(360, 130), "popup_btn_green", "REPLAY", 54, Centre, grows: true);

        build.Label("Hint", root.Transform, Centre, new Vector2(0, -290), new Vector2(1200, 50), "Get stronger before you try again", 34, Color.FromBytes(240, 220, 200), pivot: Centre);
        over.btnSkill = build.CaptionButton("BtnSkill", root.Transform, Centre, new Vector2(-420, -390), new Vector2(360, 120), "popup_tab_skill", "SPELLS", 44, Centre, grows: true);
        over.btnKettrow = build.CaptionButton("BtnKettrow", root.Transform, Centre, new Vector2(0, -390), new Vector2(360, 120), "popup_tab_hero", "HERO", 44, Centre, grows: true);
        over.btnWeapon = build.CaptionButton("BtnWeapon", root.Transform, Centre, new Vector2(420, -390), new Vector2(360, 120), "popup_tab_weapon", "WEAPONS", 44, Centre, grows: true);

        over.equipPanel = UIEquipPanel.Build(build, root.Transform);
        UIMapPopUpHandle.Build(build, root.Transform);
        UIBuyGoldController.Build(build, root.Transform);

        // Both the HUD and the hero must exist by now. Without the HUD neither link is made;
        // without the hero the HUD knows the panel but gets no event from him.
        if (GamePlayUIHandle.Instance is { } hud)
        {
            hud.uiGameOver = over;
            if (PlayerController.Instance is { } hero)
            {
                hero.playerGameOver += hud.onGameOver;
            }
        }

        // Puts the panel into the state OnShowGameOver expects: band flat, all five buttons and
        // the title off.
        over.onHidePanel();
    }
}
