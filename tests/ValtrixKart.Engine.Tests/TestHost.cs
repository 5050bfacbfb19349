/*
 * Builds the engine on a fresh temporary folder that nothing else uses, and steps it frame by
 * frame through `Step`.
 */
using ValtrixKart.Engine.Hosting;

namespace ValtrixKart.Engine.Tests;

/// <summary>A headless host on a temporary data folder, torn down with the test.</summary>
public sealed class TestHost : IDisposable
{
    public TestHost(int seed = 1, string? resourcesRoot = null, bool drawsNothing = false)
    {
        DataDir = Directory.CreateTempSubdirectory("vk-engine-tests").FullName;
        Headless = new HeadlessHost(new EngineOptions { Seed = seed, DataDir = DataDir, ResourcesRoot = resourcesRoot, DrawsNothing = drawsNothing });
    }

    public string DataDir { get; }
    public HeadlessHost Headless { get; }
    public EngineHost Host => Headless.Host;

    public void Step(int frames = 1) => Headless.Run(frames);

    public void Dispose()
    {
        Headless.Dispose();
        // The host is disposed first because this folder is its DataDir. A failed delete
        // (IOException) is swallowed so that leftovers don't fail a finished test; other
        // exceptions still surface.
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
