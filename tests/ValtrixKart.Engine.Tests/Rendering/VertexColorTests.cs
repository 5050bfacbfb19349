/*
 * Checks the conversion between float colours and byte vertex colours in both directions, first
 * for rounding and clamping on chosen values, then for an exact round trip of all 256 bytes.
 */
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Engine.Tests.Rendering;

public class VertexColorTests
{
    /// <summary>
    /// Scaled by 255, 0.5 gives 127.5 and becomes 128, while 0.998 gives 254.49 and stays 254.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 51)]
    [InlineData(0.5f, 128)]
    [InlineData(0.998f, 254)]
    [InlineData(-0.5f, 0)]
    [InlineData(1.5f, 255)]
    public void ChannelsRoundToTheNearestByteAndClamp(float channel, byte expected)
    {
        Assert.Equal(new VertexColor(expected, expected, expected, 255), VertexColor.From(new Color(channel, channel, channel)));
    }

    /// <summary>Merging and baking read a mesh's colours back as floats and store them again: nothing may drift.</summary>
    [Fact]
    public void EveryByteSurvivesTheTripThroughAFloatColour()
    {
        for (var b = 0; b < 256; b++)
        {
            var vertex = new VertexColor((byte)b, (byte)(255 - b), (byte)(b / 2), (byte)b);
            Assert.Equal(vertex, VertexColor.From(vertex.ToColor()));
        }
    }
}
