using ValtrixKart.Data.Util;

namespace ValtrixKart.Data.Tables;

/// <summary>
/// A test copy of the race-level table, read from "SelfLocalGameLevelData.csv" in the data folder in the
/// table format. It holds nothing until <see cref="CheckAndInitData"/> or <see cref="RefreshData"/> loads it;
/// a missing cell reads as the empty text without a log line.
/// </summary>
public sealed class LocalGameLevelConfig : SingletonBase<LocalGameLevelConfig>
{
    public const string FileName = "SelfLocalGameLevelData.csv";
    public const string Header = "Id,Note,Content,UseTime,CircleCount,OpponentList,GameLevelModel,SceneType,RoadModelName,RoadPointID";

    public Dictionary<string, string> DataTable { get; private set; } = new(StringComparer.Ordinal);
    public int DataRow { get; private set; }

    /// <summary>Makes the file with its header row when it is missing, then loads it.</summary>
    public void CheckAndInitData()
    {
        // The header ends in a carriage return, as the table format splits rows on it; the file then ends CR LF.
        if (!FileHelper.IsFileExists(FileName)) FileHelper.createORwriteFile(FileName, Header + "\r");
        RefreshData();
    }

    /// <summary>Reloads the file; an unreadable one is kept aside and leaves the table empty.</summary>
    public void RefreshData()
    {
        DataTable = new Dictionary<string, string>(StringComparer.Ordinal);
        DataRow = 0;
        var parsed = FileHelper.ReadContent(FileName, false, text => Tuple.Create(ConfigTable.Parse(text, FileName)));
        if (parsed != null) (DataTable, DataRow, _) = parsed.Item1;
    }

    public string GetProperty(string name, int level) =>
        DataTable.TryGetValue(name + "_" + TextValue.Of(level), out var cell) ? cell : "";

    public bool IsIDExist(int level) => GetContent(level).Length > 0;

    public string GetNote(int level) => GetProperty("Note", level);
    public string GetContent(int level) => GetProperty("Content", level);
    public int GetUseTime(int level) => Number("UseTime", level);
    public int GetCircleCount(int level) => Number("CircleCount", level);
    public string GetOpponentList(int level) => GetProperty("OpponentList", level);
    public string GetGameLevelModel(int level) => GetProperty("GameLevelModel", level);
    public string GetSceneType(int level) => GetProperty("SceneType", level);
    public string GetRoadModelName(int level) => GetProperty("RoadModelName", level);
    public string GetRoadPointID(int level) => GetProperty("RoadPointID", level);

    private int Number(string column, int level) => GetProperty(column, level) is { Length: > 0 } t ? TextValue.ParseInt(t) : 0;
}
