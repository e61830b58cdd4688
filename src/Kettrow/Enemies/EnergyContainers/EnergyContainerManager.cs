using System.Numerics;
using Kettrow.Core;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Player;
using Kettrow.Level;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;
using Kettrow.Platform.Rendering;

namespace Kettrow.Enemies.EnergyContainers;

/// <summary>
/// The four energy containers of a defence level (scene singleton): it resets them at the ready banner, hands
/// the zombies a standing one to go for, passes their strikes on, and when one falls charges the hero a quarter
/// of his HP and retargets the zombies, or loses the level when it was the last. Outside defence levels the
/// containers stay hidden.
/// </summary>
public class EnergyContainerManager : Component
{
    public const string ObjectName = "EnergyContainers";
    public const float StartHP = 500f;
    public const string BodyChild = "body";
    public const string HpChild = "hp_bg";
    public const string HpFillChild = "hp_fill";
    public const string PadSprite = "energy_pad";

    /// <summary>Where the four stand, in reset order: staggered across the field, two high and two low.</summary>
    public static readonly Vector2[] Positions = [new(-6f, 1f), new(-2f, -1f), new(2f, 1f), new(6f, -1f)];

    public readonly List<EnergyContainerHandle> ListEnergyItems = new();

    /// <summary>Decorations shown only while a defence level is played.</summary>
    public readonly List<SpriteRenderer> ListRenderer = new();

    private PlayerController? _subscribedHero;
    private PlayerController.GameEvent? _onAttemptEnded;

    /// <summary>The manager of the loaded level.</summary>
    public static EnergyContainerManager? Instance => SceneSingleton.Get<EnergyContainerManager>();

    /// <summary>The containers still standing, in reset order; their count ranks a won defence level.</summary>
    public List<Transform> ListEnergyTransform { get; } = new();

    /// <summary>The manager under the actors' root, its four containers hidden, and a glowing pad under each.</summary>
    public static void Build(SceneBuild build)
    {
        var root = build.Add(ObjectName, GamePlayResources.Instance?.Transform);
        root.Transform.LocalPosition = Vector2.Zero;
        var data = EnergyContainerSkeleton.Cell();
        for (var i = 0; i < Positions.Length; i++)
        {
            var cell = new GameObject("energy_container_" + (i + 1), root.Transform);
            cell.Transform.LocalPosition = Positions[i];
            cell.Layer = GameLayers.Energy;
            new GameObject(BodyChild, cell.Transform).AddComponent(new SkeletonAnimation { Data = data, Loop = false });
            var bar = ChildSprite.Add(cell.Transform, HpChild, Kinds.ZombieSkeletons.HpFrameSprite, new Vector2(0f, EnergyContainerSkeleton.Height + 0.25f), new Vector2(1.2f, 0.16f));
            ChildSprite.Add(bar.Transform, HpFillChild, Kinds.ZombieSkeletons.HpFillSprite, Vector2.Zero, new Vector2(1.14f, 0.1f));
            bar.GameObject.SetActive(false);
            var box = cell.AddComponent<BoxCollider>();
            box.Size = new Vector2(1.1f, EnergyContainerSkeleton.Height);
            box.Offset = new Vector2(0f, EnergyContainerSkeleton.Height / 2f);
            cell.AddComponent<EnergyContainerHandle>();
            cell.SetActive(false);
        }

        foreach (var at in Positions)
        {
            var pad = ChildSprite.Add(root.Transform, "energy_pad", PadSprite, at + new Vector2(0f, 0.05f), new Vector2(1.9f, 0.55f));
            pad.SortingOrder = 5;
            pad.GameObject.SetActive(false);
        }

        root.AddComponent<EnergyContainerManager>();
    }

