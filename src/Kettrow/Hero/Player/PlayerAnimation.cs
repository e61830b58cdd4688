/*
 * Turns the controller's body and leg states into skeleton clips, then lets the clips' callbacks
 * drive the fight. WeaponTable gives the clip names and firing rules of the weapon in hand, and
 * the play helpers put the clip on track 0. The attack event inside a body clip leads through
 * OnAttackEvent to Fire; the clip's completion leads through CompleteWithWeapon to another round,
 * the next sword strike or the reset to idle. Weapon, tap counts and attack flags live in the
 * controller, ammo in the HUD. HeroSkin.Start must have hooked the callbacks, or clips play
 * without striking or ending.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Enemies;
using Kettrow.Enemies.Bosses;
using Kettrow.Enemies.Kinds;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Weapons;
using Kettrow.Level;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Physics;

namespace Kettrow.Hero.Player;

/// <summary>
/// The hero's normal skin: body and legs, two skeletons stacked on the hero object. The controller owns the body
/// and leg states; this turns each state and the weapon in hand into a clip, and through the clips' start, event
/// and completion callbacks decides when every weapon strikes, chains the sword's combo, keeps the automatic guns
/// firing, swaps the weapon during a change and ends the level.
/// </summary>
public class PlayerAnimation : HeroSkin
{
    public const string BodyChild = "PlayerBodyAnimation";
    public const string LegChild = "PlayerLegAnimation";

    protected override string BodyChildName => BodyChild;

    protected override string LegChildName => LegChild;

    public const string SoundEvent = "onsound";
    /// <summary>
    /// Body bones that BonePoint reads for guns whose shot leaves from a point that moves with the
    /// clip, not from a fixed offset.
    /// </summary>
    public const string BoneAttackPositionGun = "bone18";
    public const string BoneAttackPositionThunderGun = "bone47";

    /// <summary>How far the nuclear gun's beam reaches.</summary>
    public const float NuclearBeamLength = 1000f;

    /// <summary>What the nuclear gun's beam can hit.</summary>
    public int layerCast = GameLayers.WeaponMask;

    // Muzzle points in the hero object's own space, so they scale with the depth rule.
    public Vector2 localBowRight = new(0.61f, 0.45f);
    /// <summary>
    /// Every left point is its right twin with x negated. Both are needed because turning mirrors
    /// only the skeletons through FlipX; the hero object itself is not mirrored, so its local
    /// points stay where they are.
    /// </summary>
    public Vector2 localBowLeft = new(-0.61f, 0.45f);
    public Vector2 localAK47Right = new(1f, 0.3f);
    public Vector2 localAK47Left = new(-1f, 0.3f);
    public Vector2 localGatlingGunLeft = new(-1.3f, 0f);
    public Vector2 localGatlingGunRight = new(1.3f, 0f);
    public Vector2 localNuclearGunRight = new(0.9f, 0.35f);
    public Vector2 localNuclearGunLeft = new(-0.9f, 0.35f);
    public Vector2 localFireGunRight = new(1.35f, 1.6f);
    public Vector2 localFireGunLeft = new(-1.35f, 1.6f);

    /// <summary>
    /// Reused by every beam tick so that a tick needs no new list; its content has meaning only
    /// inside onAttackNuclearGun.
    /// </summary>
    private readonly List<PhysicsHit> _beamHits = new();

    /// <summary>
    /// Goes through the controller rather than playing clips here, so that its states and the skin
    /// change together. HeroSkin.Start calls this after the callbacks are hooked, so the entry
    /// clip's start and completion are heard.
    /// </summary>
    public override void OnRestart()
    {
        SetSkeletonsActive(true);
        var controller = Controller;
        controller?.OnSetAnimationBody(PLAYER_BODY_STATE.APPEAR);
        controller?.OnSetAnimationLeg(PLAYER_LEG_STATE.APPEAR);
    }

    /// <summary>The normal skin again, with the orders and the facing the suit had.</summary>
    public void OnShow(int bodyLayer, int legLayer, bool isLeft)
    {
        if (skeletonAnimationBody != null)
        {
            // The facing comes first because onResetLeg below passes isLeft, which is read from
            // this very flag.
            skeletonAnimationBody.FlipX = isLeft;
        }

        SetSkeletonsActive(true);
        OnSetLayer(bodyLayer, legLayer);

        // A level won while the armour broke has already set this skin's victory: it plays once shown, and
        // its end reports the win.
        if (GameManager.Instance?.gameState == GAME_STATE.WIN)
        {
            return;
        }

        // Legs before body, here and at the other resets: the body's new state is taken from the
        // legs' one.
        onResetLeg();
        onResetBody();
    }

    public void OnHide() => SetSkeletonsActive(false);

    /// <summary>The depth rule's orders; written only when both differ from the current ones.</summary>
    public void OnSetLayer(int bodyLayer, int legLayer)
    {
        if (skeletonAnimationBody == null || skeletonAnimationLeg == null)
        {
            return;
        }

        if (skeletonAnimationBody.SortingOrder != bodyLayer && skeletonAnimationLeg.SortingOrder != legLayer)
        {
            skeletonAnimationBody.SortingOrder = bodyLayer;
            skeletonAnimationLeg.SortingOrder = legLayer;
        }
    }

    /// <summary>
    /// Gives 0 while there is no body skeleton, the same as a real order of 0.
    /// </summary>
    public int OnGetSortingLayerBody() => skeletonAnimationBody?.SortingOrder ?? 0;

    public int OnGetSortingLayerLeg() => skeletonAnimationLeg?.SortingOrder ?? 0;

    /// <summary>The body clip of the state with the weapon in hand. The loop flag is the table's, not the caller's.</summary>
    public override void OnSetAnimationBody(PLAYER_BODY_STATE state, bool loop)
    {
        var controller = Controller;
        if (controller == null)
        {
            return;
        }

        // Handled before the weapon lookup, so the death clip plays whatever is in hand, even a
        // weapon without a table entry. Its completion is what reports the game over.
        if (state == PLAYER_BODY_STATE.DEAD)
        {
            onPlayAnimationBody(PlayerAnimationName.body_dead, isLeft, false);
            return;
        }

        var arm = controller.playerArms;
        if (!WeaponTable.TryGet(arm, out var clips))
        {
            Engine.Log.Error("No arm : " + arm);
            return;
        }

        switch (state)
        {
            case PLAYER_BODY_STATE.IDE_LEFT:
            case PLAYER_BODY_STATE.IDE_RIGHT:
                onPlayAnimationBody(clips.Idle, state == PLAYER_BODY_STATE.IDE_LEFT, true);
                break;
            case PLAYER_BODY_STATE.ATTACK_LEFT:
            case PLAYER_BODY_STATE.ATTACK_RIGHT:
                PlayAttack(controller, arm, clips, state == PLAYER_BODY_STATE.ATTACK_LEFT);
                break;
            // Only the sword has an entry clip. It sets the legs as well, since OnSetAnimationLeg
            // has no case for APPEAR; with another weapon the current clips stay.
            case PLAYER_BODY_STATE.APPEAR:
                if (arm == PLAYER_ARMS.SWORD)
                {
                    onPlayAnimationBody(PlayerAnimationName.body_incom, false, false);
                    onPlayAnimationLeg(PlayerAnimationName.leg_appear, false, false);
                }

                break;
            // No clip is played for this state; some weapons only log it, as their table entry
            // says.
            case PLAYER_BODY_STATE.CHANGE_SKIN:
                if (clips.LogsChangeSkin)
                {
                    Engine.Log.Error("No state: " + state);
                }

                break;
        }
    }

    /// <summary>The leg clip of the state, the same for every weapon; attacks and the entry are set by the body.</summary>
    public override void OnSetAnimationLeg(PLAYER_LEG_STATE state)
    {
        switch (state)
        {
            case PLAYER_LEG_STATE.IDE_LEFT:
                onPlayAnimationLeg(PlayerAnimationName.leg_idle, true, true);
                break;
            case PLAYER_LEG_STATE.IDE_RIGHT:
                onPlayAnimationLeg(PlayerAnimationName.leg_idle, false, true);
                break;
            case PLAYER_LEG_STATE.RUN_LEFT:
                onPlayAnimationLeg(PlayerAnimationName.leg_run, true, true);
                break;
            case PLAYER_LEG_STATE.RUN_RIGHT:
                onPlayAnimationLeg(PlayerAnimationName.leg_run, false, true);
                break;
            case PLAYER_LEG_STATE.DEAD:
                onPlayAnimationLeg(PlayerAnimationName.leg_dead, isLeft, false);
                break;
            // Played unmirrored whichever way the hero faces, unlike the death clip, which takes
            // the body's side.
            case PLAYER_LEG_STATE.STUN:
                onPlayAnimationLeg(PlayerAnimationName.leg_stun, false, false);
                break;
        }
    }

    /// <summary>
    /// Only starts the clips. The rest follows from the body clip: its start calls StartVictory,
    /// its win event plays the monsters' death, and its completion calls EndVictory. Replacing the
    /// clip before it ends would leave the win unreported.
    /// </summary>
    public void OnGameWin()
    {
        bool left = isLeft;
        onPlayAnimationBody(PlayerAnimationName.body_win, left, false);
        onPlayAnimationLeg(PlayerAnimationName.leg_win, left, false);
    }

    /// <summary>Puts the weapon away; its completion takes up the one now in hand.</summary>
    public void OnDropArm(PLAYER_ARMS arm)
    {
        if (!WeaponTable.TryGet(arm, out var clips))
        {
            Engine.Log.Error("No arm : " + arm);
            return;
        }

        onPlayAnimationBody(clips.Drop, isLeft, false);
    }

    /// <summary>The attack button let go with the AWM: the aimed shot, when there is ammo for it.</summary>
    public void OnShootingAwmGun()
    {
        var controller = Controller;
        var hud = Hud;
        // Without a HUD there is no ammo count, so no shot is played. The shot clip's completion
        // ends the attack in CompleteWithWeapon.
        if (controller != null && hud != null && hud.OnGetNumberBullet(controller.playerArms) > 0)
        {
            onPlayAnimationBody(PlayerAnimationName.body_hit_awm_gun, isLeft, false);
        }
    }

    /// <summary>
    /// One tick of the nuclear beam: every enemy on a 1000-unit line from the muzzle, toward the side faced, that
    /// stands on screen.
    /// </summary>
    public void onAttackNuclearGun(bool isLeft)
    {
        var bullet = GameManager.Instance?.OnGetModelBullet(PLAYER_ARMS.NUCLEAR_GUN);
        if (bullet == null)
        {
            Engine.Log.Warning("Nuclear gun fired without its bullet record; the beam hits nothing.");
            return;
        }

        // The parameter hides the isLeft property here, so the beam follows the side given by the
        // caller. It picks the muzzle, the direction and, negated, the flag handed to the enemy: a
        // beam to the left passes false.
        Vector2 start = Transform.TransformPoint(isLeft ? localNuclearGunLeft : localNuclearGunRight);
        Vector2 direction = isLeft ? -Vector2.UnitX : Vector2.UnitX;
        var camera = CameraHandle.Instance;
        if (camera == null)
        {
            return;
        }

        float minX = camera.minCameraX;
        float maxX = camera.maxCameraX;
        Engine.Physics.RayAll(start, direction, _beamHits, NuclearBeamLength, layerCast);
        for (int i = 0; i < _beamHits.Count; i++)
        {
            var target = _beamHits[i].GameObject;
            if (target == null)
            {
                continue;
            }

            // The beam runs far past the screen, so enemies are cut by their own position, not by
            // the point hit. The bounds are exclusive: with a view from -5 to 5, an enemy at 4.9
            // is hit and one at exactly 5 is not.
            float x = target.Transform.Position.X;
            if (!(x > minX && x < maxX))
            {
                continue;
            }

            var zombie = target.GetComponent<MonsterHandle>();
            if (zombie != null)
            {
                zombie.OnHitNuclearGun(bullet.damage, !isLeft);
                // Ends this hit here, so an object is struck either as a monster or as a boss, not
                // as both.
                continue;
            }

            target.GetComponent<BossHandle>()?.OnHitNuclearGun(bullet.damage, !isLeft);
        }

        // Drops the references to the enemies hit, so the list does not hold on to them between
        // ticks.
        _beamHits.Clear();
    }

    /// <summary>Takes up the weapon now in hand after the drop.</summary>
    public void onUseNewArm()
    {
        var controller = Controller;
        // Looks up the weapon at the moment the drop ends, so the one the controller holds by then
        // is taken up. With no table entry nothing plays and the change goes no further.
        if (controller != null && WeaponTable.TryGet(controller.playerArms, out var clips))
        {
            onPlayAnimationBody(clips.Use, isLeft, false);
        }
    }

    /// <summary>Plays a body clip from the set-up pose unless it already plays; the facing is set either way.</summary>
    private void onPlayAnimationBody(string name, bool flip, bool loop)
    {
        var body = skeletonAnimationBody;
        if (body == null || !body.HasData)
        {
            return;
        }

        // A request for the clip already current changes only the facing: idle right asked for
        // during idle left mirrors the body and lets the clip run on. This makes repeated calls
        // harmless to a running shot, but it also means that the same clip cannot be restarted
        // through here.
        if (!string.Equals(body.State.GetCurrent(0)?.Name, name, StringComparison.Ordinal))
        {
            // The pose is reset first so that bones and slots the new clip does not set do not
            // keep what the last clip left on them.
            body.Skeleton.SetToSetupPose();
            body.State.ClearTracks();
            body.State.SetAnimation(0, name, loop);
        }

        body.FlipX = flip;
    }

    private void PlayAttack(PlayerController controller, PLAYER_ARMS arm, WeaponClips clips, bool left)
    {
        // The sword always enters at the first strike, on body and legs together. Later strikes
        // are reached only through CompleteSword and OnLegComplete, so a call made during the
        // second strike would take the combo back to the first.
        if (arm == PLAYER_ARMS.SWORD)
        {
            onPlayAnimationBody(PlayerAnimationName.body_hit1_sword, left, false);
            onPlayAnimationLeg(PlayerAnimationName.leg_hit1_sword, left, false);
            return;
        }

        // A missing HUD counts as no ammo. The attack state is already set at this point, so it
        // has to be undone by the two resets, and a running flame or discharge stopped.
        if (clips.AmmoNeeded && (Hud?.OnGetNumberBullet(arm) ?? 0) < 1)
        {
            onResetLeg();
            onResetBody();
            StopBeam(controller, arm);
            return;
        }

        onPlayAnimationBody(clips.Attack, left, clips.AttackLoops);
        // Gun attacks have no leg clip of their own; the legs stand idle, turned to the side of
        // the shot.
        onPlayAnimationLeg(PlayerAnimationName.leg_idle, left, true);
    }

    /// <summary>
    /// Only these two guns have an effect that outlasts a single shot and must be told to stop; for
    /// other weapons this does nothing.
    /// </summary>
    private static void StopBeam(PlayerController controller, PLAYER_ARMS arm)
    {
        if (arm == PLAYER_ARMS.FIRE_GUN)
        {
            controller.playerFireGun?.OnCancleAttack();
        }
        else if (arm == PLAYER_ARMS.THUNDER_GUN)
        {
            controller.playerThunderGun?.OnCancelAttack();
        }
    }

    protected override void OnBodyStart(TrackEntry entry)
    {
        string name = entry.Name;
        if (skeletonAnimationBody is { HasData: true } body)
        {
            // Runs at every clip start, before the cases below, so the weapon shown fits the clip
            // and the weapon in hand. Without a controller the sword is assumed.
            HeroWeapons.Show(body.Skeleton, name, Controller?.playerArms ?? PLAYER_ARMS.SWORD);
        }

        switch (name)
        {
            case PlayerAnimationName.body_win:
                StartVictory();
                break;
            case PlayerAnimationName.body_incom:
                // The entry is played at the world's origin, so a new attempt starts there
                // wherever the last one ended.
                Transform.Position = Vector2.Zero;
                break;
            case PlayerAnimationName.body_hit1_sword:
            case PlayerAnimationName.body_hit2_sword:
            case PlayerAnimationName.body_hit3_sword:
                Sound?.OnPlaySFX(SoundName.Katana, 1f);
                break;
        }
    }

    protected override void OnBodyEvent(TrackEntry entry, string eventName)
    {
        switch (eventName)
        {
            // Strikes are timed by this event in the clip, not by the input. A looping clip raises
            // it on each round, which is what keeps an automatic gun firing.
            case AttackEvent:
                OnAttackEvent();
                break;
            case DieEvent:
                Sound?.OnPlaySFX(SoundName.Die, 1f);
                break;
            case SoundEvent:
                Sound?.OnPlaySFX(SoundName.ZombieHit1, 1f);
                break;
            case WinEvent:
                ListMonsterHandle.Instance?.OnPlayAnimationDead();
                break;
        }
    }

    private void OnAttackEvent()
    {
        var controller = Controller;
        if (controller == null)
        {
            return;
        }

        var arm = controller.playerArms;
        if (!WeaponTable.TryGet(arm, out var clips))
        {
            return;
        }

        bool left = isLeft;
        Vector2 muzzle = MuzzlePoint(clips.Muzzle, left);
        var hud = Hud;
        // Weapons flagged for it are tested again here because a looping clip can run dry after
        // PlayAttack let it start. With 1 round left the shot is fired and then reported below; at
        // the next event the count is 0 and the attack ends without shot, sound or casing.
        if (clips.AmmoTestAtAttack && (hud?.OnGetNumberBullet(arm) ?? 0) <= 0)
        {
            onResetLeg();
            onResetBody();
            if (arm == PLAYER_ARMS.FIRE_GUN)
            {
                controller.playerFireGun?.OnCancleAttack();
            }
        }
        else
        {
            Fire(controller, arm, muzzle, left);
            if (clips.Sound != null)
            {
                Sound?.OnPlaySFX(clips.Sound, 1f);
            }

            if (clips.Casing)
            {
                controller.OnCreateBuletCartouche(left);
            }
        }

        // Spent either way: an empty gun still reports its shot, and the HUD keeps the count at 0.
        hud?.OnAttack(arm, false);
    }

    private void Fire(PlayerController controller, PLAYER_ARMS arm, Vector2 muzzle, bool left)
    {
        switch (arm)
        {
            case PLAYER_ARMS.SWORD:
                // The lunge moves and clamps the hero before the hit test, so the strike is judged
                // from where he ends up.
                controller.playerMove?.OnMoveSword();
                controller.OnDetectMonster();
                break;
            case PLAYER_ARMS.FIRE_GUN:
                controller.OnBurningMonster(muzzle);
                break;
            case PLAYER_ARMS.THUNDER_GUN:
                controller.OnDisChargingMonster(muzzle);
                break;
            case PLAYER_ARMS.NUCLEAR_GUN:
                // The given muzzle is not used: the beam works out its own start from the side.
                onAttackNuclearGun(left);
                break;
            default:
                controller.OnCreateBullet(muzzle);
                break;
        }
    }

    /// <summary>Where the shot leaves: a point of the hero's space on the side faced, or a body bone, in world space.</summary>
    private Vector2 MuzzlePoint(WeaponMuzzle muzzle, bool left)
    {
        switch (muzzle)
        {
            case WeaponMuzzle.Bow:
                // TransformPoint applies the hero's position and scale. For an unrotated hero
                // without a parent at (2, 1) and scale 1, the bow's shot leaves at (2.61, 1.45) to
                // the right and (1.39, 1.45) to the left; at scale 0.5 the right one is (2.305,
                // 1.225).
                return Transform.TransformPoint(left ? localBowLeft : localBowRight);
            case WeaponMuzzle.AK47:
                return Transform.TransformPoint(left ? localAK47Left : localAK47Right);
            case WeaponMuzzle.Gatling:
                return Transform.TransformPoint(left ? localGatlingGunLeft : localGatlingGunRight);
            case WeaponMuzzle.FireGun:
                return Transform.TransformPoint(left ? localFireGunLeft : localFireGunRight);
            case WeaponMuzzle.Nuclear:
                return Transform.TransformPoint(left ? localNuclearGunLeft : localNuclearGunRight);
            case WeaponMuzzle.GunBone:
                return BonePoint(BoneAttackPositionGun);
            case WeaponMuzzle.ThunderBone:
                return BonePoint(BoneAttackPositionThunderGun);
            default:
                return Transform.Position;
        }
    }

    private Vector2 BonePoint(string bone) =>
        skeletonAnimationBody is { HasData: true } body ? body.GetBoneWorldPosition(bone) : Transform.Position;

    protected override void OnBodyComplete(TrackEntry entry)
    {
        var controller = Controller;
        if (controller == null)
        {
            return;
        }

        string name = entry.Name;
        // Tested before any weapon lookup, because the clip belongs to the old weapon while the
        // controller may already hold the new one. It goes by name: every Drop clip must contain
        // "drop" in lower case, and no other body clip may, or the weapon change breaks.
        if (name.Contains("drop", StringComparison.Ordinal))
        {
            onUseNewArm();
            return;
        }

        if (name == PlayerAnimationName.body_dead)
        {
            controller.OnGameOver();
            Sound?.OnStopBGM(LevelMusic);
            Sound?.OnPlaySFX(SoundName.GameFail, 1f);
            return;
        }

        if (name == PlayerAnimationName.body_win)
        {
            EndVictory(controller);
            return;
        }

        CompleteWithWeapon(controller, name);
        // Reached after every completion except drop, death and victory. A weapon change therefore
        // leaves the control lock alone until the Use clip has ended.
        Hud?.OnUnLockControl();
    }

    private void CompleteWithWeapon(PlayerController controller, string name)
    {
        var arm = controller.playerArms;
        if (!WeaponTable.TryGet(arm, out var clips))
        {
            return;
        }

        // The end of a weapon change is tested first, since it is the same for every weapon; the
        // cases below deal only with attacks.
        if (name == clips.Use)
        {
            controller.OnUseNewArmSuccess(isLeft);
            return;
        }

        switch (arm)
        {
            case PLAYER_ARMS.SWORD:
                CompleteSword(controller, name);
                break;
            case PLAYER_ARMS.BOW:
            case PLAYER_ARMS.SHOTGUN:
            case PLAYER_ARMS.BAZOOKA:
            case PLAYER_ARMS.NUCLEAR_GUN:
                if (name == clips.Attack)
                {
                    EndAttack(controller);
                }

                break;
            case PLAYER_ARMS.AWM_GUN:
                // The AWM's attack ends with the shot that OnShootingAwmGun plays on release; the
                // completion of another clip changes nothing here.
                if (name == PlayerAnimationName.body_hit_awm_gun)
                {
                    EndAttack(controller);
                }

                break;
            case PLAYER_ARMS.PISTOL:
                // With a tap during the cycle the looping shot simply goes round once more.
                if (name == clips.Attack)
                {
                    TapsOrEnd(controller);
                }

                break;
            case PLAYER_ARMS.DUAL_PISTOL:
                // The two clips alternate as long as taps come in. The name is tested first
                // because TapsOrEnd clears the counts or ends the attack; as the names differ, it
                // runs at most once per completion.
                if (name == PlayerAnimationName.body_hit_two_pistol_down && TapsOrEnd(controller))
                {
                    onPlayAnimationBody(PlayerAnimationName.body_hit_two_pistol_up, isLeft, true);
                }
                else if (name == PlayerAnimationName.body_hit_two_pistol_up && TapsOrEnd(controller))
                {
                    onPlayAnimationBody(PlayerAnimationName.body_hit_two_pistol_down, isLeft, true);
                }

                break;
            case PLAYER_ARMS.AK47:
                // The loop goes on only while the attack is held and ammo is left. Held with 5
                // rounds it continues; held with 0, or let go with 5, it ends at this completion,
                // not in mid-clip.
                if (name == clips.Attack && !(controller.isAttacking && (Hud?.OnGetNumberBullet(arm) ?? 0) > 0))
                {
                    onResetLeg();
                    onResetBody();
                    controller.isAttackLeft = false;
                }

                break;
            case PLAYER_ARMS.GATLING_GUN:
                // Only the held attack is tested here; ammo is left to the checks in PlayAttack
                // and OnAttackEvent, where the weapon's entry asks for them.
                if (name == clips.Attack && !controller.isAttacking)
                {
                    onResetLeg();
                    onResetBody();
                }

                break;
            case PLAYER_ARMS.FIRE_GUN:
                if (name == clips.Attack && !controller.isAttacking)
                {
                    onResetLeg();
                    onResetBody();
                    controller.playerFireGun?.OnCancleAttack();
                    controller.isAttackLeft = false;
                }

                break;
            case PLAYER_ARMS.THUNDER_GUN:
                // Ends after each cycle even if the button is still held, and stops the discharge
                // with it.
                if (name == clips.Attack)
                {
                    EndAttack(controller);
                    controller.playerThunderGun?.OnCancelAttack();
                }

                break;
        }
    }

    private void CompleteSword(PlayerController controller, string name)
    {
        switch (name)
        {
            case PlayerAnimationName.body_hit1_sword:
                // The tap counts are compared, not used up, from strike to strike. A count of 1 on
                // a side gives strikes one and two; a count of 2 gives all three, as 2 > 0 here
                // and 2 > 1 after the second.
                if (controller.countAttackLeft > 0 || controller.countAttackRight > 0)
                {
                    NextStrike(controller.playerBodyState, PlayerAnimationName.body_hit2_sword);
                }
                else
                {
                    EndAttack(controller);
                }

                break;
            case PlayerAnimationName.body_hit2_sword:
                // Two taps must be on the same side: one left and one right end the combo here.
                // Both comparisons mean at least 2.
                if (controller.countAttackLeft > 1 || controller.countAttackRight >= 2)
                {
                    NextStrike(controller.playerBodyState, PlayerAnimationName.body_hit3_sword);
                }
                else
                {
                    EndAttack(controller);
                }

                break;
            case PlayerAnimationName.body_hit3_sword:
                EndAttack(controller);
                break;
            case PlayerAnimationName.body_incom:
                // The entry clips are unmirrored, so both states become idle right before the
                // resets work out what to play. OnStartGame comes last, when the hero already
                // stands idle with no attack pending.
                controller.playerLegState = PLAYER_LEG_STATE.IDE_RIGHT;
                controller.playerBodyState = PLAYER_BODY_STATE.IDE_RIGHT;
                onResetLeg();
                onResetBody();
                controller.isAttackLeft = false;
                controller.isAttackRight = false;
                controller.OnStartGame();
                break;
        }
    }

    /// <summary>A tap-fired gun's cycle ended: true (taps forgotten) when a tap came during it, else the attack ends.</summary>
    private bool TapsOrEnd(PlayerController controller)
    {
        if (controller.countAttackLeft <= 0 && controller.countAttackRight <= 0)
        {
            EndAttack(controller);
            return false;
        }

        // However many taps came, they buy one more cycle: 3 taps during a shot give one further
        // shot, and a new tap is needed during that one to go on.
        controller.countAttackLeft = 0;
        controller.countAttackRight = 0;
        return true;
    }

    private void EndAttack(PlayerController controller)
    {
        onResetLeg();
        onResetBody();
        // onResetBody drops the request of one side only; clearing both flags afterwards keeps the
        // other side from starting the next attack.
        controller.isAttackLeft = false;
        controller.isAttackRight = false;
    }

    /// <summary>The next sword strike, on the side of the attack state; nothing in another state.</summary>
    private void NextStrike(PLAYER_BODY_STATE bodyState, string clip)
    {
        if (bodyState == PLAYER_BODY_STATE.ATTACK_LEFT)
        {
            onPlayAnimationBody(clip, true, false);
        }
        else if (bodyState == PLAYER_BODY_STATE.ATTACK_RIGHT)
        {
            onPlayAnimationBody(clip, false, false);
        }
    }

    protected override void OnLegEvent(TrackEntry entry, string eventName)
    {
        if (eventName == FootstepEvent)
        {
            Sound?.OnPlaySFX(SoundName.FootStep, 1f);
        }
    }

    protected override void OnLegComplete(TrackEntry entry)
    {
        var controller = Controller;
        if (controller == null)
        {
            return;
        }

        switch (entry.Name)
        {
            case PlayerAnimationName.leg_hit1_sword:
                // Uses the same thresholds as CompleteSword, written the other way round, so legs
                // and body go through the combo together. Change one and the other must follow, or
                // the legs fall idle during a strike.
                if (controller.countAttackLeft < 1 && controller.countAttackRight < 1)
                {
                    onResetLeg();
                }
                else
                {
                    NextLegStrike(controller.playerLegState, PlayerAnimationName.leg_hit2_sword);
                }

                break;
            case PlayerAnimationName.leg_hit2_sword:
                if (controller.countAttackLeft < 2 && controller.countAttackRight < 2)
                {
                    onResetLeg();
                }
                else
                {
                    NextLegStrike(controller.playerLegState, PlayerAnimationName.leg_hit3_sword);
                }

                break;
            case PlayerAnimationName.leg_hit3_sword:
                onResetLeg();
                break;
        }
    }

    private void NextLegStrike(PLAYER_LEG_STATE legState, string clip)
    {
        // Goes by the leg state, not the body's: if the legs have left the attack state meanwhile,
        // no further leg strike is played.
        if (legState == PLAYER_LEG_STATE.ATTACK_LEFT)
        {
            onPlayAnimationLeg(clip, true, false);
        }
        else if (legState == PLAYER_LEG_STATE.ATTACK_RIGHT)
        {
            onPlayAnimationLeg(clip, false, false);
        }
    }
}
