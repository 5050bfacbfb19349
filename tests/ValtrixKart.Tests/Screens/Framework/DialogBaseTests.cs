/*
 * Checks how a dialog and its UIBoxTween show and hide, and which buttons Init collects. Most
 * tests get an inactive dialog from MakeDialog, call Show or HideUIBoxTween, advance the host by
 * whole frames and then read the position, scale and active state. Frame counts stand for time at
 * 30 frames a second, so 12 frames are 0.4 s. The host is made anew for each test and disposed
 * after it, and it must exist before any object is built.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Screens.Framework;

public sealed class DialogBaseTests : IDisposable
{
    private readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Registers the sprites and templates before the layout is built from them. The callback sets
    /// up the tween before the first Show, and the root is then switched off so that Show has to
    /// activate it.
    /// </summary>
    private (TestDialog Dialog, UIBoxTween Tween) MakeDialog(Action<UIBoxTween>? set = null)
    {
        SkinSprites.Register();
        FrameworkTemplates.Register();
        var root = new GameObject("Box");
        new TestLayout(UIBoxType.Shop).Build(root);
        var tween = root.GetComponent<UIBoxTween>()!;
        set?.Invoke(tween);
        root.SetActive(false);
        return (root.GetComponent<TestDialog>()!, tween);
    }

    [Fact]
    public void WithoutTweensAShowPlacesAndAHideDeactivatesInTheSameFrame()
    {
        var (dialog, _) = MakeDialog(t => t.TweenEnabled = false);
        // Starts from a wrong place and size, so the test fails if Show merely leaves the dialog
        // as it was.
        dialog.Transform.LocalPosition = new Vector3(5f, 5f, 0f);
        dialog.Transform.LocalScale = new Vector3(0.2f);
        dialog.Show();
        Assert.Equal((Vector3.Zero, Vector3.One), (dialog.Transform.LocalPosition, dialog.Transform.LocalScale));
        Assert.True(dialog.GameObject.ActiveSelf);
        // No frame is stepped between the hide and the check, which is what proves the same-frame
        // part.
        dialog.GetComponent<UIBoxTween>()!.HideUIBoxTween();
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void ADialogWithoutABoxTweenDeactivatesOnHide()
    {
        SkinSprites.Register();
        var root = new GameObject("Box");
        new TestLayout(UIBoxType.Shop, tween: false).Build(root);
        var dialog = root.GetComponent<TestDialog>()!;
        dialog.Show();
        Assert.True(root.ActiveSelf);
        // With no tween to end the hiding, Hide itself has to switch the root off.
        dialog.Hide();
        Assert.False(root.ActiveSelf);
    }

    [Fact]
    public void OnADeviceThatIsNotHighQualityEnlargeAndShrinkHappenAtOnce()
    {
        // Set before the dialog is made and shown. MakeDialog leaves the tween modes alone here,
        // so the test covers the default show and hide kinds.
        DeviceQuality.deviceQualityLevel = DeviceQualityLevel.Middle;
        var (dialog, tween) = MakeDialog();
        dialog.Show();
        Assert.Equal(Vector3.One, dialog.Transform.LocalScale);
        tween.HideUIBoxTween();
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, dialog.Transform.LocalScale);
    }

    [Theory]
    [InlineData(HideTweenType.LeftToRight, 1000f, 0f, 1f, 1f)]
    [InlineData(HideTweenType.RightToLeft, -1000f, 0f, 1f, 1f)]
    [InlineData(HideTweenType.TopToBottom, 0f, -1000f, 1f, 1f)]
    [InlineData(HideTweenType.BottomToTop, 0f, 1000f, 1f, 1f)]
    [InlineData(HideTweenType.Shrink, 0f, 0f, 0f, 0f)]
    [InlineData(HideTweenType.HorizontalShrink, 0f, 0f, 0f, 1f)]
    [InlineData(HideTweenType.VerticalShrink, 0f, 0f, 1f, 0f)]
    public void EachHideKindEndsAtItsTargetAndThenDeactivates(HideTweenType kind, float x, float y, float sx, float sy)
    {
        // The values in each row are the expected end position and scale. LeftToRight, for
        // example, ends at x = 1000 with full scale, while HorizontalShrink stays at the centre
        // and only its x scale falls to 0.
        var (dialog, tween) = MakeDialog(t => t.HideTweenMode = kind);
        dialog.Show();
        // Lets the show tween finish, so that the hide starts from the resting place.
        host.Step(12);
        tween.HideUIBoxTween();
        host.Step(5);
        Assert.True(dialog.GameObject.ActiveSelf, "still leaving after 1/6 s");
        // Now 12 frames have passed since the hide began, so the tween must last longer than 5
        // frames and be over by the twelfth.
        host.Step(7);
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(x, y), new Vector2(dialog.Transform.LocalPosition.X, dialog.Transform.LocalPosition.Y));
        Assert.Equal(new Vector2(sx, sy), new Vector2(dialog.Transform.LocalScale.X, dialog.Transform.LocalScale.Y));
    }

    [Theory]
    [InlineData(ShowTweenType.LeftToRight, -1000f, 1f)]
    [InlineData(ShowTweenType.BottomToTop, 0f, 1f)]
    [InlineData(ShowTweenType.HorizontalEnlarge, 0f, 0f)]
    public void EachShowKindStartsFromItsSideAndEndsShown(ShowTweenType kind, float startX, float startScaleX)
    {
        var (dialog, _) = MakeDialog(t => t.ShowTweenMode = kind);
        dialog.Show();
        // Read straight after Show, before a frame runs, so this is the tween's start value.
        // BottomToTop moves in y only, which is why its row expects x = 0.
        Assert.Equal(startX, dialog.Transform.LocalPosition.X);
        Assert.Equal(startScaleX, dialog.Transform.LocalScale.X);
        host.Step(12);
        Assert.Equal((Vector3.Zero, Vector3.One), (dialog.Transform.LocalPosition, dialog.Transform.LocalScale));
    }

    [Fact]
    public void AShowWithinTheHideTweenLeavesTheDialogShown()
    {
        var (dialog, tween) = MakeDialog();
        dialog.Show();
        host.Step(12);
        tween.HideUIBoxTween();
        // Three frames fall inside the hide tween, which the test above finds still running after
        // five.
        host.Step(3);
        dialog.Show();
        // Long enough for the interrupted hide to have ended, so a leftover deactivation would
        // show up here.
        host.Step(20);
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, dialog.Transform.LocalScale);
    }

    [Fact]
    public void InitKeepsOnlyButtonsWithATouchAreaEnabledThen()
    {
        var (dialog, _) = MakeDialog();
        var other = dialog.Transform.Find(TestLayout.OtherButton)!;
        var box = other.GameObject.AddComponent<HitBox>();
        // Only the state at the moment of Init counts: the touch area is switched on again
        // afterwards, yet the button stays out of the list.
        box.Enabled = false;
        dialog.Init();
        box.Enabled = true;
        Assert.DoesNotContain(other.GameObject.GetComponent<Button>(), dialog.BoxAllButtonList);
        Assert.Equal([TestLayout.SureButton, TestLayout.CloseButton], dialog.BoxAllButtonList.Select(b => b.GameObject.Name));
        // The key is a bit mask of the layer, not its number: layer 13 would be stored under 8192.
        // The stored list must hold the same buttons but be a separate object, so changing one
        // does not change the other.
        var stored = PublicSceneObject.Instance.layerBtnDic[1 << dialog.GameObject.Layer];
        Assert.Equal(dialog.BoxAllButtonList, stored);
        Assert.NotSame(dialog.BoxAllButtonList, stored);
        // A dialog made again (the next visit of the scene) does not repeat its buttons.
        box.Enabled = false;
        // The box is off again, so the same two buttons qualify. Adding them a second time would
        // make the count 4.
        dialog.Init();
        Assert.Equal(2, stored.Count);
    }
}
