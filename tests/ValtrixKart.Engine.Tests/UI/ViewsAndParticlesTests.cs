/*
 * Checks what two widgets add to the UI draw list: a CameraView, which puts a 3D camera's picture
 * among the sprites, and UiParticles, which draws an emitter's particles inside a panel. Each test
 * builds a small tree with UiFixture and reads the result of BuildDrawList. It also checks the
 * mark the widget leaves on its partner, TargetView or DrawnByUi, which has to go when the widget
 * is hidden, destroyed or disabled.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Engine.Tests.UI;

public class ViewsAndParticlesTests
{
    [Fact]
    public void ACameraViewDrawsTheCamerasPictureInItsPanelsOrderWhileItIsShown()
    {
        using var ui = new UiFixture();
        ui.Camera();
        var panel = ui.Panel("Dialog", sortingOrder: 20);
        var back = new GameObject("Back", panel.Transform).AddComponent<Sprite>();
        back.Depth = -10;
        var camera = new GameObject("HeroCamera").AddComponent<Camera>();
        var view = new GameObject("Hero", panel.Transform).AddComponent<CameraView>();
        view.Size = new Vector2(300f, 200f);
        view.Camera = camera;
        var front = new GameObject("Front", panel.Transform).AddComponent<Sprite>();
        front.Depth = 10;
        Assert.Same(view, camera.TargetView);

        var items = ui.Ui.BuildDrawList().Items.ToArray();
        // The sprites lie at depths -10 and 10 with the view between them, so the picture splits
        // the triangles into two items.
        Assert.Equal([UiDrawKind.Triangles, UiDrawKind.CameraPicture, UiDrawKind.Triangles], items.Select(i => i.Kind));
        var picture = items[1];
        Assert.Same(camera, picture.Camera);
        // A 300 by 200 view centred on the origin has its corner at -150, -100.
        Assert.Equal(new Rect(-150f, -100f, 300f, 200f), picture.Bounds);

        view.GameObject.SetActive(false);
        Assert.Null(camera.TargetView);
        Assert.DoesNotContain(ui.Ui.BuildDrawList().Items.ToArray(), i => i.Kind == UiDrawKind.CameraPicture);
        // The view is shown again first, so that Destroy has a live link to clear.
        view.GameObject.SetActive(true);
        GameObject.Destroy(view.GameObject);
        Assert.Null(camera.TargetView);
    }

    [Fact]
    public void UiParticlesDrawInTheirPanelsClipAndLeaveThe3DViews()
    {
        using var ui = new UiFixture();
        ui.Camera();
        var panel = ui.Panel("Dialog");
        panel.Clipping = true;
        panel.ClipRect = new Rect(-50f, -50f, 100f, 100f);
        var sparkle = new GameObject("Sparkle", panel.Transform);
        sparkle.Transform.LocalPosition = new Vector3(20f, 10f, 0f);
        var emitter = sparkle.AddComponent<ParticleEmitter>();
        emitter.Bursts = [new ParticleBurst(0f, 3)];
        emitter.RateOverTime = 0f;
        emitter.Speed = FloatRange.Constant(0f);
        emitter.StartSize = FloatRange.Constant(8f);
        var widget = sparkle.AddComponent<UiParticles>();
        widget.SpriteName = "spark";
        Assert.True(emitter.DrawnByUi);
        ui.Host.Step();

        var item = Assert.Single(ui.Ui.BuildDrawList().Items.ToArray());
        // The burst of 3 particles gives 18 vertices, six for the two triangles of each square.
        Assert.Equal(("spark", 18, true), (item.Sprite, item.VertexCount, item.HasClip));
        var corners = ui.Ui.BuildDrawList().VerticesOf(item).ToArray();
        // A corner may lie half the start size of 8 from the object's position at 20, 10; the
        // extra 0.01 absorbs rounding.
        Assert.All(corners, v => Assert.True(Math.Abs(v.Position.X - 20f) <= 4.01f && Math.Abs(v.Position.Y - 10f) <= 4.01f));

        widget.Enabled = false;
        Assert.False(emitter.DrawnByUi);
    }
}
