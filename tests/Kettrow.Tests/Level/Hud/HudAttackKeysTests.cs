/*
 * Tests the attack key from key press to the hero's body state and animation clip. Helpers first
 * fix the layout and the facing, each running a frame so the HUD can take the change in before
 * keys go down. Tests then step frames and read the state, or collect the clips as they change.
 * Two tests build a fixture of their own, because they need another gun or a level that is not yet
 * playing.
 */
using Kettrow.Core;
using Kettrow.Hero.Player;
using Kettrow.Level.Hud;
using Kettrow.Platform.Input;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Level.Hud;

/// <summary>J turns with a held direction key in both layouts, keeps attacking while held, and its cap follows the facing.</summary>
public sealed class HudAttackKeysTests : IDisposable
{
    private readonly HudFixture _hud = new();

    public void Dispose() => _hud.Dispose();

    private PlayerController Hero => _hud.Hero;

    private GamePlayUIHandle Hud => _hud.Hud;

    private void UseLayout(int layout)
    {
        _hud.Engine.Prefs.SetInt(GameManager.ControllerTypeKey, layout);
        Hud.SetUpController();
        _hud.RunFrames(1);
    }

    /// <summary>
    /// Legs and body hold separate states, so both are turned; setting one alone would leave the
    /// hero facing two ways.
    /// </summary>
    private void Face(bool left)
    {
        Hero.OnSetAnimationLeg(left ? PLAYER_LEG_STATE.IDE_LEFT : PLAYER_LEG_STATE.IDE_RIGHT);
        Hero.OnSetAnimationBody(left ? PLAYER_BODY_STATE.IDE_LEFT : PLAYER_BODY_STATE.IDE_RIGHT);
        _hud.RunFrames(1);
    }

    private static PLAYER_BODY_STATE Attack(bool left) => left ? PLAYER_BODY_STATE.ATTACK_LEFT : PLAYER_BODY_STATE.ATTACK_RIGHT;

    /// <summary>
    /// The hero starts turned away from the expected side, so a pass cannot come from its old
    /// facing. Both layouts run with letter and arrow keys.
    /// </summary>
    [Theory]
    [InlineData(1, Key.A, true)]
    [InlineData(1, Key.Left, true)]
    [InlineData(1, Key.D, false)]
    [InlineData(1, Key.Right, false)]
    [InlineData(2, Key.A, true)]
    [InlineData(2, Key.Left, true)]
    [InlineData(2, Key.D, false)]
    [InlineData(2, Key.Right, false)]
    public void JWithADirectionKeyAttacksThatSideInTheNextFrame(int layout, Key direction, bool left)
    {
        UseLayout(layout);
        Face(!left);

        // Both keys go down together, the hero still facing the other way.
        _hud.Keys.KeyDown(direction);
        _hud.Keys.KeyDown(HudKeys.AttackKey);
        _hud.RunFrames(2);

        Assert.Equal(Attack(left), Hero.playerBodyState);
        // The flag must agree with the body state: true for a left attack and false for a right
        // one.
        Assert.Equal(left, Hero.isAttackLeft);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(2, false)]
    public void JAloneAttacksTheFacingSide(int layout, bool left)
    {
        UseLayout(layout);
        Face(left);
        _hud.Taps.Key(HudKeys.AttackKey);
        Assert.Equal(Attack(left), Hero.playerBodyState);
    }

    /// <summary>A turn asked for during a strike the other way waits for that strike's end, then attacks the new side.</summary>
    [Fact]
    public void JTappedWithTheOtherDirectionDuringAStrikeAttacksThatSideOnceTheStrikeEnds()
    {
        Face(left: false);
        _hud.Taps.Key(HudKeys.AttackKey);
        Assert.Equal(PLAYER_BODY_STATE.ATTACK_RIGHT, Hero.playerBodyState);

        _hud.Keys.KeyDown(Key.A);
        _hud.Taps.Key(HudKeys.AttackKey);
        // The second tap must not be queued as another strike to the right, although that strike
        // is still playing.
        Assert.Equal(0, Hero.countAttackRight);
        // Ends as soon as the left strike begins; the limit of 80 frames makes a turn that never
        // comes fail instead of hanging.
        for (int i = 0; i < 80 && Hero.playerBodyState != PLAYER_BODY_STATE.ATTACK_LEFT; i++)
        {
            _hud.RunFrames(1);
        }

        Assert.Equal(PLAYER_BODY_STATE.ATTACK_LEFT, Hero.playerBodyState);
    }

