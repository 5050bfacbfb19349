using System.Numerics;
using ValtrixKart.Engine.Particles;

namespace ValtrixKart.Engine.Rendering;

/// <summary>
/// The scene's cameras, mesh renderers and lines, as the backend walks them after each frame. Components join
/// when enabled on an active object and leave when disabled, so the lists hold only what can be drawn.
/// Nothing here allocates per frame: the backend passes its own lists to <see cref="CollectVisible"/>.
/// </summary>
public sealed class RenderRegistry
{
    private readonly DepthOrderedList<Camera> cameras = new(static c => c.Depth);
    /// <summary>Room for a busy race's renderers (and the backend's lists of them), so that one switched on in a
    /// race frame makes no bigger list.</summary>
    public const int RendererRoom = 1024;
    private readonly List<MeshRenderer> renderers = new(RendererRoom);
    private readonly List<LineRenderer> lines = new();
    /// <summary>Room for a busy scene's effects (here and in the backend), so an effect that starts makes no bigger list.</summary>
    public const int EmitterRoom = 256;
    private readonly List<ParticleEmitter> emitters = new(EmitterRoom);
    private readonly List<TrailRenderer> trails = new();
    private readonly DrawOrder drawOrder = new();
    private readonly Comparison<MeshRenderer> compare;
    private long sequence;

    internal RenderRegistry() => compare = drawOrder.Compare;

    public const string RadialBlurShader = "Custom/RadialBlurShader";
    public const string MotionBlurShader = "Custom/CameraMotionBlurShader";

    public Lighting Lighting { get; } = new();

    /// <summary>Whether cameras can take full-screen image effects; the backend clears it when it cannot.</summary>
    public bool ImageEffectsSupported { get; set; } = true;

    /// <summary>The image-effect shaders the backend can run, by name; it drops those that fail to compile.</summary>
    public HashSet<string> Shaders { get; } = new(StringComparer.Ordinal) { RadialBlurShader, MotionBlurShader };
    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<LineRenderer> Lines => lines;
    /// <summary>Emitters enabled on active objects, with or without live particles.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => emitters;
    /// <summary>Trails that have points to draw (a trail stays listed while its marks fade after it stops).</summary>
    public IReadOnlyList<TrailRenderer> Trails => trails;

    /// <summary>Enabled cameras from the lowest depth up (equal depths in the order they were enabled).</summary>
    public IReadOnlyList<Camera> Cameras => cameras.Items;

    /// <summary>
    /// Fills the two lists with the renderers this camera draws (layer in its cull mask, a mesh set, some opacity, and
    /// bounds that reach into its view): opaque ones by render queue, then translucent ones (or fading: colour alpha below 1)
    /// by render queue and farthest first.
    /// </summary>
    public void CollectVisible(Camera camera, List<MeshRenderer> opaque, List<MeshRenderer> translucent)
    {
        opaque.Clear();
        translucent.Clear();
        var view = new ViewVolume(camera);
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // A wholly faded object would blend into no pixel: it is left out rather than drawn for nothing.
            if (r.Mesh == null || r.Material.Color.A <= 0f || !camera.Draws(r.GameObject.Layer) || !view.MaySee(r)) continue;
            // A fading object (a blinking kart) blends, so that it never cuts holes into what lies behind it.
            (r.Material.Translucent || r.Material.Color.A < 1f ? translucent : opaque).Add(r);
        }
        drawOrder.Eye = camera.Transform.Position;
        drawOrder.ByDistance = false;
        opaque.Sort(compare);
        drawOrder.ByDistance = true;
        translucent.Sort(compare);
    }

    /// <summary>Fills <paramref name="visible"/> with the trails that have points left at <paramref name="now"/>;
    /// trails switched off whose marks have all faded leave the registry.</summary>
    public void CollectTrails(float now, List<TrailRenderer> visible)
    {
        visible.Clear();
        for (var i = trails.Count - 1; i >= 0; i--)
        {
            var trail = trails[i];
            if (trail.Expire(now))
            {
                if (trail.IsActiveAndEnabled || trail.KeepMarks) visible.Add(trail);
            }
            else if (!trail.IsActiveAndEnabled) trail.Unlist();
        }
    }

    internal void Add(Camera camera) => cameras.Add(camera);
    internal void Remove(Camera camera) => cameras.Remove(camera);
    internal void MarkCamerasUnsorted() => cameras.MarkUnsorted();

    internal void Add(MeshRenderer renderer)
    {
        if (renderer.registryIndex >= 0) return;
        renderer.order = ++sequence;
        renderer.registryIndex = renderers.Count;
        renderers.Add(renderer);
    }

    /// <summary>The last renderer takes the place of the one leaving: drawing sorts by <c>order</c>, not by place.</summary>
    internal void Remove(MeshRenderer renderer)
    {
        var at = renderer.registryIndex;
        if (at < 0 || at >= renderers.Count || renderers[at] != renderer) return;
        var last = renderers[^1];
        renderers[at] = last;
        last.registryIndex = at;
        renderers.RemoveAt(renderers.Count - 1);
        renderer.registryIndex = -1;
    }
    internal void Add(LineRenderer line) => lines.Add(line);
    internal void Remove(LineRenderer line) => lines.Remove(line);
    internal void Add(ParticleEmitter emitter) => emitters.Add(emitter);
    internal void Remove(ParticleEmitter emitter)
    {
        // Searched from the end: effects are short-lived, the latest is usually the one that stops.
        var at = emitters.LastIndexOf(emitter);
        if (at >= 0) emitters.RemoveAt(at);
    }
    internal void Add(TrailRenderer trail) => trails.Add(trail);
    internal void Remove(TrailRenderer trail) => trails.Remove(trail);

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
