using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.UI;

/// <summary>
/// One character to draw: <see cref="Position"/> is the top-left corner of its cell on the canvas, <see cref="Size"/>
/// the font size in canvas units; the colour runs from <see cref="Top"/> at the cell's top to <see cref="Bottom"/>.
/// </summary>
public readonly record struct UiGlyph(int CodePoint, Vector2 Position, float Size, float Advance, Color Top, Color Bottom);
