using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Effects;
using Kettrow.Enemies.Kinds;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Player;

namespace Kettrow.Enemies;

public partial class MonsterHandle
{
    /// <summary>The level's code for "no target kind"; an empty code means the same.</summary>
    public const string NoTargetKind = "-1";

    /// <summary>A counted kill when HP ran out, an automatic death otherwise; then back to the pool.</summary>
    protected virtual void onDead()
    {
        var waves = ListMonsterHandle.Instance;
        string name = modelMonster.name ?? string.Empty;
        if (currentHP <= 0f)
        {
            waves?.OnMonsterDead(name, false);
            waves?.OnAnalysMission(playerArm);
        }
        else
        {
            waves?.OnMonsterDead(name, true);
        }

        GameObject.SetActive(false);
    }

    /// <summary>A death clip starts: a kill opens or extends the combo, and the bar goes.</summary>
    protected void onStartDeathClip()
    {
        if (currentHP <= 0f)
        {
            ListMonsterHandle.Instance?.OnCheckCombo();
        }

        onHideHP();
    }

    /// <summary>The death clip's "ondie" event: a kill drops its loot.</summary>
    protected void onDieEvent()
    {
        if (currentHP <= 0f)
        {
            onSpawGold(ListMonsterHandle.Instance?.isCombo ?? false);
        }
    }

    /// <summary>Hides the HP bar frame (its fills with it) and the target marker.</summary>
    protected void onHideHP()
    {
        spriteRendererBG?.GameObject.SetActive(false);
        spriteRendererTarget?.GameObject.SetActive(false);
    }

    /// <summary>The HP bar after a blow: the helmet's fill while it holds, then the HP fill, and the helmet breaking.</summary>
    protected void onShowHP()
    {
        if (spriteRendererBG == null || spriteRendererProgress == null)
        {
            return;
        }

        spriteRendererProgress.Color = IsLevelTarget() || !LevelNamesTarget() ? _red : _yellow;
        if (spriteRendererProgressHat != null)
        {
            spriteRendererProgressHat.Color = _hatColor;
        }

        float hp = currentHP;
        if (modelMonster.hat != MONSTER_HAT.NONE && (modelMonster.hpHat > 0f || _hatTookLastBlow))
        {
            spriteRendererBG.GameObject.SetActive(true);
            spriteRendererProgress.GameObject.SetActive(true);
            SetFill(spriteRendererProgress, 1f);
            if (spriteRendererProgressHat != null)
            {
                spriteRendererProgressHat.GameObject.SetActive(true);
                SetFill(spriteRendererProgressHat, Fraction(MathF.Max(0f, modelMonster.hpHat)));
            }

            return;
        }

        if (hp <= 0f)
        {
            spriteRendererBG.GameObject.SetActive(false);
            return;
        }

        spriteRendererBG.GameObject.SetActive(true);
        spriteRendererProgress.GameObject.SetActive(true);
        spriteRendererProgressHat?.GameObject.SetActive(false);
        SetFill(spriteRendererProgress, Fraction(hp));
        if (modelMonster.hat != MONSTER_HAT.NONE && skeletonAnimationHat != null && skeletonAnimationHatBreak != null)
        {
            skeletonAnimationHat.GameObject.SetActive(false);
            skeletonAnimationHatBreak.GameObject.SetActive(true);
            skeletonAnimationHatBreak.FlipX = isFacingLeft;
            if (skeletonAnimationHatBreak.HasData && skeletonAnimationHatBreak.AnimationName != HatBreakClip)
            {
                skeletonAnimationHatBreak.SetAnimation(0, HatBreakClip, false);
            }
        }
    }

    /// <summary>The loot of a kill: a vial first on count-down levels, then a coin; × 1.5 in a combo.</summary>
    protected void onSpawGold(bool isCombo)
    {
        var effects = EffectManager.Instance;
        if (effects == null)
        {
            return;
        }

        float amount = DropOf(modelMonster.name) * (isCombo ? 1.5f : 1f);
        var camera = CameraHandle.Instance;
        float maxBG = camera?.maxBGPositionX ?? float.PositiveInfinity;
        float minBG = camera?.minBGPositionX ?? float.NegativeInfinity;
        Vector2 at = Transform.Position;
        int order = skeletonAnimation?.SortingOrder ?? 0;
        if (GameManager.Instance?.modelLevel?.type == LEVEL_TYPE.COUNT_TIME)
        {
            var vial = effects.OnGetVacxinItem(at);
            if (vial == null)
            {
                return;
            }

            Vector2 p = new(at.X + 1f, at.Y);
            if (at.X > maxBG - 2f)
            {
                p.X = maxBG - 3f;
            }
            else if (p.X < minBG + 2f)
            {
                p.X = minBG + 3f;
            }

            vial.Transform.Position = p;
            vial.Transform.LocalScale = Transform.LocalScale;
            vial.OnSetData(amount, order);
        }

        PlaySound(SoundName.DropCoin);
        var coin = effects.OnGetGoldItemReward(at);
        if (coin != null)
        {
            MonsterHandleEffects.PlaceCoin(coin, at, Transform.LocalScale, amount, order);
        }
    }

    /// <summary>Coins and vials by zombie code; every code outside the table is worth 8.</summary>
    public static float DropOf(string? name) => name switch
    {
        "TK1" => 2f,
        "TK2" or "TK3" => 5f,
        "TK4" => 6f,
        "ND1" or "NK1" or "NB1" => 3f,
        "ND2" or "ND3" or "NK2" or "NK3" or "NB2" or "NB3" => 6f,
        _ => 8f,
    };

    /// <summary>True when the level names a target kind and this zombie is of it.</summary>
    protected bool IsLevelTarget()
    {
        string? id = GameManager.Instance?.modelLevel?.idMonster;
        return LevelNamesTarget() && id == modelMonster.name;
    }

    /// <summary>An empty code reads as "-1": the level names no kind.</summary>
    private static bool LevelNamesTarget()
    {
        string? id = GameManager.Instance?.modelLevel?.idMonster;
        return !string.IsNullOrEmpty(id) && id != NoTargetKind;
    }

    /// <summary>Share of the HP at spawn; a zombie spawned without HP shows an empty bar rather than dividing by 0.</summary>
    private float Fraction(float value) => maxHP > 0f ? value / maxHP : 0f;

    /// <summary>The fill's width as its x scale, kept against the bar's left end.</summary>
    private static void SetFill(Platform.Rendering.SpriteRenderer fill, float width)
    {
        fill.Transform.LocalScale = new Vector2(width, 1f);
        fill.Transform.LocalPosition = new Vector2(-(1f - width) * fill.Size.X / 2f, fill.Transform.LocalPosition.Y);
    }
}
