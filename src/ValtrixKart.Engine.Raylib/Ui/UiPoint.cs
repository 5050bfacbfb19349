using System.Numerics;
using System.Runtime.InteropServices;
using EngineColor = ValtrixKart.Engine.Core.Color;

namespace ValtrixKart.Engine.Raylib.Ui;

/// <summary>A UI vertex as the GPU reads it: window pixels, atlas uv, colour bytes.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct UiPoint
{
    public const int PositionOffset = 0;
    public const int UvOffset = 8;
    public const int ColorOffset = 16;

    public readonly Vector2 Position;
    public readonly Vector2 Uv;
    public readonly uint Color;

    public UiPoint(Vector2 position, Vector2 uv, uint color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }

    /// <summary>The colour as the four bytes r, g, b, a in memory order.</summary>
    public static uint Pack(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return BitConverter.IsLittleEndian ? (uint)(r | g << 8 | b << 16 | a << 24) : (uint)(a | b << 8 | g << 16 | r << 24);
    }
}
