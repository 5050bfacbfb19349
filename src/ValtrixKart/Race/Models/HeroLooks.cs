/*
 * Holds the fixed table of hero looks and finds an entry by hero type. ByType turns the type into
 * a list position, and any type outside the table falls back to the first entry, so callers get a
 * look for every number.
 */
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Models;

/// <summary>The five heroes' looks, by hero type.</summary>
public static class HeroLooks
{
    /// <summary>
    /// Order matters: the entry for a type must stand at index type - 1. Type 3 reads All[2],
    /// "Dalm", while 0 or 6 gives All[0], "Prenn". The colours run main, accent, suit, skin, hair.
    /// </summary>
    public static readonly IReadOnlyList<HeroLook> All = new[]
    {
        new HeroLook(1, "Prenn", HeroStyle.Racer, new Color(0.12f, 0.45f, 0.95f), new Color(1f, 1f, 1f), new Color(0.95f, 0.95f, 0.98f),
            new Color(1f, 0.82f, 0.66f), new Color(1f, 0.62f, 0.1f), 1f),
        new HeroLook(2, "Sorvek", HeroStyle.Merchant, new Color(0.1f, 0.58f, 0.35f), new Color(1f, 0.8f, 0.15f), new Color(0.58f, 0.32f, 0.78f),
            new Color(0.96f, 0.78f, 0.62f), new Color(0.25f, 0.16f, 0.1f), 1.05f),
        new HeroLook(3, "Dalm", HeroStyle.Guardian, new Color(0.85f, 0.16f, 0.14f), new Color(0.96f, 0.96f, 0.98f), new Color(0.98f, 0.74f, 0.16f),
            new Color(0.82f, 0.6f, 0.45f), new Color(0.2f, 0.2f, 0.22f), 1.12f),
        new HeroLook(4, "Nuvet", HeroStyle.Tinkerer, new Color(1f, 0.55f, 0.08f), new Color(0.45f, 0.2f, 0.7f), new Color(0.42f, 0.62f, 0.22f),
            new Color(1f, 0.84f, 0.7f), new Color(0.35f, 0.85f, 0.8f), 0.95f),
        new HeroLook(5, "Tevlu", HeroStyle.Dancer, new Color(1f, 0.45f, 0.7f), new Color(1f, 0.95f, 0.98f), new Color(0.98f, 0.9f, 0.95f),
            new Color(1f, 0.86f, 0.74f), new Color(0.55f, 0.25f, 0.75f), 0.98f),
    };

    /// <summary>The look of a hero type; the first hero's for any other value.</summary>
    public static HeroLook ByType(int type) => type >= 1 && type <= All.Count ? All[type - 1] : All[0];
}
