namespace ValtrixKart.Data.Platform;

/// <summary>The editions; the member name also names the edition's gift layout document and its local copy.</summary>
public enum PayVersionType
{
    LiBaoBai = 0,
    LiBaoHei = 1,
    ShenHe = 2,
    VavizEzo = 3,
    VidaDaShenHe = 4,
    VidaDaTuiGuang = 5,
    DezozOzav = 6,
}
