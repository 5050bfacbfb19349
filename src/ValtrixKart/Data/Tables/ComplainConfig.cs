namespace ValtrixKart.Data.Tables;

/// <summary>The complaint topics and their descriptions; rows may also be given as plain numbers.</summary>
public sealed class ComplainConfig : ConfigTable<ComplainConfig>
{
    public ComplainConfig() : base("ComplainData") { }

    public string GetContent(int id) => Text("Content", id);
    public string GetContent(float row) => GetContent((int)row);
    public string GetDesc(int id) => Text("Desc", id);
    public string GetDesc(float row) => GetDesc((int)row);
}
