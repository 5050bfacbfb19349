/*
 * Checks per-vertex lighting computed on the CPU: ambient plus directional light by the angle to
 * the normal, multiplied by the mesh colour and the tint. The results go into a buffer the caller
 * supplies with one entry per vertex. The shared light shines straight down, so upward faces are
 * lit.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;

namespace ValtrixKart.Engine.Tests.Rendering;

public class FlatShadingTests
{
    private static readonly Lighting Sun = new()
    {
        Direction = -Vector3.UnitY, LightColor = Color.White, Intensity = 0.6f, Ambient = new Color(0.3f, 0.3f, 0.3f),
    };

    [Fact]
    public void FacesTowardsTheLightGetAmbientPlusLightAndFacesAwayOnlyAmbient()
    {
        // Channels a mesh holds exactly, at a byte each: 102 / 255 is 0.4.
        var mesh = Shapes.Box(Vector3.One, Color.FromBytes(255, 102, 255, 204));
        var lit = new Color[mesh.VertexCount];

        FlatShading.Shade(mesh, Quaternion.Identity, Sun, Color.White, lit);

        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var n = mesh.Normals[i];
            var expected = n.Y > 0.5f ? 0.9f : 0.3f; // top face: 0.3 + 0.6; sides and bottom: ambient only
            Assert.Equal(expected, lit[i].R, 4);
            // Green is 0.4 in the mesh, so the top gives 0.9 * 0.4 = 0.36. Alpha stays at 0.8 on
            // all faces, since light does not change it.
            Assert.Equal(expected * 0.4f, lit[i].G, 4);
            Assert.Equal(0.8f, lit[i].A, 4);
        }
    }

    [Fact]
    public void ShadingFollowsTheObjectRotationAndTheTint()
    {
        var mesh = Shapes.Plane(1f, 1f, Color.White);
        var lit = new Color[mesh.VertexCount];
        // Half a turn about x points the plane's normal down, leaving ambient alone: 0.3 times the
        // red tint of 0.5 is 0.15.
        var upsideDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);

        FlatShading.Shade(mesh, upsideDown, Sun, new Color(0.5f, 1f, 1f), lit);
        Assert.All(lit, c => Assert.Equal(0.15f, c.R, 4));

        var tilted = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 3f); // 60 degrees: cosine 0.5
        // The light now counts by the cosine: 0.3 + 0.6 * 0.5 = 0.6.
        FlatShading.Shade(mesh, tilted, Sun, Color.White, lit);
        Assert.All(lit, c => Assert.Equal(0.6f, c.G, 4));
    }

    /// <summary>
    /// Unclamped, this sum would be well above one, as the ambient alone already reaches it.
    /// </summary>
    [Fact]
    public void ChannelsNeverExceedOne()
    {
        var bright = new Lighting { Direction = -Vector3.UnitY, Intensity = 2f, Ambient = Color.White };
        Assert.Equal(Color.White, bright.Shade(Vector3.UnitY, Color.White));
    }
}
