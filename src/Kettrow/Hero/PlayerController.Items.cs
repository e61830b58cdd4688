using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Level;

namespace Kettrow.Hero;

// Filled in later: items, the skin change, the weapon change and the weapon actions come with the hero's
// items, skins and weapon change; the members below are what the rest of the level already calls.
public partial class PlayerController
{
    public void OnUseItem(ITEM_TYPE type, int duration)
    {
    }

    /// <summary>Spells act in the game manager; the hero has nothing to add.</summary>
    public void OnUseSpell(ModelSpell spell)
    {
    }

    public void OnChangePlayerSkin(PLAYER_SKIN typeSkin)
    {
    }

    public void OnChangePlayerArms(PLAYER_ARMS nextArms)
    {
    }

    public void OnUseNewArmSuccess(bool isLeft)
    {
    }

    public void onSetSpeedArm(PLAYER_ARMS arm)
    {
    }

    public void onDropArm(PLAYER_ARMS arm)
    {
        if (IsIron)
        {
            playerIronAnimation?.OnDropArm(arm);
        }
        else
        {
            playerAnimation?.OnDropArm(arm);
        }
    }

    public void OnShootingAwmGun() => playerAnimation?.OnShootingAwmGun();

    public void OnShowBulletEmpty() => playerBulletEmpty?.OnShowEffectEmptyBullet();

    public void OnHideBulletEmpty() => playerBulletEmpty?.OnHideEffectAnimation();

    public void ResetAnimationStrong()
    {
        playerItemAnimation?.OnCancelAnimationStrong();
        GamePlayUIHandle.Instance?.OnHideItemStrong();
    }

    public void ResetAnimationSpeed()
    {
        playerItemAnimation?.OnCancelAnimationSpeed();
        GamePlayUIHandle.Instance?.OnHideItemSpeed();
    }

    public ModelBullet? onCreateModelBullet() => null;

    public void OnCreateBullet(Vector2 startPos)
    {
    }

    public void OnCreateBulletIron(Vector2 startPos)
    {
    }

    public void OnCreateBuletCartouche(bool isRight)
    {
    }

    public void OnBurningMonster(Vector2 startPos)
    {
    }

    public void OnDisChargingMonster(Vector2 startPos)
    {
    }

    public void OnDetectMonster()
    {
    }

    public void OnMoveSword() => playerMove?.OnMoveSword();

    public void OnCancelBurningMonster() => playerFireGun?.OnCancleAttack();

    public void OnCancelDisChargingMonster() => playerThunderGun?.OnCancelAttack();
}
