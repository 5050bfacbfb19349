namespace ValtrixKart.Engine.Animation;

/// <summary>The current state of an animator: its name, the hash of the name, where it is and how long it lasts.</summary>
public readonly record struct AnimatorStateInfo(string Name, int ShortNameHash, float NormalizedTime, float Length)
{
    public bool IsName(string name) => Name == name;
}
