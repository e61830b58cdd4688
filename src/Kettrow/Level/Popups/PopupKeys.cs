using Kettrow.Core;
using Kettrow.Level.Hud;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;

namespace Kettrow.Level.Popups;

/// <summary>The keyboard's pause: P pauses a level in play and resumes it from the pause panel.</summary>
public sealed class PopupKeys : Component
{
    public const Key PauseKey = Key.P;

    protected override void Update()
    {
        var input = Engine.Services.Get<InputState>();
        if (input == null || !input.KeyWentDown(PauseKey) || GamePlayUIHandle.Instance is not { } hud)
        {
            return;
        }

        switch (GameManager.Instance?.gameState)
        {
            case GAME_STATE.PLAYING:
                hud.onClickButtonPauseGame();
                break;
            case GAME_STATE.PAUSE when hud.popupHandle is { objGamePause.ActiveSelf: true } popup:
                popup.onClickButtonResum();
                break;
        }
    }
}
