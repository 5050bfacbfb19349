using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;

namespace ValtrixKart.Race.Effects;

/// <summary>
/// Quads hung in front of the race camera that cover its view, drawn last and without light: the speed lines,
/// the lightning flash and the ink blots are drawn as such overlays on the picture.
/// </summary>
public static class ScreenOverlay
{
    /// <summary>Drawn after every other see-through thing in the world.</summary>
    public const int Queue = 5000;

    /// <summary>A quad of sprite <paramref name="sprite"/> that fills the view of a camera with the given field of
    /// view, seen from <paramref name="distance"/> in front of it; <paramref name="cover"/> above 1 overfills.</summary>
    public static MeshRenderer Quad(Transform parent, string name, string sprite, Color color, float distance, float fieldOfView, float cover = 1.1f)
    {
        var height = 2f * distance * MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f) * cover;
        var width = height * 16f / 9f;
        var go = new GameObject(name, parent);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Shapes.Quad(width, height, Color.White);
        r.Material = new Material(color) { Texture = sprite, Unlit = true, Translucent = true, RenderQueue = Queue };
        return r;
    }
}
