/*
 * Checks that FractionTexts hands out "value/maximum" strings, reusing the ones made for the
 * current maximum and still giving the right text for values it does not keep.
 */
using Kettrow.Platform.Ui;

namespace Kettrow.Tests.Platform.Ui;

public sealed class FractionTextsTests
{
    [Fact]
    public void AValueShownAgainIsTheSameTextAndANewMaximumStartsAfresh()
    {
        var texts = new FractionTexts();
        var first = texts.Get(75, 100);

        Assert.Equal("75/100", first);
        // Compares references, since an equal but newly built string would defeat the reuse.
        Assert.Same(first, texts.Get(75, 100));
        Assert.Equal("75/120", texts.Get(75, 120));
        Assert.Equal("100/100", texts.Get(100, 100));
        Assert.Equal("0/100", texts.Get(0, 100));
    }

    [Fact]
    public void AllAtOnceMakesEveryTextOfANewMaximumOnItsFirstUse()
    {
        var texts = new FractionTexts(allAtOnce: true);
        texts.Get(0, 50);

        // Measured after the first Get, which is where the texts for 50 are built; all 51 values
        // from 0 to 50 must then come without allocation.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i <= 50; i++)
        {
            texts.Get(i, 50);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("37/50", texts.Get(37, 50));
    }

    [Theory]
    [InlineData(-5, 100, "-5/100")]
    [InlineData(130, 100, "130/100")]
    [InlineData(20_000, 50_000, "20000/50000")]
    [InlineData(0, 0, "0/0")]
    public void ValuesOutsideTheCacheAreStillWritten(long value, long of, string expected) =>
        Assert.Equal(expected, new FractionTexts().Get(value, of));
}
