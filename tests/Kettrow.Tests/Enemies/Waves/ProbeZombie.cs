using Kettrow.Core;
using Kettrow.Enemies;
using Kettrow.Enemies.Kinds;
using Kettrow.Enemies.Waves;
using Kettrow.Platform;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Enemies.Waves;

/// <summary>A zombie of the base alone: it stands where it is put and plays no clips.</summary>
public sealed class ProbeZombie : MonsterHandle
{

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
