/*
 * Runs the hero's timed effects once per frame, and only after OnStartGame has built the record
 * and while the game is in PLAYING. Update first takes the spit's damage, counts down the two item
 * buffs and applies the level's drain, then refills mana, forgets old combo taps and ends the
 * spider web. Other methods start an effect by setting its flag, such as isSaliva or isSpiderRoot;
 * the step here counts the time and clears the flag. Spit and drain can lose the level through
 * OnSetStateGameOver, so the game state is read again after each.
 */
using Kettrow.Core;

namespace Kettrow.Hero.Player;

public partial class PlayerController
{
    public const float SalivaSeconds = 5f;
    public const float SalivaTickDamage = 10f;
    public const float SalivaSlowFactor = 0.2f;
    public const float DrainPerSecond = 0.02f;
    public const float ComboOneDecay = 0.43f;
    public const float ComboTwoDecay = 0.24f;
    public const float SpiderSeconds = 5f;

    private static bool Playing => GameManager.Instance is { gameState: GAME_STATE.PLAYING };

    protected override void Update()
    {
        // OnRestartGame leaves IsStarted true, so in a replay only the game state holds these
        // timers back.
        if (!IsStarted || !Playing)
        {
            return;
        }

        float dt = Engine.Time.DeltaTime;

        // A step that ends the level stops the frame: a saliva tick at 0 HP must not drain and lose again.
        UpdateSaliva(dt);
        if (!Playing)
        {
            return;
        }

        UpdatePowerDrink(dt);
        UpdateShoesSpeed(dt);
        UpdateDrain(dt);
        if (!Playing)
        {
            return;
        }

        UpdateMana(dt);
        UpdateComboDecay();
        if (isGetHook)
        {
            playerMove?.onReScale();
        }

        UpdateSpiderWeb(dt);
    }

    /// <summary>
    /// Two clocks run here: countTimeSaliva counts the 5 s down, countTimeSalivaHP counts up to the
    /// next tick. The idle branch leaves the second at 1, so the first frame of a spit makes it 1 +
    /// dt and ticks at once. Later ticks come just over 1 s apart, which gives five in all, or 50
    /// HP.
    /// </summary>
    private void UpdateSaliva(float dt)
    {
        if (!isSaliva)
        {
            // The first tick of the next spit lands in its first frame.
            countTimeSaliva = SalivaSeconds;
            countTimeSalivaHP = 1f;
            // Game over and replay clear only isSaliva; the slowdown that OnSaliva stored is
            // dropped here, on the next played frame.
            modelPlayer.deltaSpeedSaliva.set(0f);
            return;
        }

        countTimeSaliva -= dt;
        countTimeSalivaHP += dt;
        if (countTimeSalivaHP > 1f)
        {
            if (IsIron)
            {
                currentPlayerHPIron -= SalivaTickDamage;
                UpdateHpBar();
                if (currentPlayerHPIron <= 0f)
                {
                    OnChangePlayerSkin(PLAYER_SKIN.NONE);
                }
            }
            else
            {
                modelPlayer.hp.set(modelPlayer.hp.get() - SalivaTickDamage);
                UpdateHpBar();
                if (modelPlayer.hp.get() <= 0f)
                {
                    OnSetStateGameOver();
                }
            }

            countTimeSalivaHP = 0f;
        }

        if (countTimeSaliva < 0f)
        {
            isSaliva = false;
            modelPlayer.deltaSpeedSaliva.set(0f);
        }
    }

    /// <summary>
    /// Expiry clears only the flag and the display; deltaStrong goes back to 0 through the idle
    /// branch one frame later. The cast to int cuts the fraction, so 4.9 s left shows as 4 and the
    /// whole last second as 0.
    /// </summary>
    private void UpdatePowerDrink(float dt)
    {
        if (!isPowerDrink)
        {
            modelPlayer.deltaStrong.set(0f);
            countPowerDrink = 0f;
            return;
        }

        countPowerDrink -= dt;
        Hud?.OnShowItemStrong((int)countPowerDrink);
        if (countPowerDrink < 0f)
        {
            isPowerDrink = false;
            playerItemAnimation?.OnCancelAnimationStrong();
            Hud?.OnHideItemStrong();
        }
    }

