using System.Collections.Concurrent;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;
using ValtrixKart.Race.Models;

namespace ValtrixKart.Race.Effects;

/// <summary>
/// The effects' meshes, built once per shape and shared by every copy of every effect (meshes never change once
/// built; an effect tints its own material). A run that draws nothing builds none: every effect part gets the
/// blank mesh, and a later run that draws builds the real ones.
/// </summary>
public static class EffectMeshes
{
    private static readonly ConcurrentDictionary<string, Mesh> Built = new(StringComparer.Ordinal);

    /// <summary>A white ring of radius 1 lying flat, its tube <paramref name="tube"/> thick.</summary>
    public static Mesh Ring(float tube, int segments) =>
        Shared($"Ring{tube}/{segments}", static k => Shapes.Torus(1f, k.tube, Color.White, k.segments, 4), (tube, segments));

    /// <summary>A white sphere of radius 1.</summary>
    public static Mesh Bubble() => Shared("Bubble", static _ => Shapes.Sphere(1f, Color.White, 20, 12), 0);

    /// <summary>A white square quad of side <paramref name="size"/>, for sprites.</summary>
    public static Mesh Square(float size) => Shared($"Square{size}", static s => Shapes.Quad(s, s, Color.White), size);

    /// <summary>The mesh <paramref name="build"/> makes from <paramref name="arg"/>, built the first time
    /// <paramref name="key"/> is asked for.</summary>
    public static Mesh Shared<TArg>(string key, Func<TArg, Mesh> build, TArg arg) =>
        ModelMeshCache.DrawsNothing ? ModelMeshCache.Blank : Built.GetOrAdd(key, static (_, a) => a.build(a.arg), (build, arg));
}
