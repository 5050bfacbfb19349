using Raylib_cs;
using ValtrixKart.Engine.Raylib;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Tests.Window;

public class CompilerPagesTests
{
    private const string Llvm = "/usr/lib/x86_64-linux-gnu/libLLVM-15.so.1";

    // Each mapping: its header and the two counts of pages it holds apart from the file's.
    private static string Mapping(string range, string perms, string path, int privateDirty = 0, int anonymous = 0) =>
        $"{range} {perms} 00000000 fe:00 331793                     {path}\n" +
        "Size:               8312 kB\nRss:                8292 kB\n" +
        $"Private_Clean:      8292 kB\nPrivate_Dirty:   {privateDirty,8} kB\nAnonymous:       {anonymous,8} kB\n" +
        "VmFlags: rd mr mw me\n";

    public static TheoryData<string, string, bool> Mappings => new()
    {
        { "the compiler's code", Mapping("7f5074e00000-7f507b57c000", "r-xp", Llvm), true },
        { "its read-only tables", Mapping("7f507b57d000-7f507bd9b000", "r--p", Llvm), true },
        { "another distribution's name", Mapping("7f5074e00000-7f507b57c000", "r-xp", "/usr/lib64/libLLVM.so.18.1"), true },
        { "the runtime's compiler", Mapping("7fcddeeb1000-7fcddf276000", "r-xp", "/usr/share/dotnet/shared/Microsoft.NETCore.App/10.0.12/libclrjit.so"), true },
        { "its written relocations", Mapping("7f507b57d000-7f507bd9b000", "r--p", Llvm, privateDirty: 36), false },
        { "its data", Mapping("7f507bd9b000-7f507bde1000", "rw-p", Llvm), false },
        { "a page of its own", Mapping("7f5074e00000-7f507b57c000", "r-xp", Llvm, anonymous: 4), false },
        { "another library", Mapping("7fcdaa490000-7fcdab4da000", "r-xp", "/usr/lib/x86_64-linux-gnu/dri/swrast_dri.so"), false },
        { "anonymous memory", Mapping("7fcd6c01d000-7fcd6ca06000", "rw-p", ""), false },
    };

    // Letting a written page go would lose what was written: a crash at the next compile, far from here.
    [Theory]
    [MemberData(nameof(Mappings))]
    public void OnlyTheCompilersUnwrittenFilePagesAreLetGo(string what, string mapping, bool released)
    {
        // Amid other mappings, first and last, so a mapping's counts are never read as its neighbour's.
        var other = Mapping("7fda561c9000-7fda5668a000", "r-xp", "/usr/lib/libcoreclr.so", privateDirty: 12);
        foreach (var smaps in new[] { mapping + other, other + mapping })
        {
            var found = new (nint, nuint)[4];
            var count = CompilerPages.Releasable(System.Text.Encoding.ASCII.GetBytes(smaps), found);
            var header = mapping.Split(' ')[0].Split('-');
            var expected = (Start: (nint)Convert.ToInt64(header[0], 16), Length: (nuint)(Convert.ToInt64(header[1], 16) - Convert.ToInt64(header[0], 16)));
            Assert.True(released ? count == 1 && found[0] == expected : count == 0, what);
        }
    }

    // The pages come back when the next shader compiles: a program made after the release draws as one made before.
    [WindowFact]
    public void AfterTheReleaseTheShaderCompilersCodeIsOutOfMemoryAndANewShaderStillDraws()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var window = WindowScene.Open();
        Draw(null);
        Assert.True(CompilerPages.Release());
        Assert.True(ShaderCompilerCodeResidentKb() < 1024, $"{ShaderCompilerCodeResidentKb()} kB of the shader compiler's code still resident");
        var shader = Rl.LoadShaderFromMemory(null, """
            #version 330
            out vec4 finalColor;
            void main() { finalColor = vec4(0.0, 1.0, 0.0, 1.0); }
            """);
        try
        {
            Assert.NotEqual(Rlgl.GetShaderIdDefault(), shader.Id);
            var image = Draw(shader);
            var centre = Rl.GetImageColor(image, image.Width / 2, image.Height / 2);
            Rl.UnloadImage(image);
            Assert.Equal((0, 255, 0), (centre.R, centre.G, centre.B));
        }
        finally
        {
            Rl.UnloadShader(shader);
        }
    }

    // A frame with a red rectangle over the window's middle, drawn with the shader given (null: raylib's own).
    private static Image Draw(Shader? shader)
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(Color.Black);
        if (shader is { } s) Rl.BeginShaderMode(s);
        Rl.DrawRectangle(Rl.GetScreenWidth() / 4, Rl.GetScreenHeight() / 4, Rl.GetScreenWidth() / 2, Rl.GetScreenHeight() / 2, Color.Red);
        if (shader != null) Rl.EndShaderMode();
        var image = Rl.LoadImageFromScreen();
        Rl.EndDrawing();
        return image;
    }

    // What the shader compiler's code holds in memory, in kB (0 where the renderer has none); its relocated
    // tables stay.
    private static long ShaderCompilerCodeResidentKb()
    {
        long total = 0;
        var inCompiler = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && !fields[0].EndsWith(':')) inCompiler = fields.Length >= 6 && fields[1] == "r-xp" && Path.GetFileName(fields[5]).StartsWith("libLLVM", StringComparison.Ordinal);
            else if (inCompiler && fields is ["Rss:", var kb, ..]) total += long.Parse(kb, System.Globalization.CultureInfo.InvariantCulture);
        }
        return total;
    }
}
