using System.Runtime.InteropServices;
using System.Text;

namespace ValtrixKart.Engine.Raylib;

/// <summary>A zero-terminated UTF-8 copy of a string in native memory, for raylib calls that take one.</summary>
internal readonly unsafe struct NativeText : IDisposable
{
    private readonly byte* bytes;

    public NativeText(string text)
    {
        var count = Encoding.UTF8.GetByteCount(text);
        bytes = (byte*)NativeMemory.Alloc((nuint)count + 1);
        Encoding.UTF8.GetBytes(text, new Span<byte>(bytes, count));
        bytes[count] = 0;
    }

    public sbyte* Pointer => (sbyte*)bytes;

    public void Dispose() => NativeMemory.Free(bytes);
}
