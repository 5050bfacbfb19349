using System.Numerics;
using System.Runtime.InteropServices;

namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>
/// What the lit shader reads per drawn object, laid out as its instance attributes: the model-view-projection
/// matrix (its rows are GL's columns), the normal matrix's columns, the material's tint, atlas rectangle (zero
/// without a texture), texture offset and scale, and the unlit switch.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct MeshInstance
{
    public Matrix4x4 ModelViewProjection;
    public Vector3 Normal0;
    public Vector3 Normal1;
    public Vector3 Normal2;
    public Vector4 Tint;
    public Vector4 TextureRect;
    public Vector4 TextureTransform;
    public float Unlit;

    /// <summary>Whether the object samples a texture (a zero-width rectangle means it does not).</summary>
    public readonly bool IsTextured => TextureRect.Z != 0f;

    /// <summary>First attribute location of the instance data; the mesh's own take 0 to 3.</summary>
    public const int FirstLocation = 4;

    /// <summary>The attributes in order: components and byte offset of each.</summary>
    public static readonly (int Components, int Offset)[] Attributes =
    [
        (4, 0), (4, 16), (4, 32), (4, 48),
        (3, 64), (3, 76), (3, 88),
        (4, 100), (4, 116), (4, 132),
        (1, 148),
    ];

    /// <param name="model">The model matrix in GL's frame, row vectors.</param>
    /// <param name="viewProjection">The camera's view and projection, row vectors.</param>
    public static MeshInstance Create(in Matrix4x4 model, in Matrix4x4 viewProjection, Vector4 tint, Vector4 textureRect, Vector4 textureTransform, bool unlit)
    {
        // Normals go through the inverse transpose; with row vectors that is the inverse read by columns.
        Matrix4x4.Invert(model, out var inverse);
        return new MeshInstance
        {
            ModelViewProjection = model * viewProjection,
            Normal0 = new Vector3(inverse.M11, inverse.M21, inverse.M31),
            Normal1 = new Vector3(inverse.M12, inverse.M22, inverse.M32),
            Normal2 = new Vector3(inverse.M13, inverse.M23, inverse.M33),
            Tint = tint,
            TextureRect = textureRect,
            TextureTransform = textureTransform,
            Unlit = unlit ? 1f : 0f,
        };
    }
}