    /// <summary>Hands a container its HP bar.</summary>
    public static void Wire(EnergyContainerHandle container)
    {
        var bar = container.Transform.Find(HpChild);
        container.spriteRendererBG = bar?.GameObject.GetComponent<SpriteRenderer>();
        container.spriteRendererProgress = bar?.Find(HpFillChild)?.GameObject.GetComponent<SpriteRenderer>();
    }

    /// <summary>On defence levels, the four stand again whole at 500 HP and the decorations show; elsewhere nothing.</summary>
    public void OnRestartGame()
    {
        if (GameManager.Instance?.modelLevel?.type != LEVEL_TYPE.DEFENSE)
        {
            return;
        }

        CollectChildren();
        ListEnergyTransform.Clear();
        foreach (var container in ListEnergyItems)
        {
            container.OnSetData(StartHP);
            ListEnergyTransform.Add(container.Transform);
        }

        foreach (var container in ListEnergyItems)
        {
            container.OnPlayAnimationStart();
        }

        foreach (var decoration in ListRenderer)
        {
            decoration.GameObject.SetActive(true);
        }
    }

    /// <summary>What a zombie on a defence level goes for: a standing container at random, the hero when none stands.</summary>
    public virtual Transform? OnGetTarget()
    {
        var standing = ListEnergyTransform;
        return standing.Count > 0
            ? standing[Engine.Random.Range(0, standing.Count)]
            : PlayerController.Instance?.Transform;
    }

    /// <summary>A strike of <paramref name="hp"/> on <paramref name="target"/>; anything but a standing container is ignored.</summary>
    public virtual void OnHit(Transform target, float hp)
    {
        if (ListEnergyTransform.Contains(target))
        {
            target.GameObject.GetComponent<EnergyContainerHandle>()?.OnHit(hp);
        }
    }

    /// <summary>A container's "die" started: the hero pays a quarter of his HP, then the zombies retarget, or the level is lost.</summary>
    public void OnDestroyEnergy(EnergyContainerHandle item)
    {
        if (!ListEnergyTransform.Remove(item.Transform))
        {
            return;
        }

        var hero = PlayerController.Instance;
        hero?.OnDestroyEnergy();
        if (ListEnergyTransform.Count > 0)
        {
            ListMonsterHandle.Instance?.OnRefreshTaget();
        }
        else
        {
            hero?.OnSetStateGameOver();
        }
    }

    /// <summary>Hides every container.</summary>
    public void OnClearData()
    {
        foreach (var container in ListEnergyItems)
        {
            container.GameObject.SetActive(false);
        }
    }

    protected override void Awake()
    {
        SceneSingleton.Claim(this);
        _onAttemptEnded = OnAttemptEnded;
    }

    protected override void Start()
    {
        CollectChildren();
        var hero = PlayerController.Instance;
        if (hero != null)
        {
            hero.playerGameOver += _onAttemptEnded;
            hero.playerGameWin += _onAttemptEnded;
            _subscribedHero = hero;
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribedHero != null)
        {
            _subscribedHero.playerGameOver -= _onAttemptEnded;
            _subscribedHero.playerGameWin -= _onAttemptEnded;
            _subscribedHero = null;
        }

        SceneSingleton.Release(this);
    }

    /// <summary>Children 0-3 carrying a container are the containers, later ones with a sprite the decorations.</summary>
    private void CollectChildren()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (i < 4)
            {
                var container = child.GetComponent<EnergyContainerHandle>();
                if (container != null && !ListEnergyItems.Contains(container))
                {
                    ListEnergyItems.Add(container);
                }
            }
            else
            {
                var decoration = child.GetComponent<SpriteRenderer>();
                if (decoration != null && !ListRenderer.Contains(decoration))
                {
                    ListRenderer.Add(decoration);
                }
            }
        }
    }

    /// <summary>The hero's death or victory has played out: containers and decorations are hidden.</summary>
    private void OnAttemptEnded()
    {
        OnClearData();
        foreach (var decoration in ListRenderer)
        {
            decoration.GameObject.SetActive(false);
        }
    }
}
