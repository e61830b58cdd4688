using Kettrow.Core;
using Kettrow.Level.Hud;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;

namespace Kettrow.Level.Popups;

/// <summary>
/// The keyboard's pause: P pauses a level in play and resumes it from the pause panel; the back key, which
/// pauses through the pause button, closes the panel on top as it does everywhere else.
/// </summary>
public sealed class PopupKeys : Component
{
    public const Key PauseKey = Key.P;

    // The back key resumes only a panel already up before its press: a press shorter than a frame pauses
    // through the button and would otherwise resume in the same frame.
    private bool _pauseWasOpen;

    protected override void Update()
    {
        var input = Engine.Services.Get<InputState>();
        var hud = GamePlayUIHandle.Instance;
        bool wasOpen = _pauseWasOpen;
        _pauseWasOpen = hud?.popupHandle is { objGamePause.ActiveSelf: true } && GameManager.Instance?.gameState == GAME_STATE.PAUSE;
        if (input == null || hud == null)
        {
            return;
        }

        bool pauseKey = input.KeyWentDown(PauseKey);
        switch (GameManager.Instance?.gameState)
        {
            case GAME_STATE.PLAYING when pauseKey:
                hud.onClickButtonPauseGame();
                break;
            case GAME_STATE.PAUSE when hud.popupHandle is { objGamePause.ActiveSelf: true } popup && (pauseKey || (input.BackKeyWentDown && wasOpen)):
                popup.onClickButtonResum();
                break;
        }
    }
}
