using Kettrow.Core.Models;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Services;

namespace Kettrow.Core;

public partial class GameManager
{
    public List<GameObject> listSupcribeGoldText = new();
    public List<GameObject> listSupcribeDiamondText = new();

    /// <summary>The level HUD that receives a win's gold and boss prize; none outside a level.</summary>
    public static ILevelHud? LevelHud
    {
        get => RunServices.Get<ILevelHud>();
        set => RunServices.Set(value);
    }

    public int gold => modelGameData.gold.get();

    public int diamond => modelGameData.diamond.get();

    /// <summary>Adds gold (negative to spend), saves "game.txt" and tells the gold labels. Never refuses: callers check the balance.</summary>
    public void OnSaveGameGold(int addGold)
    {
        modelGameData.gold.add(addGold);
        DataManager.OnSaveDataGame(modelGameData);
        OnUpdateGoldText();
    }

    /// <summary>Adds diamonds (negative to spend), saves "game.txt" and tells the diamond labels.</summary>
    public void OnSaveGameDiamond(int addDiamond)
    {
        modelGameData.diamond.add(addDiamond);
        DataManager.OnSaveDataGame(modelGameData);
        OnUpdateDiamondText();
    }

    public void OnSubcribeGoldText(GameObject go) => Subscribe(listSupcribeGoldText, go);

    public void OnUnSubcribeGoldText(GameObject go) => listSupcribeGoldText.Remove(go);

    public void OnSubcribeDiamondText(GameObject go) => Subscribe(listSupcribeDiamondText, go);

    public void OnUnSubcribeDiamondText(GameObject go) => listSupcribeDiamondText.Remove(go);

    public void OnUpdateGoldText() => Notify(listSupcribeGoldText, "OnUpdateGoldText");

    public void OnUpdateDiamondText() => Notify(listSupcribeDiamondText, "OnUpdateDiamondText");

    /// <summary>
    /// Applies a won level: stars, the frontier, the next map, the gold and prize for the HUD, then "map.txt".
    /// The gold itself is credited by the win popup.
    /// </summary>
    public void OnGameWin(int rankLevel)
    {
        var level = modelLevel;
        var map = level == null ? null : OnGetModelMap(level.map);
        if (level == null || map == null || level.id < 0 || level.id >= map.levels.Count)
        {
            Engine.Log.Error($"A win without a playable level (map {(int?)level?.map}, level {level?.id}) was ignored.");
            return;
        }

        var i = level.id;
        var g = level.goldReward;
        var prev = map.levels[i];
        var isBoss = level.type == LEVEL_TYPE.KILL_BOSS;

        var prize = ITEM_LUCKY_WHEEL.NONE;
        if (isBoss && rankLevel == 3 && prev != 3)
        {
            prize = OnGetBossPrize(level);
        }

        // A HUD destroyed with its scene counts as none, as the spell seams do.
        var hud = Live(LevelHud);
        if (hud != null)
        {
            hud.rewardItem = prize;
        }

        var passGold = 0;
        var starBonus = 0;
        if (prev == 0)
        {
            map.levels[i] = rankLevel;
            if (GameAnalys.Instance != null)
            {
                GameAnalys.Instance.passLevel++;
            }

            passGold = g;
            starBonus = StarBonus(isBoss, rankLevel, g);
        }
        else if (rankLevel > prev)
        {
            map.levels[i] = rankLevel;
            starBonus = StarBonus(isBoss, rankLevel, g);
        }

        modelGameMap.OnUpdateTotalStar();

        if (level.map == modelGameMap.type && i >= modelGameMap.level && i < map.levels.Count - 1)
        {
            map.idLevel = i + 1;
            modelGameMap.level = i + 1;
        }

        var frontier = OnGetModelMap(modelGameMap.type);
        if (modelGameMap.type <= MAP_TYPES.WHILE_4 && frontier != null && frontier.OnCheckClearMap())
        {
            modelGameMap.type++;
            modelGameMap.level = 0;
        }

        hud?.OnSetGold(passGold, starBonus);
        DataManager.OnSaveDataMap(modelGameMap);
    }

    /// <summary>Marks star chest <paramref name="index"/> (0..2) of the map claimed; not saved here.</summary>
    public void SetStarRewardClaim(MAP_TYPES type, int index)
    {
        var position = (int)type - 1;
        var maps = gameStarReward.GameReward;
        if (maps == null || position < 0 || position >= maps.Count)
        {
            return;
        }

        var chest = index switch
        {
            0 => maps[position].Reward1,
            1 => maps[position].Reward2,
            2 => maps[position].Reward3,
            _ => null,
        };
        if (chest != null)
        {
            chest.isClaimed = true;
        }
    }

    /// <summary>Called by the store screens after a purchase; nothing to do.</summary>
    public void OnActiveProduct(string idProduct)
    {
    }

    private static int StarBonus(bool isBoss, int rankLevel, int g) => rankLevel switch
    {
        1 => isBoss ? g : 0,
        2 => isBoss ? 2 * g : g / 2,
        3 => isBoss ? 3 * g : g,
        _ => 0,
    };

    /// <summary>A name that is no prize must not cost the player the win: it is logged and gives no prize.</summary>
    private ITEM_LUCKY_WHEEL OnGetBossPrize(ModelLevel level)
    {
        var name = level.levelBossData.ItemReward ?? "";
        // Exact names only: no numbers, no combined or differently cased names.
        if (!Enum.TryParse<ITEM_LUCKY_WHEEL>(name, ignoreCase: false, out var prize) || Enum.GetName(prize) != name)
        {
            Engine.Log.Error($"Boss level {level.id} of map {(int)level.map} names an unknown prize \"{name}\"; no prize given.");
            return ITEM_LUCKY_WHEEL.NONE;
        }

        return prize;
    }

    /// <summary>After a purchase: a paid one tells the labels of the currency it was paid in; the result passes through.</summary>
    private bool Paid(bool ok, bool diamonds)
    {
        if (ok)
        {
            if (diamonds)
            {
                OnUpdateDiamondText();
            }
            else
            {
                OnUpdateGoldText();
            }
        }

        return ok;
    }

    private static void Subscribe(List<GameObject> list, GameObject go)
    {
        if (!list.Contains(go))
        {
            list.Add(go);
        }
    }

    /// <summary>Destroyed labels are skipped and stay listed until they unsubscribe.</summary>
    private static void Notify(List<GameObject> list, string message)
    {
        // A handler may subscribe or unsubscribe; walk a snapshot.
        foreach (var go in list.ToArray())
        {
            if (GameObject.Alive(go))
            {
                go.SendMessage(message);
            }
        }
    }
}
