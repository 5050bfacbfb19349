namespace ValtrixKart.Race.Scenery;

/// <summary>What lies beside the kerbs of a scene's road.</summary>
public enum SceneSurface
{
    /// <summary>A darker verge of grass.</summary>
    Verge,
    /// <summary>Packed dirt shoulders with tyre-worn bands.</summary>
    Dirt,
    /// <summary>A frozen edge of ice and a bank of snow.</summary>
    Ice,
    /// <summary>Glowing neon lines along both edges of the asphalt.</summary>
    Neon,
    /// <summary>Sand blown over the shoulders.</summary>
    Sand,
}
