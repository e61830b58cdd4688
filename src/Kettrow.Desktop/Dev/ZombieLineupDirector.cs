/*
 * Runs a timed show of effects from a single clock in Update, with two one-way switches: the
 * effects start first, and later the ranged group replaces the melee one. Most objects are made
 * through Make, which records the template for OnDestroy and the instance for ShowRanged to hide.
 * Between the switches Splashes replays about once a second; after the second switch the spit
 * repeats instead. The clock and the flags are never reset, so the show runs once for each
 * component.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Effects;
using Kettrow.Enemies;
using Kettrow.Enemies.Kinds;
using Kettrow.Hero.Pickups;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Desktop.Dev;

/// <summary>
/// Starts the lineup's effects one second in and keeps them coming: splashes, a burn, drops, an impact, a casing,
/// an explosion. Later the melee kinds and their effects give way to the ranged kinds, with a stone, a spinning
/// spear and a web in the air and the spitter spitting.
/// </summary>
public sealed class ZombieLineupDirector : Component
{
    public const float EffectsAt = 1.5f;
    /// <summary>
    /// Has to stay above EffectsAt, or the effects would start after the hiding pass and remain
    /// among the ranged kinds. The 1.7 s between them leaves room for two rounds of splashes, at
    /// about 1.5 s and 2.5 s.
    /// </summary>
    public const float RangedAt = 3.2f;

    public GameObject? Melee;
    public GameObject? Ranged;

    /// <summary>
    /// Instances made by Make, kept so that ShowRanged can hide them; the repeated explosions are
    /// not listed here.
    /// </summary>
    private readonly List<GameObject> _shown = new();
    private bool _ranged;
    private MonsterSalivaEffect? _spit;
    private SkeletonAnimation? _spitter;
    /// <summary>
    /// Starts at zero, so the first spit comes in the same frame as ShowRanged.
    /// </summary>
    private float _spitAgain;

    private readonly List<GameObject> _templates = new();
    private float _time;
    private bool _started;
    private float _again;

    protected override void Update()
    {
        _time += Engine.Time.DeltaTime;
        if (!_started && _time >= EffectsAt)
        {
            // Set before the work, so StartEffects is entered only once. A frame long enough to
            // pass both times still runs StartEffects before ShowRanged, and the new effects are
            // then hidden at once.
            _started = true;
            StartEffects();
        }

        if (!_ranged && _time >= RangedAt)
        {
            _ranged = true;
            ShowRanged();
        }

        // Splashes and the impact play again every second so a picture at any moment shows them.
        if (_started && !_ranged && (_again -= Engine.Time.DeltaTime) <= 0f)
        {
            _again = 1f;
            Splashes();
        }

        // The spitter spits again as each spit ends.
        if (_ranged && _spit != null && _spitter != null && (_spitAgain -= Engine.Time.DeltaTime) <= 0f)
        {
            _spitAgain = RangedZombieSkeletons.SpitSeconds + 0.1f;
            // Read anew for each spit, because the mouth bone moves with the animation.
            var mouth = _spitter.GetBoneWorldPosition(RangedZombieSkeletons.MouthBone);
            _spit.OnSetData(mouth, _spitter.SortingOrder + 1, Vector2.One);
            _spit.OnPlay(isLeft: true);
        }
    }

    private void ShowRanged()
    {
        Melee?.SetActive(false);
        // Has to run before the throws below, since Make adds the projectiles to this same list
        // and they would be hidden too. An effect may already be gone by now, hence the check that
        // it is alive.
        foreach (var shown in _shown)
        {
            if (shown.IsAlive)
            {
                shown.SetActive(false);
            }
        }

        // The shoe and the drink are not made through Make, so the list above misses them; they
        // are looked for among this object's children.
        foreach (var item in GameObject.GetComponentsInChildren<UIItemBuffHandle>(includeInactive: true))
        {
            item.GameObject.SetActive(false);
        }

        // Without a ranged group nothing is thrown, and the spitter and spit stay null, which
        // keeps Update from spitting.
        if (Ranged == null)
        {
            return;
        }

        // Switched on before the search below, which does not ask for inactive objects.
        Ranged.SetActive(true);
        foreach (var zombie in Ranged.GetComponentsInChildren<LineupZombie>())
        {
            // Zombies without a bubble child are passed over; a bubble found is sorted one above
            // its own zombie.
            var bubble = zombie.Transform.Find(MonsterSalivaController.BubbleChild)?.GameObject.GetComponent<SkeletonAnimation>();
            if (bubble != null)
            {
                bubble.GameObject.SetActive(true);
                bubble.SetAnimation(0, MonsterSalivaController.BubbleClip, true);
                bubble.SortingOrder = zombie.skeletonAnimation!.SortingOrder + 1;
            }
        }

        // A stone lobbed to the right, a spear spinning the same way, a web flying left from the spider.
        Throw(BulletTemplates.Stone(Engine), BULLET_TYPE.STONE, new Vector2(-5.2f, 0.9f), right: true);
        Throw(BulletTemplates.Spear(Engine), BULLET_TYPE.SPEAR, new Vector2(-1.0f, 1.3f), right: true);
        Throw(BulletTemplates.Web(Engine), BULLET_TYPE.SPIDER, new Vector2(-0.1f, 0.5f), right: false);

        _spitter = Engine.Find("NB3_z3")?.GetComponentInChildren<SkeletonAnimation>();
        _spit = Make(EffectTemplates.Saliva(Engine), Vector2.Zero).GetComponent<MonsterSalivaEffect>();
    }

    /// <summary>A projectile held in the air where it flies, turning as it would.</summary>
    private void Throw(GameObject template, BULLET_TYPE type, Vector2 at, bool right)
    {
        var bullet = Make(template, at).GetComponent<MonsterBulletHandler>()!;
        // Speed 0 is what keeps the projectile at its place, while ShootingBullet still gives it a
        // direction.
        bullet.OnSetBullet(at, new ModelBullet { speed = 0 }, type, PLAYER_ARMS.SWORD, 0f);
        bullet.ShootingBullet(right);
        bullet.spriteRenderer!.SortingOrder = 950;
    }

    protected override void OnDestroy()
    {
        // Covers the templates alone, including the explosion's; the instances are not destroyed
        // here.
        foreach (var template in _templates)
        {
            GameObject.Destroy(template);
        }
    }

    /// <summary>
    /// Takes over the template, which OnDestroy will destroy, so callers pass a fresh one each
    /// time; the two coins come from two templates. The copy is switched on here, so it shows even
    /// if its template is inactive.
    /// </summary>
    private GameObject Make(GameObject template, Vector2 at, Transform? parent = null)
    {
        _templates.Add(template);
        var made = GameObject.Instantiate(template, parent, at);
        made.SetActive(true);
        _shown.Add(made);
        return made;
    }

    private MonsterBloodEffect? _blood;
    private MonsterDeadEffect? _dead;
    private BulletEffectHandle? _impact;
    private BulletCartoucheEffect? _casing;
    /// <summary>
    /// Holds a template to copy from, unlike the four fields above, which hold live instances that
    /// are played again.
    /// </summary>
    private GameObject? _explosion;

    private void StartEffects()
    {
        // These four start at the origin because Splashes gives each its real position before
        // playing it.
        _blood = Make(EffectTemplates.Blood(Engine), Vector2.Zero).GetComponent<MonsterBloodEffect>();
        _dead = Make(EffectTemplates.Dead(Engine), Vector2.Zero).GetComponent<MonsterDeadEffect>();
        _impact = Make(EffectTemplates.Impact(Engine), Vector2.Zero).GetComponent<BulletEffectHandle>();
        _casing = Make(EffectTemplates.Casing(Engine), Vector2.Zero).GetComponent<BulletCartoucheEffect>();

        // The dog burns.
        var dog = Engine.Find("DOG_default");
        if (dog != null)
        {
            // Parented to the dog so the fire goes with it, and given the dog's own sorting order
            // to layer against.
            var fire = Make(EffectTemplates.Burning(Engine), dog.Transform.Position + new Vector2(0f, -0.2f), dog.Transform);
            var burning = fire.GetComponent<MonsterEffectBurning>()!;
            burning.OnSetData(dog.GetComponentInChildren<SkeletonAnimation>()!.SortingOrder, 1f);
            burning.OnPlay();
        }

        var coin = Make(EffectTemplates.Coin(Engine), new Vector2(-4.4f, -4.1f)).GetComponent<UIGoldItemHandle>()!;
        coin.OnSetData(8f, 990);
        // Disabled only after its data is set: the coin stays on show without its pickup script
        // running each frame.
        coin.Enabled = false;
        var coin2 = Make(EffectTemplates.Coin(Engine), new Vector2(-0.4f, -4.3f)).GetComponent<UIGoldItemHandle>()!;
        coin2.OnSetData(3f, 990);
        coin2.Enabled = false;
        var vial = Make(EffectTemplates.Vial(Engine), new Vector2(3.5f, -4.2f)).GetComponent<UIVacxinItemHandle>()!;
        vial.OnSetData(2f, 990);
        vial.Enabled = false;
        vial.skeletonAnimation!.AddAnimation(0, EffectSkeletons.ItemIdle, true);

        // The scene must hold an object named Director; there is no fallback for a missing one.
        var items = Engine.Find("Director")!.Transform;
        var shoe = EffectTemplates.Shoe(items);
        shoe.Transform.Position = new Vector2(6.6f, -4.2f);
        var drink = EffectTemplates.Drink(items);
        drink.Transform.Position = new Vector2(7.6f, -4.1f);
        foreach (var item in new UIItemBuffHandle[] { shoe, drink })
        {
            item.Enabled = false;
            item.skeletonAnimation!.SortingOrder = 990;
            // The income clip plays once, and the idle clip queued behind it then loops.
            item.skeletonAnimation.SetAnimation(0, EffectSkeletons.ItemIncome, false);
            item.skeletonAnimation.AddAnimation(0, EffectSkeletons.ItemIdle, true);
        }

        _explosion = EffectTemplates.Explosion(Engine);
        // Added by hand because the explosion skips Make: no instance is wanted yet, but OnDestroy
        // must still find the template.
        _templates.Add(_explosion);
    }

    /// <summary>
    /// Replays the same four instances by setting their data and then playing them; the null checks
    /// let a missing effect be skipped.
    /// </summary>
    private void Splashes()
    {
        _blood?.OnSetData(new Vector2(-2.0f, -2.0f), 0);
        _blood?.OnPlay(false);
        _dead?.OnSetData(new Vector2(6.2f, 0.9f), 0);
        _dead?.OnPlay(true);
        _impact?.OnSetData(new Vector2(1.6f, -2.0f), 1000);
        _impact?.OnPlay(BULLET_TYPE.GUN);
        _casing?.OnSetData(new Vector2(-5.0f, -1.9f), 1000);
        _casing?.OnPlay(false);
        if (_explosion != null)
        {
            // A new explosion each time; each removes itself once it has played.
            GameObject.Instantiate(_explosion, null, new Vector2(-5.2f, 2.8f)).SetActive(true);
        }
    }
}