    /// <summary>Held with the sword, J plays the whole combo, then starts the next one, without a tap.</summary>
    [Fact]
    public void HeldJKeepsSwingingTheFullCombo()
    {
        Face(left: false);
        var clips = new List<string>();
        _hud.Keys.KeyDown(HudKeys.AttackKey);
        // 160 frames leave room for a whole combo and the start of the next.
        for (int i = 0; i < 40 * 4; i++)
        {
            _hud.RunFrames(1);
            // Stores a clip only when it differs from the last one, so a strike lasting many
            // frames gives one entry.
            if (clips.Count == 0 || clips[^1] != _hud.BodyClip)
            {
                clips.Add(_hud.BodyClip);
            }
        }

        // A second hit1 shows that the combo began again with the key still down. The joined list
        // is the failure message.
        Assert.True(clips.Count(c => c == "hit1") >= 2, string.Join(",", clips));
        Assert.Contains("hit3", clips);
        int firstThird = clips.IndexOf("hit3");
        // Steps back two entries from the first hit3: if it is at index 3, entries 1 to 3 must be
        // the three strikes in order.
        Assert.Equal(["hit1", "hit2", "hit3"], clips.Skip(firstThird - 2).Take(3));
    }

    [Fact]
    public void HeldJWithAnAutomaticGunHoldsItsButtonAndStopsOnRelease()
    {
        using var hud = new HudFixture(gm =>
        {
            gm.OnAddNewArm(PLAYER_ARMS.AK47);
            gm.OnEquipArm(PLAYER_ARMS.AK47);
        });
        hud.Taps.Key(HudKeys.GunTwoKey);
        // Waits for the weapon change to end before the attack key goes down.
        hud.RunSeconds(0.5f);
        var hero = hud.Hero;
        Assert.Equal(PLAYER_ARMS.AK47, hero.playerArms);

        hud.Keys.KeyDown(HudKeys.AttackKey);
        hud.RunFrames(2);
        var key = hud.Hud.keyAttackLayout1!;
        Assert.True(key.IsPressed);
        Assert.True(hero.isAttacking);
        // The second look, 20 frames later, tells a held button from a single press.
        hud.RunFrames(20);
        Assert.True(key.IsPressed);
        Assert.True(hero.isAttacking);

        hud.Keys.KeyUp(HudKeys.AttackKey);
        hud.RunFrames(2);
        Assert.False(key.IsPressed);
        Assert.False(hero.isAttacking);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyTheButtonJPressesWearsItsCap(bool left)
    {
        Face(left);
        // Both sides have a cap object at all times, and only its active flag follows the facing.
        var leftCap = Hud.btnAttackLeft!.Transform.Find(HudKeys.CapName)!.GameObject;
        var rightCap = Hud.btnAttackRight!.Transform.Find(HudKeys.CapName)!.GameObject;
        Assert.Equal(left, leftCap.ActiveSelf);
        Assert.Equal(!left, rightCap.ActiveSelf);
    }

    /// <summary>A walk key held through the ready banner walks the hero as soon as play starts.</summary>
    [Fact]
    public void AWalkKeyHeldBeforePlayWalksOnceItStarts()
    {
        using var hud = new HudFixture(play: false);
        // The key goes down before play and is not pressed again, so the walk must come from its
        // held state.
        hud.Keys.KeyDown(Key.D);
        hud.StartPlaying();
        float x = hud.Hero.Transform.LocalPosition.X;
        hud.RunSeconds(0.5f);
        Assert.True(hud.Hero.Transform.LocalPosition.X > x + 0.5f);
        Assert.Equal(PLAYER_LEG_STATE.RUN_RIGHT, hud.Hero.playerLegState);
    }

    [Fact]
    public void TheMouseStillPressesEitherSideWhateverTheFacing()
    {
        Face(left: false);
        // Presses the left button while the hero faces right, the side whose cap is hidden.
        Taps.Press(Hud.btnAttackLeft);
        _hud.RunFrames(1);
        Assert.Equal(PLAYER_BODY_STATE.ATTACK_LEFT, Hero.playerBodyState);
    }
}
