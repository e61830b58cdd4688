/*
 * Checks ProtectedFloat, which stores a number with an offset added, the offset being the clock's
 * millisecond when the object was created. Reading subtracts the offset again, so results carry
 * the rounding of the larger sum. The tests move the fake clock between steps to show which
 * operations take a new offset: operators do, set and add don't.
 */
using Kettrow.Core;

namespace Kettrow.Tests.Core.Data;

public sealed class ProtectedFloatTests() : EngineTest(now: At(500))
{
    private static DateTime At(int ms) => new(2024, 5, 17, 10, 30, 15, ms, DateTimeKind.Local);

    private void ClockAt(int ms) => Clock.Now = At(ms);

    [Fact]
    public void OffsetIsTheCreationMillisecondAndNeverChanges()
    {
        var number = new ProtectedFloat(4.5f);
        Assert.Equal(500f, number.offset);
        Assert.Equal(504.5f, number.value);

        // The clock has moved to 123 by the time of set and add, so an offset that is still 500
        // proves that they reuse the first one.
        ClockAt(123);
        number.set(4.5f);
        number.add(1);

        Assert.Equal(500f, number.offset);
        Assert.Equal(5.5f, number.get());
    }

    [Fact]
    public void ReadsBackRoundedToFloatPrecisionNearTheOffset()
    {
        var number = new ProtectedFloat(0.1f);

        // Near 500 neighbouring floats are about 0.00003 apart, so 500.1 is stored as roughly
        // 500.1000061 and subtracting 500 leaves 0.1000061.
        Assert.Equal(0.1000061f, number.get());
        Assert.NotEqual(0.1f, number.get());
    }

    [Fact]
    public void AddTakesWholeAndFractionalAmounts()
    {
        var number = new ProtectedFloat(10f);
        number.add(-3);
        number.add(0.25f);

        Assert.Equal(7.25f, number.get());
    }

    /// <summary>
    /// The operands are created at millisecond 500 and the operator runs at 42, so offset 42 marks
    /// a new object. The results are exact in binary, which allows comparison without a tolerance.
    /// </summary>
    [Theory]
    [InlineData('+', 9.5f)]
    [InlineData('-', 5.5f)]
    [InlineData('*', 15f)]
    [InlineData('/', 3.75f)]
    public void OperatorsGiveANewNumberUnderAFreshOffset(char op, float expected)
    {
        var a = new ProtectedFloat(7.5f);
        var b = new ProtectedFloat(2f);
        ClockAt(42);

        ProtectedFloat result = op switch
        {
            '+' => a + b,
            '-' => a - b,
            '*' => a * b,
            _ => a / b,
        };

        Assert.Equal(expected, result.get());
        Assert.Equal(42f, result.offset);
        Assert.NotSame(a, result);
        Assert.Equal(7.5f, a.get());
    }

    [Fact]
    public void OperatorRejectsANullOperand()
    {
        ProtectedFloat? missing = null;
        Assert.Throws<ArgumentNullException>(() => new ProtectedFloat(1f) + missing!);
    }

    [Fact]
    public void DisposeClearsBothFieldsAndToStringShowsTheDecodedValue()
    {
        // At millisecond 0 the offset is 0, so 2.5 is stored unshifted and prints without a
        // rounding tail.
        ClockAt(0);
        var number = new ProtectedFloat(2.5f);
        Assert.Equal("2.5", number.ToString());

        number.Dispose();

        Assert.Equal((0f, 0f), (number.offset, number.value));
        Assert.Equal("0", number.ToString());
    }
}
