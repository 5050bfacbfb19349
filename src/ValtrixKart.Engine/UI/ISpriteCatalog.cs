using System.Numerics;

namespace ValtrixKart.Engine.UI;

/// <summary>The pixel sizes of the sprites the backend paints; sliced and tiled sprites map their borders and tiles by them.</summary>
public interface ISpriteCatalog
{
    bool TryGetSize(string spriteName, out Vector2 pixelSize);
}
