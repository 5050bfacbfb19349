/*
 * Builds a high-contrast picture for comparing two runs that differ only in whether the camera's
 * radial blur is enabled. Build sets the same distance and strength in both cases.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;

namespace ValtrixKart.Tests.Window.Gallery;

/// <summary>A wall of black and white stripes straight ahead, seen by a camera with or without the radial blur.</summary>
internal static class RadialBlurScene
{
    public static void Build(EngineContext context, bool blur)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = Color.Black;
        camera.RadialBlur.Enabled = blur;
        camera.RadialBlur.SampleDistance = 1f;
        camera.RadialBlur.SampleStrength = 2.2f;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var stripe = Shapes.Quad(0.5f, 30f, Color.White);
        // 41 stripes, each 0.5 wide and 1 apart, leave black gaps as wide as the stripes. They
        // share one mesh, and the unlit material keeps light from shading the white.
        for (var i = -20; i <= 20; i++)
        {
            var r = new GameObject($"Stripe{i}").AddComponent<MeshRenderer>();
            r.Mesh = stripe;
            r.Material = new Material { Unlit = true };
            r.Transform.Position = new Vector3(i, 0f, 0f);
        }
    }
}
