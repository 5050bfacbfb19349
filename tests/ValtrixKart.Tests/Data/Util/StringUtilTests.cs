/*
 * Covers the small converters between text and values: StringUtil for separated lists and vectors,
 * DictionaryUtil for typed lookups in a JsonMap, and EnumText for enum names and numbers. Lookups
 * fall back to a default instead of converting, whereas parsing throws FormatException on text it
 * cannot take. The enums at the end are shaped to reach the edges of EnumText's name table, with
 * gaps, negative members and values too large for it.
 */
using System.Numerics;
using ValtrixKart.Data.Util;

namespace ValtrixKart.Tests.Data.Util;

public class StringUtilTests
{
    /// <summary>
    /// Null and empty text both give null, not an empty array. An empty piece, even after a
    /// trailing separator, is an error for numbers but a valid empty string for text. Spaces around
    /// a number are allowed.
    /// </summary>
    [Fact]
    public void ListsSplitAtEverySeparator()
    {
        Assert.Equal(new[] { 3, 0, 12 }, StringUtil.StringToAnyTypeArray<int>("3| 0|12", '|'));
        Assert.Null(StringUtil.StringToAnyTypeArray<int>("", '|'));
        Assert.Null(StringUtil.StringToAnyTypeArray<int>(null, '|'));
        Assert.Throws<FormatException>(() => StringUtil.StringToAnyTypeArray<int>("3||12", '|'));
        Assert.Throws<FormatException>(() => StringUtil.StringToAnyTypeArray<int>("3|", '|'));
        Assert.Equal(new[] { "a", "", "b" }, StringUtil.StringToAnyTypeArray<string>("a||b", '|'));
    }

    [Fact]
    public void FloatsUseThePointAndAtMostSevenDigits()
    {
        Assert.Equal(new[] { 1.5f, 100f }, StringUtil.StringToAnyTypeArray<float>("1.5|100", '|'));
        // 15,000,000 has eight digits and so turns to exponent form. One third is cut to
        // 0.3333333, two digits fewer than JsonCodec writes, so this form may not read back to the
        // same float.
        Assert.Equal("1.5|100|0.25|1.5E+07|0.3333333", StringUtil.AnyTypeArrayToString(new[] { 1.5f, 100f, 0.25f, 15_000_000f, 1f / 3f }, "|"));
    }

    [Fact]
    public void JoiningAndArrayOperations()
    {
        Assert.Equal("3|0|12", StringUtil.AnyTypeArrayToString(new[] { 3, 0, 12 }, "|"));
        Assert.Equal("", StringUtil.AnyTypeArrayToString(Array.Empty<int>(), "|"));
        Assert.Null(StringUtil.AnyTypeArrayToString<int>(null, "|"));
        Assert.Equal("1*2", StringUtil.AnyTypeListToString(new List<int> { 1, 2 }, "*"));
        // A null array counts as empty when an item is added, so callers need not create one
        // first.
        Assert.Equal(new[] { 7 }, StringUtil.AnyTypeArrayAddItem(null, 7));
        var three = new[] { 1, 2, 3 };
        // Index 3 is just past the end, and the very same array comes back instead of an
        // exception.
        Assert.Same(three, StringUtil.AnyTypeArrayRemoveItemByIndex(three, 3));
        Assert.Equal(new[] { 1, 3 }, StringUtil.AnyTypeArrayRemoveItemByIndex(three, 1));
        Assert.True(StringUtil.AnyTypeArrayContainItem(three, 2));
        Assert.False(StringUtil.AnyTypeArrayContainItem<int>(null, 2));
    }

    [Fact]
    public void VectorsTakeTheirFirstThreeNumbers()
    {
        Assert.Equal(new Vector3(1.5f, 2, 3), StringUtil.StringToVector3("(1.5*2*3)", '*', true));
        Assert.Equal(new Vector3(4, 5, 1), StringUtil.StringToVector3("4*5*1*9", '*', false));
        // Extra numbers are ignored, but two are too few for a Vector3 and no zero is filled in.
        Assert.Throws<FormatException>(() => StringUtil.StringToVector3("4*5", '*', false));
    }

    [Fact]
    public void DictionaryLookupsConvertNothing()
    {
        var map = new JsonMap { ["n"] = 5, ["s"] = "true" };
        Assert.Equal(5, DictionaryUtil.Get<int>(map, "n"));
        // The stored 5 is an int, so asking for a float yields the default 0, not 5. This matters
        // for maps read by JsonCodec, where a whole float such as 3 comes back as an int.
        Assert.Equal(0f, DictionaryUtil.Get<float>(map, "n"));
        Assert.Null(DictionaryUtil.Get<string>(map, "missing"));
        Assert.True(DictionaryUtil.ToBool(DictionaryUtil.Get<string>(map, "s")!));
        // Only lower-case text counts as true here; "True" gives false without an error.
        Assert.False(DictionaryUtil.ToBool("True"));
        Assert.True(DictionaryUtil.ToBool(1));
    }

