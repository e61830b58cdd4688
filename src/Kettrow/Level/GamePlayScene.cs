using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Hero;
using Kettrow.Platform;

namespace Kettrow.Level;

/// <summary>The level scene "4.GamePlay", assembled from its parts in order.</summary>
public static class GamePlayScene
{
    /// <summary>Half the screen's height in world units: the walkable band and the depth rule assume it.</summary>
    public const float CameraSize = 5f;

    public static void Register(Engine engine) =>
        engine.Scenes.Register(ScenesName.GamePlay, SceneBuild.Of(engine, BuildCamera, GamePlayResources.Build, PlayerController.Build, GamePlayUIHandle.Build, CameraHandle.Build, HudJoystick.Build, LightningBoltManager.Build));

    public static void BuildCamera(SceneBuild build) => build.MainCamera(CameraSize);
}
