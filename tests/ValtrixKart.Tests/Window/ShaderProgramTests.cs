using ValtrixKart.Engine.Raylib.Shaders;

namespace ValtrixKart.Tests.Window;

public class ShaderProgramTests
{
    /// <summary>The first frame that sets a program's uniforms (the blur's, at a race's first boost) finds their
    /// places in the table made with the program.</summary>
    [WindowFact]
    public void AProgramFindsItsUniformsFirstTimeWithoutAllocating()
    {
        using var window = WindowScene.Open();
        using var program = ShaderProgram.Compile("radial blur", ShaderSources.ScreenVertex, ShaderSources.RadialBlurFragment)!;
        string[] uniforms = ["center", "sampleDistance", "sampleStrength", "fade", "texture0", "mvp", "colDiffuse"];
        using (var other = ShaderProgram.Compile("radial blend", ShaderSources.ScreenVertex, ShaderSources.RadialBlendFragment)!)
            other.Location("blurred");
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var uniform in uniforms) program.Location(uniform);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(program.Location("center") >= 0);
        Assert.Equal(0, bytes);
    }
}
