namespace ValtrixKart.Engine.Pooling;

/// <summary>How many objects of a template to keep ready in a pool (see <see cref="ObjectPool.Prewarm"/>). A named
/// struct, not a tuple: lists of it are compiled ahead of time with the game, lists of a tuple of a text at first use.</summary>
public readonly record struct TemplateCount(string Template, int Count);
