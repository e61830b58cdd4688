using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Support;

/// <summary>A gold label that counts the notices it is sent.</summary>
public sealed class GoldLabel : Component
{
    public int Notices { get; private set; }

    public void OnUpdateGoldText() => Notices++;
}
