/*
 * Checks which livery texture a kart's body wears and what the livery pictures look like. The
 * first two tests take a kart model, find its chassis renderer through Body and read the
 * material's texture, which follows from the tag on the model's root. The last test builds the
 * sprite atlas and reads the liveries' pixels, with no model involved.
 */
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Models;

namespace ValtrixKart.Tests.Race.Models;

public sealed class KartPaintTests : IDisposable
{
    private readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    private static MeshRenderer Body(GameObject model, HeroLook look) =>
        model.Transform.Find(KartModelLayout.ChassisName(look.KartTemplate))!.GameObject.GetComponent<MeshRenderer>()!;

    [Theory]
    [InlineData(1, KartLiveries.Player1)]
    [InlineData(2, KartLiveries.Player2)]
    [InlineData(3, null)]
    [InlineData(4, null)]
    [InlineData(5, KartLiveries.Player5)]
    public void EveryKartModelWearsThePaintOfItsTag(int type, string? paint)
    {
        var look = HeroLooks.ByType(type);
        var model = Runtime.Pools.Get(ModelTemplates.CharactersPool).Spawn(look.KartTemplate)!;

        // The tag is the hero type behind "player_", and types 3 and 4 have a tag but no paint, so
        // null is the expected texture for them.
        Assert.Equal("player_" + type, model.Tag);
        Assert.Equal(paint, Body(model, look).Material.Texture);
        // Only the body is painted; the driver keeps its own colours.
        Assert.Null(model.Transform.Find(look.KartTemplate)!.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Material.Texture);
    }

    [Theory]
    [InlineData("player_1", KartLiveries.Player1)]
    [InlineData("player_2", KartLiveries.Player2)]
    [InlineData("player_5", KartLiveries.Player5)]
    [InlineData("player_3", "own")]
    [InlineData("Untagged", "own")]
    public void TheTagOfTheBodysParentPicksTheTextureWhenTheBodyIsEnabled(string tag, string expected)
    {
        // Hero 3 has no livery of its own, so a livery found at the end can only come from the tag
        // set below.
        var look = HeroLooks.ByType(3);
        var model = Runtime.Templates.Instantiate(look.KartTemplate)!;
        var body = Body(model, look);
        body.Material.Texture = "own";
        // The texture is picked when the body is enabled, so the body goes off first, the tag
        // changes, and then it comes on again. A tag without a livery leaves the "own" texture
        // alone instead of clearing it.
        body.GameObject.SetActive(false);
        model.Tag = tag;
        body.GameObject.SetActive(true);
        Assert.Equal(expected, body.Material.Texture);
    }

    [Fact]
    public void TheThreeLiveriesArePaintedLightWithMarksOfTheirOwn()
    {
        string[] names = [KartLiveries.Player1, KartLiveries.Player2, KartLiveries.Player5];
        var atlas = Runtime.Sprites.BuildAtlas();
        var pictures = new List<HashSet<Color>>();
        foreach (var name in names)
        {
            var region = atlas.Find(name);
            var colours = new HashSet<Color>();
            var dark = 0;
            for (var y = region.Y; y < region.Y + region.Height; y++)
            for (var x = region.X; x < region.X + region.Width; x++)
            {
                var c = atlas.Page.GetPixel(x, y);
                colours.Add(c);
                // The sum runs from 0 to 3, so 1.5 is half of full white: (0.9, 0.3, 0.2) sums to
                // 1.4 and would count as dark.
                if (c.R + c.G + c.B < 1.5f) dark++;
            }
            // Painted over the hero's colours, a livery never blackens the body: it is marks on white.
            Assert.Equal(0, dark);
            Assert.Contains(Color.White, colours);
            Assert.True(colours.Count > 3, $"{name} is one flat colour");
            pictures.Add(colours);
        }
        // All three pairs are compared, because two liveries that both differ from a third could
        // still equal each other.
        Assert.False(pictures[0].SetEquals(pictures[1]));
        Assert.False(pictures[1].SetEquals(pictures[2]));
        Assert.False(pictures[0].SetEquals(pictures[2]));
    }
}
