/*
 * Gives the cells of each animation clip row by clip id, converting frames to integers and flags
 * to booleans.
 */
namespace ValtrixKart.Data.Tables;

/// <summary>Animation clips per model: frames, wrap mode (its member name as text), callback and locks.</summary>
public sealed class ModelAnimationConfig : ConfigTable<ModelAnimationConfig>
{
    public ModelAnimationConfig() : base("ModelAnimationData") { }

    public string GetModelName(int id) => Text("ModelName", id);
    public string GetAnimationName(int id) => Text("AnimationName", id);
    public string GetCallBack(int id) => Text("CallBack", id);
    public int GetFirstFrame(int id) => Int("FirstFrame", id);
    public int GetLastFrame(int id) => Int("LastFrame", id);
    /// <summary>
    /// The wrap mode stays text here, so turning it into an enum member, and handling a name that
    /// matches none, falls to the caller.
    /// </summary>
    public string GetWrapMode(int id) => Text("WrapMode", id);
    public bool GetLoop(int id) => Bool("Loop", id);
    public bool GetLockRotation(int id) => Bool("LockRotation", id);
    public bool GetLockY(int id) => Bool("LockY", id);
}