    private void UpdateShoesSpeed(float dt)
    {
        if (!isShoesSpeed)
        {
            countShoesSpeed = 0f;
            modelPlayer.deltaSpeedItem.set(0f);
            return;
        }

        countShoesSpeed -= dt;
        Hud?.OnShowItemSpeed((int)countShoesSpeed);
        if (countShoesSpeed < 0f)
        {
            isShoesSpeed = false;
            playerItemAnimation?.OnCancelAnimationSpeed();
            Hud?.OnHideItemSpeed();
        }
    }

    /// <summary>Count-down levels cost 2 % of the maximum every second: a full hero lasts 50 s without healing.</summary>
    private void UpdateDrain(float dt)
    {
        // A missing game manager or level record also ends here, since null is not COUNT_TIME.
        if (GameManager.Instance?.modelLevel?.type != LEVEL_TYPE.COUNT_TIME)
        {
            return;
        }

        countTimeHP += dt;
        if (countTimeHP <= 1f)
        {
            return;
        }

        if (IsIron)
        {
            // The loss is taken from the maximum, not from what is left, so it is linear: armour
            // of 200 loses 4 per tick.
            currentPlayerHPIron -= DrainPerSecond * maxPlayerHPIron;
            if (currentPlayerHPIron <= 0f)
            {
                OnChangePlayerSkin(PLAYER_SKIN.NONE);
                // The suit is gone, so the bar must change over to the normal HP, which the drain
                // has not touched.
                UpdateNormalHpBar();
            }
            else
            {
                UpdateHpBar();
            }
        }
        else
        {
            modelPlayer.hp.set(modelPlayer.hp.get() - (DrainPerSecond * maxPlayerHP));
            UpdateHpBar();
            if (modelPlayer.hp.get() <= 0f)
            {
                OnSetStateGameOver();
            }
        }

        countTimeHP = 0f;
    }

    private void UpdateMana(float dt)
    {
        float pool = manaPool;
        if (currentMana < pool)
        {
            // Capped at the pool: at 99.9 of 100, a gain of 0.2 gives 100.
            currentMana = MathF.Min(pool, currentMana + (modelPlayer.gainManaPerSec.get() * dt));
        }
    }

    /// <summary>A single tap is forgotten after 0.43 s, two after 0.24 s; three carry on until the attack ends.</summary>
    private void UpdateComboDecay()
    {
        float now = Engine.Time.Time;
        // The age is measured from the last write of the count. A first tap at 10.00 s would lapse
        // after 10.43 s; a second at 10.30 s restarts the clock and lasts until 10.54 s. A count
        // of 0 never decays, so the setter is not called every frame.
        if (Decays(_countAttackLeft, now - _timeCountAttackLeft))
        {
            countAttackLeft = 0;
        }

        if (Decays(_countAttackRight, now - _timeCountAttackRight))
        {
            countAttackRight = 0;
        }
    }

    private static bool Decays(int count, float age) =>
        (count == 1 && age > ComboOneDecay) || (count == 2 && age > ComboTwoDecay);

    /// <summary>
    /// OnHitBySpider sets only the flag, the lock and the time, so the web sprite is switched on
    /// here. Another hit puts the time back to 5 s. If a new hook holds the hero when the web ends,
    /// the pending joystick unlock stays set and OnHookReleased settles it.
    /// </summary>
    private void UpdateSpiderWeb(float dt)
    {
        if (!isSpiderRoot)
        {
            return;
        }

        if (spiderRoot != null && !spiderRoot.ActiveSelf)
        {
            spiderRoot.SetActive(true);
        }

        timeSpiderRoot -= dt;
        if (timeSpiderRoot > 0f)
        {
            return;
        }

        timeSpiderRoot = 0f;
        isSpiderRoot = false;
        spiderRoot?.SetActive(false);
        if (playerMove != null)
        {
            playerMove.lockMove = false;
        }

        // A hook that let go while the web held him left the joystick locked: free it now that both are gone.
        if (_joystickUnlockPending && !isGetHook)
        {
            _joystickUnlockPending = false;
            Hud?.OnUnLockJoystickControll();
        }
    }
}
