namespace ValtrixKart.Screens.Race;

/// <summary>Where the HUD's moving parts stand for a race fraction or an offset: the progress bar and the tip.</summary>
public static class HudLayout
{
    /// <summary>The progress bar's width in canvas units between its first and last marker position.</summary>
    public const float BarLength = 162f;
    public const float BarStart = -6f;
    public const float TipRange = 240f;

    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : float.IsNaN(value) ? 0f : value;

    /// <summary>The filled part's right edge: it runs from a fifth of the bar to the whole bar.</summary>
    public static float ProgressFill(float fraction) => Clamp01(fraction) * 0.8f + 0.2f;

    /// <summary>Local x of a kart's icon on the progress bar.</summary>
    public static float ProgressX(float fraction) => Clamp01(fraction) * BarLength + BarStart;

    /// <summary>Local x of an opponent's marker from its distance and the race's length.</summary>
    public static float MarkerX(float moveLen, float totalPathLen) =>
        ProgressX(totalPathLen > 0f ? moveLen / totalPathLen : 0f);

    /// <summary>Local x of the warning about the kart close behind, from its offset share.</summary>
    public static float OpponentTipX(float xPercent) => Clamp01(xPercent) * TipRange - TipRange / 2f;
}
