using Kettrow.Core;
using Kettrow.Enemies;
using Kettrow.Platform;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Enemies.Waves;

/// <summary>A zombie that only writes down what the spawner asks of it.</summary>
public sealed class ProbeZombie : MonsterHandle
{
    public List<float> RocketDelays { get; } = new();

    public int Kills { get; private set; }

    public override void OnKillMonsterByRocket(int spellLevel, float delay) => RocketDelays.Add(delay);

    public override void OnKillMonster() => Kills++;

    /// <summary>Registers a probe template under the path of each melee kind.</summary>
    public static void RegisterTemplates(Engine engine)
    {
        foreach (var type in new[] { MONSTER_TYPE.HAND, MONSTER_TYPE.DOG, MONSTER_TYPE.BAT, MONSTER_TYPE.DOGFISH, MONSTER_TYPE.BRAVE })
        {
            engine.Resources.RegisterTemplate(ListMonsterHandle.TemplatePath(type), () =>
            {
                var template = GameObject.CreateTemplate("monster_" + type, engine);
                template.AddComponent<ProbeZombie>();
                return template;
            });
        }
    }
}
