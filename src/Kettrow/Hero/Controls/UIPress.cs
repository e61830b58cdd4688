/*
 * Enlarges a button on pointer down by setting its rect's scale to 1.1 on both axes; nothing here
 * shrinks it again.
 */
using System.Numerics;
using Kettrow.Hero.Player;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Hero.Controls;

/// <summary>The button swells to 1.1 while pressed; <see cref="UIRelease"/> brings it back.</summary>
public class UIPress : Component
{
    public const float PressedScale = 1.1f;

    protected override void Start()
    {
        // An existing trigger is reused, so UIRelease on the same object adds to it.
        var trigger = GetComponent<EventTrigger>() ?? GameObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerDown, () =>
        {
            if (GetComponent<RectTransform>() is { } rect)
            {
                rect.Scale = new Vector2(PressedScale, PressedScale);
            }
        });
    }
}
