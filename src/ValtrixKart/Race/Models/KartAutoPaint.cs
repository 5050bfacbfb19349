using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Race.Models;

/// <summary>
/// Picks the kart body's paint when the body is enabled: the tag of the body's parent (the kart model's root)
/// "player_1", "player_2" or "player_5" makes the matching texture the body material's main texture; any
/// other tag leaves the material as it is.
/// </summary>
public sealed class KartAutoPaint : Component
{
    public const string Player1Tag = "player_1", Player2Tag = "player_2", Player5Tag = "player_5";

    public MeshRenderer? carBodyMeshRenderer;
    /// <summary>Sprite names of the three body textures (set on the template).</summary>
    public string? texturePlayer1;
    public string? texturePlayer2;
    public string? texturePlayer5;

    protected override void OnEnable()
    {
        var body = carBodyMeshRenderer;
        if (body == null) return;
        var texture = body.Transform.Parent?.GameObject.Tag switch
        {
            Player1Tag => texturePlayer1,
            Player2Tag => texturePlayer2,
            Player5Tag => texturePlayer5,
            _ => null,
        };
        if (texture != null) body.Material.Texture = texture;
    }
}
