/*
 * Checks that alpha and colour tweens work on a `Sprite`, which is a component, and on a plain
 * `Material`; the run of 0.5 s outlasts both 0.2 s tweens, so the end values must stand.
 */
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Engine.Tests.Tweens;

public class ColorTargetTests
{
    [Fact]
    public void SpritesAndMaterialsFadeThroughAlphaTweens()
    {
        using var t = new TestHost();
        var sprite = new GameObject("icon").AddComponent<Sprite>();
        var material = new Material(Color.Red);
        sprite.TweenAlpha(0f, 0.2f);
        material.TweenColor(Color.Blue, 0.2f);
        t.Headless.RunSeconds(0.5f);
        Assert.Equal(0f, sprite.Color.A, 3);
        Assert.Equal(Color.Blue, material.Color);
    }
}
