/*
 * Checks the matrices WorldFrame hands to drawing: poses blended between the last two physics
 * steps, and the x mirror into GL's frame. The first test runs frames through a headless host, so
 * interpolation, parenting and the fixed step work together; the second applies the mirror to
 * plain values.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Raylib.Scene;

namespace ValtrixKart.Tests.Window;

/// <summary>What the backend draws between physics steps, and the one mirror into GL's frame (no window needed).</summary>
public class DrawPoseTests
{
    private sealed class Mover : Component
    {
        protected override void FixedUpdate() => Transform.Position += new Vector3(1f, 0f, 0f);
    }

    [Fact]
    public void MovingObjectAndItsChildDrawBetweenTheLastTwoPhysicsPoses()
    {
        using var data = new TempFolder("vk-pose");
        using var headless = new HeadlessHost(new EngineOptions { Seed = 1, DataDir = data.Path });
        var kart = new GameObject("Kart");
        kart.Transform.Interpolate = true;
        kart.AddComponent<Mover>();
        var wheel = new GameObject("Wheel", kart.Transform);
        wheel.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        var still = new GameObject("Still");
        still.Transform.Position = new Vector3(5f, 0f, 0f);
        // Each 0.02 s frame runs one fixed step, so the kart's last two poses are x = 1 and x = 2.
        // Factor 0.5 gives 1.5; factor 0.25 gives 1.25 for the wheel, which follows its parent's
        // blended pose.
        headless.Host.RunFrame(0.02f);
        headless.Host.RunFrame(0.02f);

        Assert.Equal(2f, kart.Transform.Position.X, 4);
        Assert.Equal(1.5f, WorldFrame.DrawMatrix(kart.Transform, 0.5f).Translation.X, 4);
        Assert.Equal(new Vector3(1.25f, 0f, 2f), WorldFrame.DrawMatrix(wheel.Transform, 0.25f).Translation);
        Assert.Equal(new Vector3(5f, 0f, 0f), WorldFrame.DrawMatrix(still.Transform, 0.5f).Translation);
    }

    [Fact]
    public void MirrorTurnsRightIntoGlLeftAndKeepsUpAndForward()
    {
        var model = Matrix4x4.CreateTranslation(3f, 4f, 5f);
        var gl = WorldFrame.ModelToGl(model);
        Assert.Equal(new Vector3(-3f, 4f, 5f), gl.Translation);
        Assert.Equal(new Vector3(-1f, 2f, 3f), WorldFrame.ToGl(new Vector3(1f, 2f, 3f)));
        // The mirror comes after the model matrix: local (1, 0, 0) goes to (4, 4, 5) first and
        // then to (-4, 4, 5).
        var local = Vector3.Transform(new Vector3(1f, 0f, 0f), gl);
        Assert.Equal(new Vector3(-4f, 4f, 5f), local);
    }
}
