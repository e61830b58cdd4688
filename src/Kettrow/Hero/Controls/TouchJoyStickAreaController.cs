using Kettrow.Level.Hud;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Hero.Controls;

/// <summary>The screen area that summons the stick: its presses, drags and releases go to the HUD.</summary>
public class TouchJoyStickAreaController : Component
{
    protected override void Start()
    {
        var trigger = GetComponent<EventTrigger>() ?? GameObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerDown, data => GamePlayUIHandle.Instance?.OnEnableJoyStick(data));
        trigger.Add(EventTriggerType.Drag, data => GamePlayUIHandle.Instance?.OnEnableJoyStick(data));
        trigger.Add(EventTriggerType.PointerUp, data => GamePlayUIHandle.Instance?.OnDisableJoyStick(data));
    }
}
