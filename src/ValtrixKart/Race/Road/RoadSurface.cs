using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Physics;

namespace ValtrixKart.Race.Road;

/// <summary>
/// The drivable shape of a road model, kept on its root. For the authoring tools it can stand in for the
/// model's geometry with box colliders, one per short stretch, each spanning the road from kerb to kerb,
/// so that rays find the road's edges and its surface.
/// </summary>
public sealed class RoadSurface : Component
{
    /// <summary>Path samples covered by one collider box: short enough to follow the tightest bends.</summary>
    public const int StretchSamples = 10;
    /// <summary>Depth of the collider boxes below the surface.</summary>
    public const float ColliderDepth = 1f;
    /// <summary>How far the collider boxes reach above the surface, about the height of a kerb.</summary>
    public const float ColliderTop = 0.1f;
    /// <summary>
    /// Extra length of each box, so that neighbouring boxes leave no gap at the inner kerb of the tightest bends
    /// (a radius of 45 turns a stretch by about 5 degrees, opening 2 units at 23 from the centre).
    /// </summary>
    public const float Overlap = 4f;
    private const string CollidersName = "Colliders";

    public RoadPath Path { get; set; } = new(new List<Vector3>());

    public bool HasColliders => Transform.Find(CollidersName) != null;

    /// <summary>Gives every road surface of a model its colliders (a surface that has them keeps them).</summary>
    public static void AddMeshCollider(Transform? roadModel) => Walk(roadModel, s => s.AddColliders());

    /// <summary>Takes the colliders of every road surface of a model away at once.</summary>
    public static void RemoveMeshCollider(Transform? roadModel) => Walk(roadModel, s => s.RemoveColliders());

    private static void Walk(Transform? roadModel, Action<RoadSurface> action)
    {
        if (roadModel == null || !roadModel.GameObject.IsAlive())
        {
            Log.Warning("No Road Model");
            return;
        }
        var surfaces = new List<RoadSurface>();
        roadModel.GameObject.GetComponentsInChildren(surfaces, includeInactive: true);
        foreach (var surface in surfaces) action(surface);
    }

    public void AddColliders()
    {
        if (HasColliders) return;
        var holder = new GameObject(CollidersName, Transform);
        var s = Path.Samples;
        const float width = 2f * RoadModelBuilder.OuterHalfWidth;
        for (var i = 0; i + 1 < s.Count; i += StretchSamples)
        {
            var a = Transform.TransformPoint(s[i]);
            var b = Transform.TransformPoint(s[Math.Min(i + StretchSamples, s.Count - 1)]);
            var along = b - a;
            if (along.LengthSquared() < 1e-8f) continue;
            var box = new GameObject("Stretch" + i, holder.Transform);
            box.Transform.Position = (a + b) * 0.5f + new Vector3(0f, (ColliderTop - ColliderDepth) * 0.5f, 0f);
            box.Transform.Rotation = MathUtil.LookRotation(along, Vector3.UnitY);
            box.AddComponent<BoxCollider>().Size = new Vector3(width, ColliderDepth + ColliderTop, along.Length() + Overlap);
        }
    }

    public void RemoveColliders()
    {
        var holder = Transform.Find(CollidersName);
        if (holder != null) GameObject.Destroy(holder.GameObject);
    }
}
