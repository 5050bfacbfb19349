namespace ValtrixKart.Engine.Core;

/// <summary>Null-safe liveness tests: a destroyed object tests as gone.</summary>
public static class ObjectExtensions
{
    public static bool IsAlive(this GameObject? gameObject) => gameObject is { IsDestroyed: false };
    public static bool IsAlive(this Component? component) => component is { IsDestroyed: false };
}
