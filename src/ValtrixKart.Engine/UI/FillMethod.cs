namespace ValtrixKart.Engine.UI;

public enum FillMethod
{
    /// <summary>Fills from the left edge (origin 0) or the right edge (origin 1).</summary>
    Horizontal,
    /// <summary>Fills from the bottom edge (origin 0) or the top edge (origin 1).</summary>
    Vertical,
    /// <summary>Sweeps round the centre starting at the bottom (origin 0), right (1), top (2) or left (3).</summary>
    Radial360,
}
