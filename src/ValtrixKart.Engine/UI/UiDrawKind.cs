namespace ValtrixKart.Engine.UI;

public enum UiDrawKind
{
    /// <summary>Triangles of <see cref="UiDrawList.Vertices"/>, textured with the item's sprite (every 3 vertices one triangle).</summary>
    Triangles,
    /// <summary>Characters of <see cref="UiDrawList.Glyphs"/> with the item's outline and shadow.</summary>
    Text,
    /// <summary>Triangles showing the picture of the item's <see cref="UiDrawItem.Camera"/> (uvs 0 to 1 over it, up from its bottom).</summary>
    CameraPicture,
}
