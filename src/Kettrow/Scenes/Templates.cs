using Kettrow.Core;
using Kettrow.Enemies.Bosses;
using Kettrow.Enemies.Kinds;
using Kettrow.Platform;
using Kettrow.Platform.Objects;

namespace Kettrow.Scenes;

/// <summary>
/// The game's templates (prefabs), each a static builder under the path it is loaded by
/// (<c>engine.Resources.LoadTemplate(path)</c>). A template builder makes its object with
/// <see cref="GameObject.CreateTemplate"/> on the engine it is given; a Part adds one line here.
/// </summary>
public static class Templates
{
    private static readonly (string Path, Func<Engine, GameObject> Build)[] All =
    [
        (Kettrow.Menus.Home.UIItemSpellController.TemplatePath, Kettrow.Menus.Home.UIItemSpellController.BuildTemplate),
        (Kettrow.Shop.UnitItemController.TemplatePath, Kettrow.Shop.UnitItemController.BuildTemplate),
        ("Prefabs/GamePlay/Monster/monster_hand", MeleeTemplates.Hand),
        ("Prefabs/GamePlay/Monster/monster_dog", MeleeTemplates.Dog),
        ("Prefabs/GamePlay/Monster/monster_dogfish", MeleeTemplates.Dogfish),
        ("Prefabs/GamePlay/Monster/monster_bat", MeleeTemplates.Bat),
        ("Prefabs/GamePlay/Monster/monster_brave", MeleeTemplates.Brave),
        ("Prefabs/GamePlay/Monster/monster_stone", RangedTemplates.Stone),
        ("Prefabs/GamePlay/Monster/monster_spear", RangedTemplates.Spear),
        ("Prefabs/GamePlay/Monster/monster_spider", RangedTemplates.Spider),
        ("Prefabs/GamePlay/Monster/monster_saliva", RangedTemplates.Saliva),
        ("Prefabs/GamePlay/Boss/boss_butcher", BossTemplate.Butcher),
        ("Prefabs/GamePlay/Boss/boss_moria", BossTemplate.Moria),
        ("Prefabs/GamePlay/Boss/boss_kingkong", BossTemplate.KingKong),
        ("Prefabs/GamePlay/Boss/boss_hulk", BossTemplate.Hulk),
    ];

    public static IEnumerable<string> Paths => All.Select(t => t.Path);

    public static void Register(Engine engine)
    {
        foreach (var (path, build) in All)
        {
            engine.Resources.RegisterTemplate(path, () => build(engine));
        }
    }
}
