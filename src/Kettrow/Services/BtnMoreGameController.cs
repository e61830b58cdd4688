using Kettrow.Platform.Objects;

namespace Kettrow.Services;

/// <summary>The more-games button. Filled in later: the advert list it waits for and the cross-promotion panel.</summary>
public sealed class BtnMoreGameController : Component
{
    public void RegistHandler()
    {
    }
}
