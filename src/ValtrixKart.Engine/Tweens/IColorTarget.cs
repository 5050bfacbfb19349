using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Tweens;

/// <summary>Anything with a colour that colour and alpha tweens can drive (sprites, materials, texts).
/// When it is a component, its tweens end with its object.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