    [Theory]
    [InlineData("Coin", ValtrixKart.Data.Player.ItemType.Coin)]
    [InlineData("2", ValtrixKart.Data.Player.ItemType.Jewel)]
    public void EnumTextTakesExactNamesOrDefinedNumbers(string text, ValtrixKart.Data.Player.ItemType expected) =>
        Assert.Equal(expected, EnumText.Parse<ValtrixKart.Data.Player.ItemType>(text));

    /// <summary>
    /// Minus lies below zero and Far at 100000, so both must be found by name and by number without
    /// help from a table indexed from zero.
    /// </summary>
    [Theory]
    [InlineData("Minus", Spread.Minus)]
    [InlineData("Far", Spread.Far)]
    [InlineData("-1", Spread.Minus)]
    [InlineData("100000", Spread.Far)]
    public void EnumTextTakesMembersOutsideTheNameTable(string text, Spread expected) =>
        Assert.Equal(expected, EnumText.Parse<Spread>(text));

    /// <summary>
    /// Refused in turn: wrong case, a comma-separated combination, a number no member has, and
    /// empty text. Enum.Parse would accept the combination and the undefined number.
    /// </summary>
    [Theory]
    [InlineData("coin")]
    [InlineData("Coin, Jewel")]
    [InlineData("99")]
    [InlineData("")]
    public void EnumTextRefusesEverythingElse(string text) =>
        Assert.Throws<FormatException>(() => EnumText.Parse<ValtrixKart.Data.Player.ItemType>(text));

    [Fact]
    public void EnumNamesComeFromTheMembersAndUndefinedValuesGoByTheirNumber()
    {
        Assert.Equal("Coin", EnumText.NameOf(ValtrixKart.Data.Player.ItemType.Coin));
        // 2 sits in the gap between Low and High, 5 lies past High and -2 is below Minus; having
        // no member, they are written as digits, which Parse would refuse to read back.
        Assert.Equal(["Low", "High", "2", "5", "Minus", "-2", "Far"], new[] { Spread.Low, Spread.High, (Spread)2, (Spread)5, Spread.Minus, (Spread)(-2), Spread.Far }.Select(EnumText.NameOf));
        Assert.Equal(["Zero", "Top", "-5", "Minus"], new[] { Small.Zero, Small.Top, (Small)(-5), Small.Minus }.Select(EnumText.NameOf));
        Assert.Equal(["Huge", "7"], new[] { Wide.Huge, (Wide)7 }.Select(EnumText.NameOf));
    }

    [Fact]
    public void EnumMembersAreTheDefinedValuesInsideAndOutsideTheNameTable()
    {
        // 2 and 4 lie on either side of High = 3, and 99,999 is one short of Far, so being near a
        // member or within the overall range is not enough.
        Assert.Equal([true, true, false, false, true, false], new[] { Spread.Low, Spread.High, (Spread)2, (Spread)4, Spread.Far, (Spread)99_999 }.Select(EnumText.IsMember));
        Assert.Equal([true, false], new[] { Spread.Minus, (Spread)(-2) }.Select(EnumText.IsMember));
        Assert.Equal([true, true, false], new[] { Small.Minus, Small.Top, (Small)(-5) }.Select(EnumText.IsMember));
        Assert.Equal([true, false], new[] { Wide.Huge, (Wide)7 }.Select(EnumText.IsMember));
    }

    /// <summary>
    /// Stricter than Parse: "3" is refused although High has that number, and surrounding spaces
    /// are not trimmed. On failure the out value is the default, which is Low because Low is 0.
    /// </summary>
    [Theory]
    [InlineData("High", true, Spread.High)]
    [InlineData("Minus", true, Spread.Minus)]
    [InlineData("Far", true, Spread.Far)]
    [InlineData("3", false, Spread.Low)]
    [InlineData("high", false, Spread.Low)]
    [InlineData("Low, High", false, Spread.Low)]
    [InlineData(" High", false, Spread.Low)]
    [InlineData(null, false, Spread.Low)]
    public void EnumNamesParseOnlyAsAMembersExactName(string? text, bool parses, Spread expected)
    {
        Assert.Equal(parses, EnumText.TryParseName<Spread>(text, out var value));
        Assert.Equal(expected, value);
    }

    // A gap, a negative member and one far beyond the rest; a one-byte enum with a negative member;
    // an eight-byte one with a member past every table.
    public enum Spread { Low = 0, High = 3, Far = 100_000, Minus = -1 }

    private enum Small : sbyte { Minus = -1, Zero = 0, Top = 127 }

    /// <summary>
    /// The low 32 bits of 1L &lt;&lt; 40 are all zero, so code that narrowed the value to int would
    /// mistake Huge for 0.
    /// </summary>
    private enum Wide : long { Huge = 1L << 40 }
}
