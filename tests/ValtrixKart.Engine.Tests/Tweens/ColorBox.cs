using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Tweens;

namespace ValtrixKart.Engine.Tests.Tweens;

/// <summary>A component with a colour, as a sprite has.</summary>
internal sealed class ColorBox : Component, IColorTarget
{
    public Color Color { get; set; } = Color.White;
}
