namespace Kettrow.Level;

// Filled in later: the pause button and the game-over panel come with the level popups issue; the HUD already
// binds and subscribes them.
public partial class GamePlayUIHandle
{
    private void onClickButtonPauseGame()
    {
    }

    private void onGameOver()
    {
    }
}
