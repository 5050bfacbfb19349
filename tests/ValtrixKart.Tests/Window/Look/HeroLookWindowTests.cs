using ValtrixKart.Race.Models;

namespace ValtrixKart.Tests.Window.Look;

/// <summary>The hero models in the real window: each kart shows its hero's colour where the camera sees it.</summary>
public class HeroLookWindowTests
{
    [WindowFact]
    public void TheFiveKartsShowTheirHeroesColoursInFrontOfTheirMechas()
    {
        Engine.Rendering.Camera? camera = null;
        var picture = WindowScene.Run("hero-lineup", c => camera = HeroLineupScene.Build(c), seconds: 1.5f);
        Assert.True(picture.DistinctColors() > 300, "lit models in many shades");
        for (var i = 0; i < HeroLooks.All.Count; i++)
        {
            var main = HeroLooks.All[i].Main;
            var at = camera!.WorldToScreenPoint(HeroLineupScene.KartAt(i) + new System.Numerics.Vector3(0f, 0.8f, 0f));
            var (x, y, _, _) = WindowScene.Pixels(new Engine.Rendering.Rect(at.X - 60f, at.Y - 40f, 120f, 80f));
            var (w, h) = (110, 75);
            var share = picture.Share(x, y, w, h, p => Near(p, main));
            Assert.True(share > 0.04f, $"hero {i + 1}'s colour on its kart ({share:P1})");
        }
    }

    private static bool Near((byte R, byte G, byte B) p, Engine.Core.Color c)
    {
        // Lit faces darken or brighten the colour; its hue stays: compare the channels' order and spread.
        var (r, g, b) = (p.R / 255f, p.G / 255f, p.B / 255f);
        var max = MathF.Max(r, MathF.Max(g, b));
        if (max < 0.15f) return false;
        var cmax = MathF.Max(c.R, MathF.Max(c.G, c.B));
        return MathF.Abs(r / max - c.R / cmax) < 0.25f && MathF.Abs(g / max - c.G / cmax) < 0.25f && MathF.Abs(b / max - c.B / cmax) < 0.25f;
    }
}
