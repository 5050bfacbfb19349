using System.Numerics;
using ValtrixKart.Data.Util;

namespace ValtrixKart.Data.Tables;

/// <summary>The control points of each closed road: x*y*z points joined by '^'.</summary>
public sealed class RoadConfig : ConfigTable<RoadConfig>
{
    public RoadConfig() : base("RoadData") { }

    public string GetContent(int id) => Text("Content", id);
    public string GetType(int id) => Text("Type", id);
    public string GetNote(int id) => Text("Note", id);

    /// <summary>A new list of the road's points in driving order; a road without points is a fault of the data.</summary>
    public List<Vector3> GetPointList(int id)
    {
        var points = StringUtil.StringToAnyTypeArray<string>(GetContent(id), '^')
                     ?? throw new InvalidDataException($"The road {id} has no points.");
        return new List<Vector3>(Array.ConvertAll(points, p => StringUtil.StringToVector3(p, '*', false)));
    }
}
