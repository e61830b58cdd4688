using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Support;

/// <summary>A screen that counts the back-key presses it sees in its update, as the menus read them.</summary>
public sealed class BackKeyCounter : Component
{
    public int Presses { get; private set; }

    protected override void Update()
    {
        if (Engine.Services.Get<InputState>() is { BackKeyWentDown: true })
        {
            Presses++;
        }
    }
}
