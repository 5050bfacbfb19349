using System.Collections.Concurrent;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;

namespace ValtrixKart.Race.Models;

/// <summary>
/// The baked meshes of every hero, made on first use and shared by all copies of a model for the whole run
/// (meshes never change once built, so sharing them across scenes and tests is safe).
/// </summary>
public static class ModelMeshCache
{
    private static readonly ConcurrentDictionary<int, KartMeshes> Karts = new();
    private static readonly ConcurrentDictionary<int, DriverMeshes> Drivers = new();
    private static readonly ConcurrentDictionary<int, MechaMeshes> Mechas = new();
    private static readonly Lazy<Mesh> ShadowDisc = new(() => Shapes.Cylinder(1f, 0.02f, Color.Black, 20));

    private static readonly Lazy<Mesh> BlankMesh = new(() => new MeshBuilder().Build("Blank"));

    public static KartMeshes Kart(HeroLook look) => DrawsNothing ? KartMeshes.Blank(BlankMesh.Value) : Karts.GetOrAdd(look.Type, _ => KartMeshes.Build(look));
    public static DriverMeshes Driver(HeroLook look) => DrawsNothing ? DriverMeshes.Blank(BlankMesh.Value) : Drivers.GetOrAdd(look.Type, _ => DriverMeshes.Build(look));
    public static MechaMeshes Mecha(HeroLook look) => DrawsNothing ? MechaMeshes.Blank(BlankMesh.Value) : Mechas.GetOrAdd(look.Type, _ => MechaMeshes.Build(look));

    /// <summary>A run that draws nothing gives its models one blank mesh (the parts and their poses stay), and
    /// caches none of it, so a later run that draws bakes the real ones.</summary>
    internal static bool DrawsNothing => Runtime.IsRunning && Runtime.Current.Options.DrawsNothing;

    /// <summary>The one mesh of every model in a run that draws nothing.</summary>
    internal static Mesh Blank => BlankMesh.Value;

    /// <summary>A flat disc of radius 1 that reads as a soft shadow when drawn dark and translucent.</summary>
    public static Mesh Shadow => ShadowDisc.Value;

    /// <summary>The material of a shadow under a model: black, partly see-through, not lit.</summary>
    public static Material ShadowMaterial() => new(new Color(0f, 0f, 0f, 0.38f)) { Unlit = true, Translucent = true, RenderQueue = -10 };
}
