namespace ValtrixKart.Engine.Pooling;

/// <summary>Named pools of objects built from templates.</summary>
public sealed class PoolRegistry
{
}
