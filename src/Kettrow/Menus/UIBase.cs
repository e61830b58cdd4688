using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Menus;

/// <summary>
/// A base for simple panels: every button among the object's children, inactive ones included, reports its
/// press to <see cref="OnBtnClick"/> with the button's object.
/// </summary>
public abstract class UIBase : Component
{
    public void BtnClick(GameObject button) => OnBtnClick(button);

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnBtnClick(GameObject button)
    {
    }

    protected virtual void OnToggleClick(bool isOn, GameObject toggle)
    {
    }

    protected override void Awake() => OnAwake();

    protected override void Start()
    {
        foreach (var trigger in GameObject.GetComponentsInChildren<EventTrigger>(includeInactive: true))
        {
            var button = trigger.GameObject;
            trigger.Add(EventTriggerType.PointerClick, () => OnBtnClick(button));
        }

        OnStart();
    }
}
