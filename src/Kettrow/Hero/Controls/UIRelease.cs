/*
 * Sets a button's scale to 1 on pointer up, ending the swelling that UIPress starts.
 */
using System.Numerics;
using Kettrow.Hero.Player;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Hero.Controls;

/// <summary>The button back to its size when the press ends.</summary>
public class UIRelease : Component
{
    protected override void Start()
    {
        var trigger = GetComponent<EventTrigger>() ?? GameObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerUp, () =>
        {
            if (GetComponent<RectTransform>() is { } rect)
            {
                // A fixed 1, not the scale before the press: a button resting at 0.8 ends at 1.
                rect.Scale = Vector2.One;
            }
        });
    }
}
