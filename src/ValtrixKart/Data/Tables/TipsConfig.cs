using ValtrixKart.Engine;

namespace ValtrixKart.Data.Tables;

/// <summary>Tip texts, rows 1 to <see cref="ConfigTable.DataRow"/>, each drawn with a chance in proportion to its weight.</summary>
public sealed class TipsConfig : ConfigTable<TipsConfig>
{
    private int[] cumulative = Array.Empty<int>();

    public TipsConfig() : base("TipsData") => InitRandomSumData();

    public string GetContent(int id) => Text("Content", id);
    public int GetProportion(int id) => Int("Proportion", id);

    public string GetRandomContent() => GetContent(GetRandomId());

    /// <summary>A row drawn by the weights; 0 when no row can be drawn (no rows, or no weight at all).</summary>
    public int GetRandomId()
    {
        if (cumulative.Length == 0 || cumulative[^1] <= 0) return 0;
        var draw = Runtime.Random.Range(0, cumulative[^1]);
        for (var i = 0; i < cumulative.Length; i++)
            if (draw < cumulative[i]) return i + 1;
        return 0;
    }

    /// <summary>The running sums of the weights, built once when the table is made.</summary>
    private void InitRandomSumData()
    {
        cumulative = new int[DataRow];
        var sum = 0;
        for (var i = 0; i < DataRow; i++)
        {
            sum += Math.Max(0, GetProportion(i + 1));
            cumulative[i] = sum;
        }
    }
}
