using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.UI;

/// <summary>Outline and drop shadow of a text, in canvas units; colours carry the text's inherited alpha.</summary>
public readonly record struct TextEffects(bool Outline, Color OutlineColor, float OutlineWidth, bool Shadow, Color ShadowColor, Vector2 ShadowOffset);
