using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Level;

/// <summary>The level's HUD: where the hero, the waves and the bosses report what the player must see.</summary>
// Filled in later: the controls, bars, banners and popups come with the HUD issues. Until the ready banner
// exists, OnShowReady does what the banner does when it ends, so a level reaches play.
public partial class GamePlayUIHandle : Component
{
    public static GamePlayUIHandle? Instance => SceneSingleton.Get<GamePlayUIHandle>();

    public float xMove => 0f;

    public float yMove => 0f;

    public void OnShowReady()
    {
        GameManager.Instance?.OnSetGameState(GAME_STATE.PLAYING);
        OnUnLockControl();
        OnUnLockJoystickControll();
    }

    public void OnUpdatePlayerHP(float fill, float hp, float maxHP)
    {
    }

    public void OnShowBloodUI()
    {
    }

    public void OnShowSalivaUI()
    {
    }

    public void OnShowItemStrong(int seconds)
    {
    }

    public void OnHideItemStrong()
    {
    }

    public void OnShowItemSpeed(int seconds)
    {
    }

    public void OnHideItemSpeed()
    {
    }

    public void OnLockControl()
    {
    }

    public void OnUnLockControl()
    {
    }

    public void OnLockJoyStick()
    {
    }

    public void OnLockJoystickControll()
    {
    }

    public void OnUnLockJoystickControll()
    {
    }

    public void OnLockSkill()
    {
    }

    public void OnUnLockSkill()
    {
    }

    public void OnLockAttack()
    {
    }

    public void OnUnLockAttack()
    {
    }

    public void OnReleaseAllButton()
    {
    }

    public void OnHideProgressMission()
    {
    }

    public void OnGameWin(int rank)
    {
    }

    public void OnResetUISlotWeapon()
    {
    }

    /// <summary>Ammo of the gun slot in use; 0 for the sword.</summary>
    public int OnGetNumberBullet(PLAYER_ARMS arm) => 0;

    public void OnAttack(PLAYER_ARMS arm, bool isIron)
    {
    }

    public void OnUpdateNumberBullet()
    {
    }

    /// <summary>The HUD's canvas over the level.</summary>
    public static void Build(SceneBuild build) => build.Canvas("GamePlayUI", 0).GameObject.AddComponent<GamePlayUIHandle>();

    protected override void Awake()
    {
        if (Instance == null)
        {
            SceneSingleton.Claim(this);
        }
    }

    protected override void OnDestroy()
    {
        SceneSingleton.Release(this);
    }
}
