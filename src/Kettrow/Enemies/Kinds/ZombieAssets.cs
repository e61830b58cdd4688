/*
 * Fills four helmet skeleton slots on the shared GamePlayResources instance with skeletons from
 * ZombieSkeletons, building one only where the slot is still null, so a repeated call keeps what
 * is there; without an instance nothing is built.
 */
using Kettrow.Core;
using Kettrow.Level;

namespace Kettrow.Enemies.Kinds;

/// <summary>Gives the level's resources the helmets' skeletons the zombies put on.</summary>
public static class ZombieAssets
{
    public static void Build(SceneBuild build)
    {
        var resources = GamePlayResources.Instance;
        if (resources == null)
        {
            return;
        }

        resources.skeletonDataHatBrow ??= ZombieSkeletons.Hat(MONSTER_HAT.BROWN);
        resources.skeletonDataHatBlue ??= ZombieSkeletons.Hat(MONSTER_HAT.BLUE);
        resources.skeletonDataHatBrowBreak ??= ZombieSkeletons.HatBreak(MONSTER_HAT.BROWN);
        resources.skeletonDataHatBlueBreak ??= ZombieSkeletons.HatBreak(MONSTER_HAT.BLUE);
    }
}
