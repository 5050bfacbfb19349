using ValtrixKart.Engine.Routines;

namespace ValtrixKart.Engine.Scenes;

/// <summary>A scene being built over frames.</summary>
public sealed class SceneLoad : IRunHandle
{
    internal SceneLoad(string name) => Name = name;

    public string Name { get; }
    /// <summary>0 to 1, as reported by the scene's builder.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool Failed { get; internal set; }

    public void Cancel() => IsDone = true;
}
