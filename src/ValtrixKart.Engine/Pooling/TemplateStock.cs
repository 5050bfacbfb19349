namespace ValtrixKart.Engine.Pooling;

/// <summary>A pool's objects of one template: how many it has built, out or parked, and those parked, taken again
/// last in, first out. One record, so that building or taking an object looks its template up once.</summary>
internal sealed class TemplateStock
{
    public Stack<PooledObject> Parked { get; } = new();
    public int Built { get; set; }
}
