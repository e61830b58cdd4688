/*
 * Pins the clip name list at 54 entries, distinct by ordinal comparison and in the order of the
 * constants that MonsterIDTests.ConstantValues finds on the class.
 */
using Kettrow.Core.GameSupport;

namespace Kettrow.Tests.Core.Types;

public class SoundNameTests
{
    [Fact]
    public void AllListsThe54DistinctClipNamesInDeclarationOrder()
    {
        Assert.Equal(54, SoundName.All.Count);
        Assert.Equal(54, SoundName.All.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(MonsterIDTests.ConstantValues(typeof(SoundName)), SoundName.All);
        Assert.Equal(("ak47", "z_split"), (SoundName.All[0], SoundName.All[^1]));
    }
}
