namespace ValtrixKart.Engine.Core;

/// <summary>
/// Marks a component that only makes the look (a spin, particles, a trail): in a run that draws nothing
/// (<see cref="Hosting.EngineOptions.DrawsNothing"/>) its FixedUpdate, Update and LateUpdate do not run. Awake,
/// OnEnable, Start, OnDisable and OnDestroy run as in any run, so what it sets up and takes down stays the same.
/// A look-only component must not change what the rules read.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class LookOnlyAttribute : Attribute
{
}
