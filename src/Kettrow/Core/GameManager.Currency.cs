using Kettrow.Platform.Objects;

namespace Kettrow.Core;

public partial class GameManager
{
    public List<GameObject> listSupcribeGoldText = new();
    public List<GameObject> listSupcribeDiamondText = new();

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
