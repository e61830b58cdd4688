/*
 * Checks through a recording subclass that UIBase runs its awake and start hooks before it reports
 * presses, and that a press on a button below it arrives with that button's object.
 */
using Kettrow.Menus;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Tests.Menus;

public sealed class UIBaseTests : EngineTest
{
    [Fact]
    public void EveryChildButtonInactiveOnesIncludedReportsItsPressWithItsObject()
    {
        var panel = new GameObject("panel");
        var shown = new GameObject("shown", panel.Transform).AddComponent<EventTrigger>();
        var hidden = new GameObject("hidden", new GameObject("row", panel.Transform).Transform).AddComponent<EventTrigger>();
        // The button is inactive only through its parent row, so a search limited to active
        // children would miss it and "hidden" would be absent from the calls.
        hidden.Transform.Parent!.GameObject.SetActive(false);
        var ui = panel.AddComponent<Recorder>();
        RunFrames(1);

        Click(hidden);
        Click(shown);
        // A direct call with the panel shows that the reported object is whatever was passed in,
        // not just a child button.
        ui.BtnClick(panel);

        Assert.Equal(["awake", "start", "hidden", "shown", "panel"], ui.Calls);
    }

    private static void Click(EventTrigger trigger) => ((IPointerClickHandler)trigger).OnPointerClick(null!);

    private sealed class Recorder : UIBase
    {
        public List<string> Calls { get; } = [];

        protected override void OnAwake() => Calls.Add("awake");

        protected override void OnStart() => Calls.Add("start");

        protected override void OnBtnClick(GameObject button) => Calls.Add(button.Name);
    }
}
