using System.Numerics;

namespace ValtrixKart.Engine.Rendering;

/// <summary>
/// The scene's cameras, mesh renderers and lines, as the backend walks them after each frame. Components join
/// when enabled on an active object and leave when disabled, so the lists hold only what can be drawn.
/// Nothing here allocates per frame: the backend passes its own lists to <see cref="CollectVisible"/>.
/// </summary>
public sealed class RenderRegistry
{
    private readonly DepthOrderedList<Camera> cameras = new(static c => c.Depth);
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<LineRenderer> lines = new();
    private readonly DrawOrder drawOrder = new();
    private readonly Comparison<MeshRenderer> compare;
    private long sequence;

    internal RenderRegistry() => compare = drawOrder.Compare;

    public Lighting Lighting { get; } = new();
    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<LineRenderer> Lines => lines;

    /// <summary>Enabled cameras from the lowest depth up (equal depths in the order they were enabled).</summary>
    public IReadOnlyList<Camera> Cameras => cameras.Items;

    /// <summary>
    /// Fills the two lists with the renderers this camera draws (layer in its cull mask, a mesh set):
    /// opaque ones by render queue, then translucent ones by render queue and farthest first.
    /// </summary>
    public void CollectVisible(Camera camera, List<MeshRenderer> opaque, List<MeshRenderer> translucent)
    {
        opaque.Clear();
        translucent.Clear();
        foreach (var r in renderers)
        {
            if (r.Mesh == null || !camera.Draws(r.GameObject.Layer)) continue;
            (r.Material.Translucent ? translucent : opaque).Add(r);
        }
        drawOrder.Eye = camera.Transform.Position;
        drawOrder.ByDistance = false;
        opaque.Sort(compare);
        drawOrder.ByDistance = true;
        translucent.Sort(compare);
    }

    internal void Add(Camera camera) => cameras.Add(camera);
    internal void Remove(Camera camera) => cameras.Remove(camera);
    internal void MarkCamerasUnsorted() => cameras.MarkUnsorted();

    internal void Add(MeshRenderer renderer)
    {
        renderer.order = ++sequence;
        renderers.Add(renderer);
    }

    internal void Remove(MeshRenderer renderer) => renderers.Remove(renderer);
    internal void Add(LineRenderer line) => lines.Add(line);
    internal void Remove(LineRenderer line) => lines.Remove(line);

    /// <summary>The sort key of renderers; a bound delegate made once, since sorting through an
    /// <see cref="IComparer{T}"/> wraps it in a new delegate every call.</summary>
    private sealed class DrawOrder
    {
        public Vector3 Eye;
        public bool ByDistance;

        public int Compare(MeshRenderer a, MeshRenderer b)
        {
            var queue = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
            if (queue != 0) return queue;
            if (ByDistance)
            {
                var da = Vector3.DistanceSquared(a.Transform.Position, Eye);
                var db = Vector3.DistanceSquared(b.Transform.Position, Eye);
                if (da != db) return db.CompareTo(da);
            }
            return a.order.CompareTo(b.order);
        }
    }
}
