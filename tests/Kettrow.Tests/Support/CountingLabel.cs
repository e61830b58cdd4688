using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Support;

/// <summary>A balance label that counts the updates it is sent.</summary>
public sealed class CountingLabel : Component
{
    public int GoldUpdates { get; private set; }

    public int DiamondUpdates { get; private set; }

    private void OnUpdateGoldText() => GoldUpdates++;

    private void OnUpdateDiamondText() => DiamondUpdates++;
}
