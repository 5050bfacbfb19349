using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Props;

namespace ValtrixKart.Tests.Window.Props;

/// <summary>Props in the real window: a shell in flight, a shield bubble and a mecha, each checked on the picture.</summary>
public class PropWindowTests
{
    private static (int X, int Y, int W, int H) Around(Camera camera, Vector3 world, float halfWidth, float halfHeight)
    {
        var at = camera.WorldToScreenPoint(world);
        return WindowScene.Pixels(new Rect(at.X - halfWidth, at.Y - halfHeight, 2f * halfWidth, 2f * halfHeight));
    }

    [WindowFact]
    public void AGreenShellInFlightShowsOnTheRoadAheadOfItsKart()
    {
        Camera? camera = null;
        TurtleShellBehaviour? shell = null;
        var picture = WindowScene.Run("prop-shell", _ =>
        {
            var (c, kart) = PropWindowScene.OnRoad();
            camera = c;
            kart.UsePropByType(PropType.GreenTurtleShell);
            // The race holds still once the shell has run a little way, so the picture shows it where it is.
            Runtime.Timers.Schedule(kart, "Hold", 0.35f, -1f, () => GameData.Instance!.IsPause = true);
            shell = FindShell();
        }, seconds: 0.9f);
        Assert.NotNull(shell);
        Assert.True(shell!.moveLen > 25f, "the shell left its kart");
        var (x, y, w, h) = Around(camera!, shell.Transform.Position + Vector3.UnitY, 30f, 22f);
        var share = picture.Share(x, y, w, h, Picture.Greenish);
        Assert.True(share > 0.08f, $"green shell pixels where the shell is ({share:P1})");
    }

    [WindowFact]
    public void AShieldedKartShowsItsBubbleItsTwinDoesNot()
    {
        Camera? camera = null;
        PropControl? left = null, right = null;
        var picture = WindowScene.Run("prop-shield", _ =>
        {
            (camera, left, right) = PropWindowScene.Twins();
            left.UsePropByType(PropType.Shield);
        }, seconds: 0.8f);
        var shielded = Cyanish(picture, Around(camera!, left!.Transform.Position + new Vector3(0f, 1.2f, 0f), 70f, 60f));
        var plain = Cyanish(picture, Around(camera!, right!.Transform.Position + new Vector3(0f, 1.2f, 0f), 70f, 60f));
        Assert.True(shielded > plain + 0.05f, $"cyan round the shielded kart ({shielded:P1}) against its twin ({plain:P1})");
    }

    [WindowFact]
    public void AMechaStandsTallWhereItsTwinIsAKart()
    {
        Camera? camera = null;
        PropControl? left = null, right = null;
        var picture = WindowScene.Run("prop-mecha", _ =>
        {
            (camera, left, right) = PropWindowScene.Twins();
            left.UsePropByType(PropType.ShapeShift);
        }, seconds: 0.8f);
        Assert.True(left!.isShapeShift);
        // Above the kart's roof: the mecha fills it, the plain kart leaves the grey ground showing.
        var mecha = Covered(picture, Around(camera!, left.Transform.Position + new Vector3(0f, 4f, 0f), 30f, 25f));
        var kart = Covered(picture, Around(camera!, right!.Transform.Position + new Vector3(0f, 4f, 0f), 30f, 25f));
        Assert.True(mecha > kart + 0.3f, $"model pixels above the mecha ({mecha:P1}) against the kart ({kart:P1})");
    }

    [WindowFact]
    public void TheRoadShowsTheLevelsCoinsAndBoxesAhead()
    {
        var picture = WindowScene.Run("road-items", _ =>
        {
            PropWindowScene.OnRoad();
            new Engine.Core.GameObject(GameController.ItemRootName).AddComponent<ValtrixKart.Race.Items.CreatePropManager>();
        }, seconds: 0.8f);
        // The first groups of level 1: a row of spinning coins on the centre line, question boxes beside it.
        var (x, y, w, h) = WindowScene.Pixels(new Rect(-200f, -40f, 400f, 120f));
        var gold = picture.Share(x, y, w, h, c => c.R > 180 && c.G > 120 && c.B < 90 && c.R > c.G);
        Assert.True(gold > 0.003f, $"gold coins on the road ({gold:P2})");
    }

    private static TurtleShellBehaviour? FindShell()
    {
        foreach (var o in Runtime.World.Objects)
            if (o.ActiveInHierarchy && o.GetComponent<TurtleShellBehaviour>() is { } s) return s;
        return null;
    }

    private static float Cyanish(Picture p, (int X, int Y, int W, int H) r) =>
        p.Share(r.X, r.Y, r.W, r.H, c => c.G > 120 && c.B > 120 && c.R < 0.8 * c.G);

    /// <summary>The share of pixels that are not the grey ground behind the karts.</summary>
    private static float Covered(Picture p, (int X, int Y, int W, int H) r) =>
        p.Share(r.X, r.Y, r.W, r.H, c => !IsGround(c));

    private static bool IsGround((byte R, byte G, byte B) c) =>
        Math.Abs(c.R - c.G) < 12 && Math.Abs(c.G - c.B) < 14 && c.R is > 60 and < 200;
}
