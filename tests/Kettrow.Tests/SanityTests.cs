/*
 * Passes whenever the test project compiles and its runner starts, and checks nothing else.
 */
namespace Kettrow.Tests;

public class SanityTests
{
    [Fact]
    public void Builds() => Assert.True(true);
}
