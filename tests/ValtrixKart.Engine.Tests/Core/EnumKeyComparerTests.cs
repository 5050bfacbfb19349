/*
 * Checks that the comparer for enumeration keys agrees with the values' own equality, alone and
 * inside a dictionary, and refuses enumerations that are not the size of an int.
 */
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Tests.Core;

public class EnumKeyComparerTests
{
    /// <summary>
    /// Spans the whole int range, so that a hash cut short or a comparison by subtraction would
    /// show.
    /// </summary>
    public enum Kind { Low = int.MinValue, None = 0, One = 1, High = int.MaxValue }

    private enum Small : byte { A }

    [Theory]
    [InlineData(Kind.Low, Kind.Low, true)]
    [InlineData(Kind.None, Kind.One, false)]
    [InlineData(Kind.High, Kind.Low, false)]
    [InlineData((Kind)7, (Kind)7, true)]
    public void ComparesAsTheEnumerationDoes(Kind x, Kind y, bool same)
    {
        var comparer = EnumKeyComparer<Kind>.Instance;
        Assert.Equal(same, comparer.Equals(x, y));
        Assert.Equal((int)x, comparer.GetHashCode(x));
        var table = new Dictionary<Kind, string>(comparer) { [x] = "x" };
        Assert.Equal(same, table.ContainsKey(y));
    }

    [Fact]
    public void RefusesAnEnumerationOfAnotherSize() =>
        Assert.IsType<NotSupportedException>(Assert.Throws<TypeInitializationException>(() => EnumKeyComparer<Small>.Instance).InnerException);
}
