/*
 * Checks ProtectedInteger, which stores a number as value = number ^ ~key beside its key. Keys
 * come from a xorshift generator that each object seeds with the clock's millisecond on creation,
 * so a fixed clock makes them predictable. Arithmetic decodes, computes with wrap-around and masks
 * the result under the next key. The value and key pair alone is enough to recover the number.
 */
using Kettrow.Core;

namespace Kettrow.Tests.Core.Data;

public sealed class ProtectedIntegerTests() : EngineTest(now: AtMillisecond(999))
{
    private static DateTime AtMillisecond(int ms) => new(2024, 5, 17, 10, 30, 15, ms, DateTimeKind.Local);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(123456789)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void SetThenGetReturnsTheValueAndNeverStoresItPlain(int v)
    {
        var number = new ProtectedInteger(7);
        number.set(v);

        Assert.Equal(v, number.get());
        // Pins the storage formula itself, because saved pairs are decoded by it: applying ^ ~key
        // to the stored value gives the number back.
        Assert.Equal(v ^ ~number.key, number.value);
        Assert.Equal(v, new ProtectedInteger(v).get());
    }

    /// <summary>
    /// Overflow must wrap silently, not throw: the maximum plus 1 gives the minimum, and the
    /// reverse on the way down. The four ways of changing a number are each taken over a bound.
    /// </summary>
    [Fact]
    public void ArithmeticWrapsAroundAtTheInt32Bounds()
    {
        var max = new ProtectedInteger(int.MaxValue);
        max.add(1);
        Assert.Equal(int.MinValue, max.get());

        var min = new ProtectedInteger(int.MinValue);
        min.decrement();
        Assert.Equal(int.MaxValue, min.get());

        var top = new ProtectedInteger(int.MaxValue);
        top.increment();
        Assert.Equal(int.MinValue, top.get());

        var bottom = new ProtectedInteger(int.MinValue);
        bottom.dec(1);
        Assert.Equal(int.MaxValue, bottom.get());
    }

    [Fact]
    public void ArithmeticDecodesComputesAndRemasksUnderAFreshKey()
    {
        var number = new ProtectedInteger(40);
        int firstKey = number.key;

        number.increment();
        number.increment();
        Assert.Equal(42, number.get());
        // Two increments have each drawn a new key, so the first one is no longer in use.
        Assert.NotEqual(firstKey, number.key);

        number.dec(5);
        Assert.Equal(37, number.get());
        number.add(-40);
        Assert.Equal(-3, number.get());
        number.decrement();
        Assert.Equal(-4, number.get());
    }

    [Fact]
    public void KeysFollowTheXorshiftSequenceSeededByTheMillisecond()
    {
        // Expected keys were worked out independently with 64-bit arithmetic (right shift keeps the sign).
        Clock.Now = AtMillisecond(1);
        Assert.Equal(36765713, new ProtectedInteger(0).key);

        Clock.Now = AtMillisecond(999);
        var number = new ProtectedInteger(5);
        Assert.Equal(-1888010857, number.key);
        // The constructor has already taken the first output as its key, so these five draws are
        // the second to sixth outputs for seed 999. Changing a shift or drawing once more in the
        // constructor breaks them.
        Assert.Equal(
            new[] { -1768515737, 65851697, 399772725, 63338280, -375860979 },
            Enumerable.Range(0, 5).Select(_ => number.rnd()).ToArray());
    }

    [Fact]
    public void RndStepsTheGeneratorButLeavesTheStoredPairAlone()
    {
        var number = new ProtectedInteger(12);
        int value = number.value, key = number.key;

        // The draw uses up the output that the next set would have taken as its key, which is why
        // the key differs from the drawn number afterwards.
        int drawn = number.rnd();

        Assert.Equal((value, key), (number.value, number.key));
        Assert.Equal(12, number.get());
        number.set(12);
        Assert.NotEqual(drawn, number.key);
    }

    /// <summary>
    /// The generator belongs to the object and not to the class: a second number made in the same
    /// millisecond repeats the same key instead of continuing the sequence.
    /// </summary>
    [Fact]
    public void SameMillisecondGivesTheSamePairAndAnotherMillisecondAnother()
    {
        var a = new ProtectedInteger(500);
        var b = new ProtectedInteger(500);
        Assert.Equal((a.value, a.key), (b.value, b.key));

        Clock.Now = AtMillisecond(998);
        var c = new ProtectedInteger(500);
        Assert.NotEqual(a.key, c.key);
        Assert.Equal(a.get(), c.get());
    }

    /// <summary>
    /// Zero is a fixed point of xorshift, since shifting and xoring zero gives zero. The key
    /// therefore stays 0 through add, the mask ~0 has all bits set, and 78 is stored as ~78, which
    /// is -79.
    /// </summary>
    [Fact]
    public void ZeroSeedKeepsKeyZeroAndStoresTheComplement()
    {
        Clock.Now = AtMillisecond(0);
        var number = new ProtectedInteger(77);
        number.add(1);

        Assert.Equal(0, number.key);
        Assert.Equal(~78, number.value);
        Assert.Equal(78, number.get());
    }

    [Fact]
    public void RawPairRestoresTheDecodedValue()
    {
        var saved = new ProtectedInteger(-9001);
        // The initializer runs after the constructor, so it replaces the pair made for 0 with the
        // saved one. Both halves have to come from the same object.
        var restored = new ProtectedInteger(0) { value = saved.value, key = saved.key };

        Assert.Equal(-9001, restored.get());
    }
}
