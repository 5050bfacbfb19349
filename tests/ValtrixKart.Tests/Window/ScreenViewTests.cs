/*
 * One scene is built from two overlapping dialogs and photographed once, then small boxes of the
 * picture are checked by colour. The lower dialog holds a panel, a view showing a 3D box through
 * its own camera, and a particle emitter; the upper one is a plain blue cover. The sampled boxes
 * depend on the positions set in the scene, so moving an element means moving its box too.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Window;

/// <summary>3D and particles inside the screens: a hero in front of its dialog's panel and behind the dialog above it.</summary>
public class ScreenViewTests
{
    /// <summary>
    /// Spans x from -400 to 0, centred on the lower dialog's panel, which reaches 50 units further
    /// on each side.
    /// </summary>
    private static readonly Rect View = new(-400f, -200f, 400f, 400f);
    /// <summary>
    /// Its left edge at x = -200 is the middle of the view, so the cover hides the right half of
    /// the hero and leaves the left half open.
    /// </summary>
    private static readonly Rect Upper = new(-200f, -250f, 500f, 500f);

    [WindowFact]
    public void AHeroShowsOnItsDialogUnderTheDialogAboveAndSparklesStayInTheirPanel()
    {
        var picture = WindowScene.Run("screen-view", _ =>
        {
            SkinSprites.Register();
            new GameObject("UICamera").AddComponent<UiCamera>();
            // A foggy race scene: the hero on the dialog stays clear of it.
            var light = ValtrixKart.Engine.Runtime.Rendering.Lighting;
            (light.FogStart, light.FogEnd, light.FogColor) = (0f, 5f, Color.White);
            var hero = new GameObject("HeroCamera").AddComponent<Camera>();
            // No background is filled in around the box, which would otherwise hide the panel
            // behind the view.
            hero.Clear = CameraClear.Nothing;
            // The front face of the 1.6-wide box is 3.2 away, inside the fog's range of 0 to 5, so
            // a fogged hero would turn whitish and fail the red check.
            hero.Transform.Position = new Vector3(0f, 0f, -4f);
            var box = new GameObject("Hero").AddComponent<MeshRenderer>();
            box.Mesh = Shapes.Box(new Vector3(1.6f), new Color(0.9f, 0.15f, 0.1f));
            box.Material = new Material(Color.White);

            var lower = new GameObject("LevelInfo").AddComponent<Panel>();
            // Layer 11 here against 13 for the cover decides which dialog is drawn on top.
            lower.SortingOrder = DialogLayers.SortingOrderOf(11, DialogCanvas.FirstCanvas);
            DialogSkin.Panel(lower.Transform, "Panel", new Vector2(-200f, 0f), new Vector2(500f, 500f));
            var view = new GameObject("HeroView", lower.Transform).AddComponent<CameraView>();
            view.Transform.LocalPosition = new Vector3(View.Center, 0f);
            view.Size = View.Size;
            view.Camera = hero;

            var sparkle = new GameObject("Sparkle", lower.Transform);
            sparkle.Transform.LocalPosition = new Vector3(-350f, 200f, 0f);
            var emitter = sparkle.AddComponent<ParticleEmitter>();
            emitter.RateOverTime = 300f;
            emitter.Speed = FloatRange.Constant(60f);
            emitter.ConeAngle = 180f;
            emitter.StartSize = FloatRange.Constant(12f);
            emitter.StartColor = new Color(1f, 1f, 0.2f);
            sparkle.AddComponent<UiParticles>().SpriteName = SkinSprites.Plain;

            var upper = new GameObject("Shop").AddComponent<Panel>();
            upper.SortingOrder = DialogLayers.SortingOrderOf(13, DialogCanvas.FirstCanvas);
            var blue = DialogSkin.Icon(upper.Transform, "Cover", SkinSprites.Plain, Upper.Center, Upper.Size);
            blue.Color = new Color(0.1f, 0.2f, 0.9f);
        }, seconds: 0.8f);

        // Ends at x = -210, just short of the cover's edge at -200.
        var (lx, ly, lw, lh) = WindowScene.Pixels(new Rect(-260f, -40f, 50f, 80f));
        Assert.True(picture.Share(lx, ly, lw, lh, Picture.Reddish) > 0.8f, "the hero's left half shows over its dialog's panel, clear of the fog");
        // Covers x from -150 to -70, where the view and the cover overlap; red here would mean the
        // hero was drawn over the upper dialog.
        var (rx, ry, rw, rh) = WindowScene.Pixels(new Rect(-150f, -40f, 80f, 80f));
        Assert.True(picture.Share(rx, ry, rw, rh, Picture.Bluish) > 0.9f, "the dialog above covers the hero's right half");
        var (px, py, pw, ph) = WindowScene.Pixels(new Rect(-440f, -240f, 30f, 30f));
        Assert.True(picture.Share(px, py, pw, ph, p => p.R > 230 && p.G > 210 && p.B > 150 && p.B < 230) > 0.8f, "around the hero the panel shows through the picture");
        // Centred on the emitter at (-350, 200). The blue limit of 120 keeps the panel's own
        // colour, above 150 in blue, from counting as yellow, and a small share is enough because
        // the sparkles are only scattered over the box.
        var (sx, sy, sw, sh) = WindowScene.Pixels(new Rect(-420f, 140f, 140f, 120f));
        Assert.True(picture.Share(sx, sy, sw, sh, p => p.R > 220 && p.G > 220 && p.B < 120) > 0.02f, "yellow sparkles on the dialog");
    }
}
