using System.Numerics;
using Kettrow.Core.Models;
using Kettrow.Platform;
using Kettrow.Platform.Objects;

namespace Kettrow.Core;

public partial class GameManager
{
    /// <summary>Real-time delay between the two ends of a Flash; pause does not hold it.</summary>
    public const float FlashDelaySeconds = 0.2f;

    // Margins that keep the Flash target inside the field and the walkable band.
    private const float FlashEdgeMarginX = 1.3f;
    private const float FlashTopMargin = 2.8f;
    private const float FlashBottomMargin = 2.5f;
    private const float FlashBandInset = 0.01f;

    /// <summary>The level's hero; he registers himself while the level scene is loaded.</summary>
    public static ISpellCaster? SpellCaster
    {
        get => RunServices.Get<ISpellCaster>();
        set => RunServices.Set(value);
    }

    /// <summary>The level camera's bounds.</summary>
    public static ICameraBounds? SpellCamera
    {
        get => RunServices.Get<ICameraBounds>();
        set => RunServices.Set(value);
    }

    /// <summary>The level HUD's joystick.</summary>
    public static IJoystickInput? SpellJoystick
    {
        get => RunServices.Get<IJoystickInput>();
        set => RunServices.Set(value);
    }

    /// <summary>The level's spawner.</summary>
    public static IRocketRain? SpellRocketRain
    {
        get => RunServices.Get<IRocketRain>();
        set => RunServices.Set(value);
    }

    /// <summary>The level resources holding the flash effect.</summary>
    public static IFlashEffectSource? SpellEffects
    {
        get => RunServices.Get<IFlashEffectSource>();
        set => RunServices.Set(value);
    }

    /// <summary>Casts a spell in the level: Flash moves the hero, Rocket Drop rains rockets on the enemies.</summary>
    public void OnUseSpell(ModelSpell spell)
    {
        Engine.Log.Info("OnUseSpell " + spell.type);
        ISpellCaster? hero = Live(SpellCaster);
        hero?.OnUseSpell(spell);
        switch (spell.type)
        {
            case SPELL_TYPE.FLASH:
                if (hero is null)
                {
                    Engine.Log.Warning("Flash cast with no hero in the level.");
                    return;
                }

                Flash(hero.GameObject, spell.spellLevel.get());
                break;
            case SPELL_TYPE.ROCKET_DROP:
                Live(SpellRocketRain)?.KillAllZombiesByRocketRain(spell.spellLevel.get());
                break;
        }
    }

    /// <summary>
    /// Where Flash takes the hero: the spell's distance along the joystick (or the way he faces when it is
    /// centred), kept inside the field and the walkable band. The engine's positions have no depth.
    /// </summary>
    public Vector2 GetFlashPosition(int Level)
    {
        ISpellCaster? hero = Live(SpellCaster);
        if (hero is null)
        {
            return Vector2.Zero;
        }

        float d = OnGetFlashDistance(Level);
        Vector2 direction = Live(SpellJoystick)?.inputVector ?? Vector2.Zero;
        if (direction.X == 0 && direction.Y == 0)
        {
            direction = new Vector2(hero.isBodyLeft ? -1 : 1, 0);
        }

        Vector2 from = hero.GameObject.Transform.Position;
        float x = from.X + (d * direction.X);
        float y = from.Y + (d * direction.Y);
        ICameraBounds? camera = Live(SpellCamera);
        if (camera is not null)
        {
            // compared one side at a time: a field narrower than the margins must not throw
            float right = camera.maxBGPositionX - FlashEdgeMarginX;
            if (x > right)
            {
                x = right;
            }
            else if (x < -right)
            {
                x = -right;
            }

            float top = camera.maxY - FlashTopMargin;
            float bottom = camera.minY + FlashBottomMargin;
            if (y > top)
            {
                y = top - FlashBandInset;
            }
            else if (y < bottom)
            {
                y = bottom + FlashBandInset;
            }
        }

        return new Vector2(x, y);
    }

    /// <summary>A seam whose component has been destroyed counts as absent.</summary>
    private static T? Live<T>(T? seam)
        where T : class =>
        seam is Component c && !Component.Alive(c) ? null : seam;

    private void Flash(GameObject heroObject, int level)
    {
        var engine = heroObject.Engine;
        heroObject.SetActive(false);
        CreateFlashEffect(engine, heroObject.Transform.Position);
        Vector2 target = GetFlashPosition(level);
        var scene = heroObject.Scene;
        engine.Delayed.After(
            FlashDelaySeconds,
            () =>
            {
                // Real time runs on after the level ends; a hero gone with his scene is left alone.
                // He is hidden on purpose meanwhile, so being inactive says nothing.
                if (!GameObject.Alive(heroObject) || scene is not { IsLoaded: true })
                {
                    return;
                }

                CreateFlashEffect(engine, target);
                heroObject.Transform.Position = target;
                heroObject.SetActive(true);
            },
            realTime: true,
            target: heroObject);
    }

    private static void CreateFlashEffect(Kettrow.Platform.Engine engine, Vector2 position)
    {
        GameObject? template = Live(SpellEffects)?.FlashEffectTemplate;
        if (GameObject.Alive(template))
        {
            engine.Instantiate(template, null, position);
        }
    }
}
