using Raylib_cs;
using System.Numerics;
using ValtrixKart.Engine.Raylib.Shaders;

namespace ValtrixKart.Engine.Raylib.Ui;

/// <summary>
/// The UI's triangles for the frame in one vertex buffer, uploaded once and drawn with raylib's default shader
/// in one call per run of the same atlas and clip. (A shader picking the atlas per vertex would save calls,
/// but the software renderer then samples both atlases for every pixel, which costs far more.) Text outlines
/// draw with their own shader from the font's outline field.
/// </summary>
internal sealed unsafe class UiBatch : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private static readonly int Stride = sizeof(UiPoint);

    private readonly uint shaderId = Rlgl.GetShaderIdDefault();
    private readonly int mvpLocation;
    private readonly int colorLocation;
    private readonly uint vertexArray;
    private readonly ShaderProgram? outline = ShaderProgram.Compile("text outline", ShaderSources.ScreenVertex, ShaderSources.OutlineFragment);
    private Matrix4x4 mvp;
    private bool outlining;
    private uint buffer;
    private int capacity;
    private UiPoint[] points = new UiPoint[4096];

    public UiBatch()
    {
        fixed (byte* name = "mvp\0"u8) mvpLocation = Rlgl.GetLocationUniform(shaderId, (sbyte*)name);
        fixed (byte* name = "colDiffuse\0"u8) colorLocation = Rlgl.GetLocationUniform(shaderId, (sbyte*)name);
        vertexArray = Rlgl.LoadVertexArray();
    }

    public int Count { get; private set; }
    /// <summary>False when the outline shader did not compile: texts are then drawn without outlines.</summary>
    public bool CanOutline => outline != null;

    public void Clear() => Count = 0;

    public void Add(in UiPoint point)
    {
        if (Count == points.Length) Array.Resize(ref points, Count * 2);
        points[Count++] = point;
    }

    public void Add(ReadOnlySpan<UiPoint> span)
    {
        if (Count + span.Length > points.Length) Array.Resize(ref points, Math.Max(Count + span.Length, points.Length * 2));
        span.CopyTo(points.AsSpan(Count));
        Count += span.Length;
    }

    /// <summary>Uploads the frame's points and readies the shader and the buffer.</summary>
    public void Begin()
    {
        var bytes = Count * Stride;
        if (bytes > capacity) Grow(bytes);
        fixed (UiPoint* data = points) Rlgl.UpdateVertexBuffer(buffer, data, bytes, 0);
        mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        if (outline != null)
        {
            Rlgl.EnableShader(outline.Shader.Id);
            Rlgl.SetUniformMatrix(outline.Location("mvp"), mvp);
        }
        outlining = false;
        Rlgl.EnableShader(shaderId);
        Rlgl.SetUniformMatrix(mvpLocation, mvp);
        // The shader keeps the last tint a mesh was drawn with through raylib's materials.
        var white = Vector4.One;
        Rlgl.SetUniform(colorLocation, &white, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableVertexArray(vertexArray);
    }

    /// <summary>Draws points [first, first + count) sampling <paramref name="texture"/>.</summary>
    public void Draw(int first, int count, uint texture)
    {
        if (outlining)
        {
            Rlgl.EnableShader(shaderId);
            outlining = false;
        }
        Rlgl.EnableTexture(texture);
        Rlgl.DrawVertexArray(first, count);
    }

    /// <summary>Draws outline points [first, first + count) from an outline field <paramref name="fieldRange"/>
    /// atlas pixels deep, <paramref name="width"/> window pixels wide.</summary>
    public void DrawOutline(int first, int count, Texture2D field, float fieldRange, float width)
    {
        if (!outlining)
        {
            Rlgl.EnableShader(outline!.Shader.Id);
            outlining = true;
        }
        outline!.Set("outlineWidth", width, ShaderUniformDataType.Float);
        outline.Set("fieldRange", fieldRange, ShaderUniformDataType.Float);
        outline.Set("textureWidth", (float)field.Width, ShaderUniformDataType.Float);
        Rlgl.EnableTexture(field.Id);
        Rlgl.DrawVertexArray(first, count);
    }

    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        Rlgl.UnloadVertexArray(vertexArray);
        outline?.Dispose();
    }

    /// <summary>A larger buffer, wired into the vertex array at the default shader's locations.</summary>
    private void Grow(int bytes)
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        capacity = Math.Max(bytes, capacity * 2);
        Rlgl.EnableVertexArray(vertexArray);
        buffer = Rlgl.LoadVertexBuffer(null, capacity, true);
        Rlgl.SetVertexAttribute(0, 2, GlFloat, false, Stride, UiPoint.PositionOffset);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, GlFloat, false, Stride, UiPoint.UvOffset);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(3, 4, GlUnsignedByte, true, Stride, UiPoint.ColorOffset);
        Rlgl.EnableVertexAttribute(3);
        Rlgl.DisableVertexArray();
    }
}
