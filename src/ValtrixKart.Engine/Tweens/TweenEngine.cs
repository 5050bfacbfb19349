namespace ValtrixKart.Engine.Tweens;

/// <summary>Runs every tween once per frame after the timers.</summary>
public sealed class TweenEngine
{
    internal void Update(float deltaTime) { }
    internal void Clear() { }
}
