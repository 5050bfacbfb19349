using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;

namespace ValtrixKart.Tests.Window;

/// <summary>
/// Where no mesh covers the view, the camera's background shows: its plain colour, or below the horizon the sky's
/// colour at its lower edge; also in a pixel a mesh covered in an earlier frame, once the mesh has gone (whatever
/// paints the background must reach every pixel the meshes leave open, in every frame).
/// </summary>
public class BackgroundTests
{
    /// <summary>Takes a red wall filling the view away after a few frames.</summary>
    private sealed class TakeAwaySoon : Component
    {
        public GameObject? Wall;
        private int frames;

        protected override void Update()
        {
            if (++frames == 5) Wall!.Transform.Position = new Vector3(0f, 0f, -50f);
        }
    }

    private static readonly Color Top = new(0.1f, 0.2f, 0.9f), Bottom = new(0.9f, 0.8f, 0.2f);

    public static TheoryData<string, CameraClear, float> Cases => new()
    {
        { "plain colour", CameraClear.SolidColor, 1f },
        { "sky", CameraClear.SkyGradient, 1f },
        { "plain colour, scene drawn smaller", CameraClear.SolidColor, 0.75f },
        { "sky, scene drawn smaller", CameraClear.SkyGradient, 0.75f },
    };

    [WindowTheory]
    [MemberData(nameof(Cases))]
    public void ShowsWhereAMeshStoodBefore(string name, CameraClear clear, float sceneScale)
    {
        var picture = WindowScene.Run("background-" + name.Replace(' ', '-').Replace(",", ""), _ =>
        {
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.Clear = clear;
            camera.BackgroundColor = Bottom;
            camera.SkyTop = Top;
            camera.SkyBottom = Bottom;
            var wall = new GameObject("Wall").AddComponent<MeshRenderer>();
            wall.Mesh = Shapes.Box(new Vector3(40f, 40f, 0.2f), Color.White);
            wall.Material = new Material(Color.Red) { Unlit = true };
            wall.Transform.Position = new Vector3(0f, 0f, 5f);
            new GameObject("Stage").AddComponent<TakeAwaySoon>().Wall = wall.GameObject;
        }, seconds: 0.5f, sceneScale: sceneScale);
        // A level camera: its horizon crosses the middle of the view, where the sky's gradient is half way.
        var expected = clear == CameraClear.SolidColor ? Bottom : new Color((Top.R + Bottom.R) / 2f, (Top.G + Bottom.G) / 2f, (Top.B + Bottom.B) / 2f);
        var (r, g, b, _) = expected.ToBytes();
        foreach (var (x, y) in new[] { (100, 700), (640, 600), (1200, 700) })
        {
            var p = picture[x, y];
            Assert.True(Math.Abs(p.R - r) <= 8 && Math.Abs(p.G - g) <= 8 && Math.Abs(p.B - b) <= 8,
                $"{name}: pixel ({x}, {y}) is {p}, the background {(r, g, b)}");
        }
    }
}
