namespace ValtrixKart.Data.Util;

/// <summary>The JSON documents the development-time generator can produce.</summary>
public enum JsonDataName
{
    PlayerData = 0,
    LiBaoBai = 1,
    LiBaoHei = 2,
    VavizEzo = 3,
    ShenHe = 4,
}
