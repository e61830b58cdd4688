using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;

namespace Kettrow.Menus.Rewards;

/// <summary>The daily tab of the quest panel: three mission rows filled from the game manager's missions.</summary>
public sealed class UIMissionHandle : Component
{
    public RectTransform rectPanelMission = null!;
    public Image imgMissionBG = null!;
    public List<MissionItem> listMissionItem = new();

    /// <summary>Builds the tab with its three rows under the quest panel.</summary>
    public static UIMissionHandle Create(Transform parent)
    {
        var panel = ScreenKit.Box("UIMissionHandle", parent, ScreenKit.Centre, Vector2.Zero, new Vector2(1260, 720));
        var handle = panel.GameObject.AddComponent<UIMissionHandle>();
        handle.rectPanelMission = panel;
        handle.imgMissionBG = ScreenKit.Image(panel, "panel", new Color(1f, 1f, 1f, 0.95f));
        var content = MissionItem.ListContent(panel.Transform, new Vector2(0, 300));
        for (var i = 0; i < 3; i++)
        {
            handle.listMissionItem.Add(MissionItem.Create(content.Transform, "MissionItem" + i));
        }

        return handle;
    }

    public void OnShow() => onSetData();

    public void onHide()
    {
    }

    /// <summary>After a claim: the rows are filled again.</summary>
    public void OnUpdateMission() => onSetData();

    public void onSetData() => MissionItem.FillRows(listMissionItem);

    public void onClickButtonCloseMission() => Engine.Log.Info("onClickButtonCloseMission");

    public void onLockButtons() => MissionItem.LockRows(listMissionItem, locked: true);

    public void onUnLockButtons() => MissionItem.LockRows(listMissionItem, locked: false);
}
