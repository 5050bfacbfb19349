using Raylib_cs;
using ValtrixKart.Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Engine.Raylib.Shaders;

/// <summary>A shader compiled from source in memory, with its uniform locations looked up once.</summary>
internal sealed class ShaderProgram : IDisposable
{
    /// <summary>Room for every uniform a program sets, so the first frame that uses one (the blur at a race's first
    /// boost) finds its places without growing the table.</summary>
    private const int UniformRoom = 16;
    private readonly Dictionary<string, int> locations = new(UniformRoom, StringComparer.Ordinal);

    private ShaderProgram(Shader shader) => Shader = shader;

    public Shader Shader { get; }

    /// <summary>The compiled program, or null (and an error in the log) when it does not compile or link.</summary>
    public static ShaderProgram? Compile(string name, string vertex, string fragment)
    {
        var shader = Rl.LoadShaderFromMemory(vertex, fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Error($"Shader '{name}' failed to compile; drawing without it.");
            return null;
        }
        return new ShaderProgram(shader);
    }

    public int Location(string uniform)
    {
        if (!locations.TryGetValue(uniform, out var loc))
        {
            loc = Rl.GetShaderLocation(Shader, uniform);
            locations[uniform] = loc;
        }
        return loc;
    }

    public void Set<T>(string uniform, T value, ShaderUniformDataType type) where T : unmanaged =>
        Rl.SetShaderValue(Shader, Location(uniform), value, type);

    public void Dispose() => Rl.UnloadShader(Shader);
}
