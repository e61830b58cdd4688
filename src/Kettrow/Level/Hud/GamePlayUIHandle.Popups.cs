using Kettrow.Core;
using Kettrow.Level.Popups;
using Kettrow.Services;

namespace Kettrow.Level.Hud;

/// <summary>The HUD's hand-over to the pause, win and game-over popups.</summary>
public partial class GamePlayUIHandle
{
    public GamePlayUIPopupHandle? popupHandle;
    public GamePlayUIGameOver? uiGameOver;

    /// <summary>Gold picked up in this play.</summary>
    public int goldZombie;

    /// <summary>The won level's pass gold and star bonus, set by the win.</summary>
    public int goldPassLevel;
    public int goldBonus;

    /// <summary>The boss prize of the win; NONE when there is none.</summary>
    public ITEM_LUCKY_WHEEL rewardItem { get; set; } = ITEM_LUCKY_WHEEL.NONE;

    public void OnSetRewardItem(ITEM_LUCKY_WHEEL type) => rewardItem = type;

    /// <summary>Pauses a level in play; in every other state (the ready banner, a win, a loss) it does nothing.</summary>
    public void onClickButtonPauseGame()
    {
        var manager = GameManager.Instance;
        Engine.Log.Info("onClickButtonPauseGame " + manager?.gameState);
        if (manager is not { gameState: GAME_STATE.PLAYING } || popupHandle == null)
        {
            return;
        }

        HostCallSDK.Instance?.OnPaush();
        manager.OnSetGameState(GAME_STATE.PAUSE);

        // The hero is left as he stands: a swing is held by the stopped time and ended by the resume.
        StartRoutine(popupHandle.OnPauseGame());
    }

    /// <summary>The hero's victory has played: the win popup, and the level's gold credited once.</summary>
    public void OnGameWin(int rank)
    {
        popupHandle?.OnWinGame(rank, goldZombie, goldPassLevel, goldBonus);
        GameManager.Instance?.OnSaveGameGold(goldZombie + goldPassLevel + goldBonus);
        SaveAmmoData();
        goldZombie = 0;
        OnHideSalivaUI();
    }

    /// <summary>The hero's death has played: the game-over panel.</summary>
    public void onGameOver()
    {
        SaveAmmoData();
        uiGameOver?.OnShowGameOver();
        OnHideSalivaUI();
    }
}
