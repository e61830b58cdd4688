using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Effects;
using Kettrow.Enemies;
using Kettrow.Enemies.EnergyContainers;
using Kettrow.Enemies.Kinds;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Level.Hud;
using Kettrow.Level.Popups;
using Kettrow.Menus.Home;
using Kettrow.Platform;

namespace Kettrow.Level;

/// <summary>The level scene "4.GamePlay", assembled from its parts in order.</summary>
public static class GamePlayScene
{
    /// <summary>Half the screen's height in world units: the walkable band and the depth rule assume it.</summary>
    public const float CameraSize = 5f;

    /// <summary>
    /// In order: the camera, the resources the actors read, the hero, the HUD that drives him, then the
    /// camera's follow (it reads the hero and the backgrounds), the stick on the HUD's canvas, the lightning pool,
    /// the zombies' helmets, the effect and bullet pools, the HUD's controls over the stick's touch area, its status,
    /// overlays and banners, the game-over panel and the pause and win popups the HUD hands over to, the energy
    /// containers of defence levels, and last the spawner, which reads them all.
    /// </summary>
    public static readonly Action<SceneBuild>[] Parts =
        [BuildCamera, GamePlayResources.Build, ResourceHomeHandle.Build, PlayerController.Build, GamePlayUIHandle.Build, CameraHandle.Build,
         HudJoystick.Build, LightningBoltManager.Build, ZombieAssets.Build, EffectManager.Build, BulletManager.Build, HudControls.Build, HudStatus.Build,
         GamePlayUIGameOver.Build, GamePlayUIPopupHandle.Build, EnergyContainerManager.Build, ListMonsterHandle.Build];

    /// <summary>Registers the level scene alone, for runs that need no menus.</summary>
    public static void Register(Engine engine) => engine.Scenes.Register(ScenesName.GamePlay, SceneBuild.Of(engine, Parts));

    public static void BuildCamera(SceneBuild build) => build.MainCamera(CameraSize);
}
