/*
 * Messages select a carrier by number; the player data stores its name.
 */
namespace ValtrixKart.Data.Platform;

/// <summary>The carriers.</summary>
public enum PlatformType
{
    ZeRere = 0,
    RedeDad = 1,
    ZuduZodo = 2,
}
