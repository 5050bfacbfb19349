using System.Numerics;

namespace ValtrixKart.Race.Karts;

/// <summary>
/// The kart effects kart motion plays: the drift sparks and tyre traces at the wheels and the stun and
/// lightning effects. The kart's effect player implements it; without one a kart shows nothing.
/// </summary>
public interface IKartEffects
{
    /// <summary>Shows the sparks, each pointing along <paramref name="along"/> (the road's direction).</summary>
    void ShowSpark(Vector3 along);
    void HideSpark();
    /// <summary>Shows the tyre traces, each pointing along <paramref name="along"/> (against the road).</summary>
    void ShowTrace(Vector3 along);
    void HideTrace();
    /// <summary>The stun stars for 1.5 s.</summary>
    void PlayVertigo();
    /// <summary>The lightning strike for 2 s.</summary>
    void PlayLighting();
}
