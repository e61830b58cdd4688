using System.Numerics;
using Kettrow.Core;
using Kettrow.Menus.Rewards;
using Kettrow.Platform.Objects;

namespace Kettrow.Level.Popups;

/// <summary>
/// The daily missions inside the pause panel. Claim buttons are live only while the panel is open, and a
/// fill always comes before the unlock, so no button is live on a row that still shows an old mission.
/// </summary>
public sealed class UIDailyMissionPause : Component
{
    public List<MissionItem> listMissionItem = new();
    public Vector2 startBGPosRight = new(1700, 0);
    public Vector2 endBGPosLeft = new(-1700, 0);
    public Vector2 endBGPosCenter = new(0, 0);

    /// <summary>Builds the list with its three rows; <paramref name="top"/> is the y of the first row's top in the parent.</summary>
    public static UIDailyMissionPause Create(Transform parent, float top = 300f)
    {
        var content = MissionItem.ListContent(parent, new Vector2(0, top));
        content.GameObject.Name = "UIDailyMissionPause";
        var list = content.GameObject.AddComponent<UIDailyMissionPause>();
        for (var i = 0; i < 3; i++)
        {
            var row = MissionItem.Create(content.Transform, "MissionItem" + i, list);
            row.OnLockButton();
            list.listMissionItem.Add(row);
        }

        return list;
    }

    /// <summary>The pause panel opened: fill the rows, then let them be claimed.</summary>
    public void OnShow()
    {
        onSetData();
        onUnLockButtons();
    }

    /// <summary>The game resumed: no claims until the next pause.</summary>
    public void onHide() => onLockButtons();

    /// <summary>After a claim: the rows are filled again.</summary>
    public void OnUpdateMission() => onSetData();

    public void onSetData() => MissionItem.FillRows(listMissionItem);

    public void onClickButtonCloseMission()
    {
        Engine.Log.Info("onClickButtonCloseMission");
        onLockButtons();
    }

    public void onLockButtons() => MissionItem.LockRows(listMissionItem, locked: true);

    public void onUnLockButtons() => MissionItem.LockRows(listMissionItem, locked: false);
}
