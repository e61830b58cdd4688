using Kettrow.Platform;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;

namespace Kettrow.Desktop;

/// <summary>
/// The back key closes the stand-in advert on screen, unwatched, as the close button does. It runs with the
/// input, before any screen's update, and takes the press, so the screen under the advert (the map, the home
/// screen) does not also go back behind it.
/// </summary>
public sealed class DesktopAdBackKey : IFrameSystem
{
    /// <summary>The advert on screen; none when closed.</summary>
    public DesktopAdOverlay? Open { get; set; }

    public void Tick(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var open = Open;
        if (open == null || !Component.Alive(open))
        {
            Open = null;
            return;
        }

        if (engine.Services.Get<InputState>() is { BackKeyWentDown: true } input)
        {
            input.ConsumeBackKey();
            Open = null;
            open.Close(watched: false);
        }
    }
}
