using System.Numerics;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// The level buttons' local positions from "Data/LevelItemJsonData": key "level" + n holds "x|y|z" of level n + 1.
/// The keys run without gaps from 0; the first missing or malformed key ends the list.
/// </summary>
public static class LevelItemLayout
{
    public const string ResourcePath = "Data/LevelItemJsonData";

    public static List<Vector3> Load() => Parse(Runtime.Resources.LoadText(ResourcePath));

    public static List<Vector3> Parse(string? json)
    {
        var positions = new List<Vector3>();
        if (JsonCodec.Deserialize(json) is not JsonMap map) return positions;
        for (var n = 0; ; n++)
        {
            if (!map.TryGetValue("level" + TextValue.Of(n), out var value) || value is not string text) break;
            try
            {
                positions.Add(StringUtil.StringToVector3(text, '|', false));
            }
            catch (FormatException)
            {
                Log.Error("LevelItemJsonData: bad position at level" + TextValue.Of(n));
                break;
            }
        }
        return positions;
    }
}
