using System.Numerics;
using Kettrow.Core;
using Kettrow.Hero.Player;
using Kettrow.Level.Hud;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Services;
using Kettrow.Shop;

namespace Kettrow.Level.Popups;

public sealed partial class GamePlayUIGameOver
{
    public const int CanvasOrder = 19;

    /// <summary>The game-over panel on its own canvas, hidden; the HUD opens it when the hero's death has played.</summary>
    public static void Build(SceneBuild build)
    {
        var canvas = build.Canvas("GamePlayUIGameOver", CanvasOrder);
        var root = UiFactory.Stretch("GameOver", canvas.Transform);
        var over = root.GameObject.AddComponent<GamePlayUIGameOver>();
        UiFactory.Image(UiFactory.Stretch("Backdrop", root.Transform), "square", new Color(0.05f, 0f, 0f, 0.55f));
        root.GameObject.AddComponent<AdsOpenMapMgr>().nameId = AdsOpenMapMgr.GameOver;

        var band = UiFactory.Box("Band", root.Transform, UiFactory.Centre, new Vector2(0, 60), new Vector2(over.sizeImage.X, 0f), UiFactory.Centre);
        UiFactory.Image(band, "popup_band");
        over.imgPanel = band;
        var title = UiFactory.Box("Title", band.Transform, UiFactory.Centre, new Vector2(0, 90), new Vector2(1100, 190), UiFactory.Centre);
        UiFactory.Image(title, "popup_gameover_title").RaycastTarget = false;
        over.imgTitle = title;
        over.btnHome = PopupKit.Button("BtnHome", band.Transform, UiFactory.Centre, new Vector2(-230, -120), new Vector2(360, 130), "popup_btn_steel", "MAP", 54);
        over.btnReplay = PopupKit.Button("BtnReplay", band.Transform, UiFactory.Centre, new Vector2(230, -120), new Vector2(360, 130), "popup_btn_green", "REPLAY", 54);

        PopupKit.Label("Hint", root.Transform, UiFactory.Centre, new Vector2(0, -290), new Vector2(1200, 50), "Get stronger before you try again", 34, Color.FromBytes(240, 220, 200));
        over.btnSkill = PopupKit.Button("BtnSkill", root.Transform, UiFactory.Centre, new Vector2(-420, -390), new Vector2(360, 120), "popup_tab_skill", "SPELLS", 44);
        over.btnKettrow = PopupKit.Button("BtnKettrow", root.Transform, UiFactory.Centre, new Vector2(0, -390), new Vector2(360, 120), "popup_tab_hero", "HERO", 44);
        over.btnWeapon = PopupKit.Button("BtnWeapon", root.Transform, UiFactory.Centre, new Vector2(420, -390), new Vector2(360, 120), "popup_tab_weapon", "WEAPONS", 44);

        var equip = UiFactory.Stretch("UIEquipPanel", root.Transform);
        over.equipPanel = equip.GameObject.AddComponent<UIEquipPanel>();
        equip.GameObject.SetActive(false);

        if (GamePlayUIHandle.Instance is { } hud)
        {
            hud.uiGameOver = over;
            if (PlayerController.Instance is { } hero)
            {
                hero.playerGameOver += hud.onGameOver;
            }
        }

        over.onHidePanel();
    }
}
