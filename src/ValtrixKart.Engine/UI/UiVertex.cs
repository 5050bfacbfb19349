using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.UI;

/// <summary>A corner of a UI triangle: canvas position, uv within the sprite's picture (0,0 lower left, y up), colour.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color);
