/*
 * Pins the text parsing and array helpers of StringUtil and ArrayUtil through their return values
 * and errors. The StringUtil calls take a text or an array and hand back a new value, while
 * ArrayUtil takes the caller's variable by reference and swaps the array in it. Bad input has
 * three outcomes here, and callers depend on which one they get: null, a FormatException or
 * ArgumentException, or a logged warning with nothing changed.
 */
using System.Numerics;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Tests.Data.Util;

public class CollectionTextTests
{
    [Fact]
    public void VectorsAndVectorListsReadFromSeparatedText()
    {
        // The flag says whether the text is wrapped in brackets to be stripped. Numbers past the
        // second are ignored, so "4*5*9" gives (4, 5), but a single number throws.
        Assert.Equal(new Vector2(1.5f, -2), StringUtil.StringToVector2("(1.5*-2)", '*', true));
        Assert.Equal(new Vector2(4, 5), StringUtil.StringToVector2("4*5*9", '*', false));
        Assert.Throws<FormatException>(() => StringUtil.StringToVector2("4", '*', false));
        Assert.Equal(new[] { new Vector3(1, 2, 3), new Vector3(0.5f, 0, -1) },
            StringUtil.StringToVector3Array("(1*2*3)|(0.5*0*-1)", '|', '*'));
        Assert.Null(StringUtil.StringToVector3Array("", '|', '*'));
    }

    /// <summary>
    /// The cut runs from the opening mark to the last closing mark, so "head{k:v}tail}" leaves
    /// "k:v}tail". A repeated key keeps its later value: "a:1,a:x:y" ends as a = "x:y".
    /// </summary>
    [Theory]
    [InlineData("{a:1,b:2}", '{', '}', "a=1;b=2")]
    [InlineData("a:1,a:x:y", '\0', '\0', "a=x:y")]
    [InlineData("head{k:v}tail}", '{', '}', "k=v}tail")]
    public void ToDictionaryTrimsThenSplitsPairsAtTheFirstColon(string content, char left, char right, string expected)
    {
        var map = StringUtil.ToDictionary(content, ',', left, right);
        Assert.Equal(expected, string.Join(";", map.Select(p => p.Key + "=" + p.Value)));
    }

    [Fact]
    public void APieceWithoutAColonIsAnError() =>
        Assert.Throws<FormatException>(() => StringUtil.ToDictionary("{a:1,b}", ',', '{', '}'));

    [Fact]
    public void ArraysLoseOneItemAndListsTheirFirstMatch()
    {
        Assert.Equal(new[] { 3, 12 }, StringUtil.AnyTypeArrayRemoveItem(new[] { 3, 0, 12 }, 0));
        Assert.Null(StringUtil.AnyTypeArrayRemoveItem<int>(null, 0));
        // An absent item is an error for the array form, while the list form below lets the
        // missing 7 pass silently.
        Assert.Throws<ArgumentException>(() => StringUtil.AnyTypeArrayRemoveItem(new[] { 3 }, 4));
        var list = new List<int> { 1, 2, 1 };
        StringUtil.AnyTypeListRemoveItem(list, 1);
        StringUtil.AnyTypeListRemoveItem(list, 7);
        Assert.Equal(new[] { 2, 1 }, list);
        Assert.Equal(new[] { "0.5", "12", "1.5E+07" }, StringUtil.AnyTypeArrayToStringArray(new[] { 0.5f, 12f, 15000000f }));
    }

    [Fact]
    public void ArrayUtilReplacesTheCallersArray()
    {
        using var host = new GameTestHost();
        int[]? numbers = null;
        Assert.Equal(7, ArrayUtil.AddArrayElement(ref numbers, 7));
        ArrayUtil.AddArrayElement(ref numbers, 8);
        Assert.Equal(new[] { 7, 8 }, numbers);
        List<int>[]? lists = null;
        // Without an element to add, the call creates an empty list, appends it and returns it.
        Assert.Empty(ArrayUtil.AddArrayElement(ref lists));
        Assert.Single(lists!);
        ArrayUtil.DeleteArrayElement(ref numbers, 0);
        Assert.Equal(new[] { 8 }, numbers);
        var before = numbers;
        // Index 1 is one past the end of the single-item array, so the same array object stays in
        // place and only a warning is logged.
        ArrayUtil.DeleteArrayElement(ref numbers, 1);
        Assert.Same(before, numbers);
        Assert.True(Log.Contains("invalid index in DeleteArrayElement: 1", LogLevel.Warning));
    }
}
