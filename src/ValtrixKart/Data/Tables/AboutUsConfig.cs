namespace ValtrixKart.Data.Tables;

/// <summary>The lines of the about screen.</summary>
public sealed class AboutUsConfig : ConfigTable<AboutUsConfig>
{
    public AboutUsConfig() : base("AboutUsData") { }

    public string GetContent(int id) => Text("Content", id);
    public int GetAboutUsItemCount() => DataRow;
}
