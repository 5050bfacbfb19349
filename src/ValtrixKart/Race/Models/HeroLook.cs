using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Models;

/// <summary>
/// How one hero looks: its template names, its colours and its silhouette. The kart wears
/// <see cref="Main"/> with <see cref="Accent"/> stripes; the driver's suit is <see cref="Suit"/>.
/// </summary>
/// <param name="Type">Hero type, the hundreds of a hero model id (1 to 5).</param>
/// <param name="Key">The hero's name in template names ("Prenn" gives "PrennKart" and "PrennMecha").</param>
public sealed record HeroLook(int Type, string Key, HeroStyle Style, Color Main, Color Accent, Color Suit, Color Skin, Color Hair, float Height)
{
    public const string KartSuffix = "Kart";
    public const string MechaSuffix = "Mecha";

    public string KartTemplate => Key + KartSuffix;
    public string MechaTemplate => Key + MechaSuffix;
}
