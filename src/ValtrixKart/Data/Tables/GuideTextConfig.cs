/*
 * Gives each tutorial bubble's text, position, horizontal scale and visibility by id, parsing the
 * position from its cell at each call.
 */
using System.Numerics;
using ValtrixKart.Data.Util;

namespace ValtrixKart.Data.Tables;

/// <summary>The tutorial's speech bubbles.</summary>
public sealed class GuideTextConfig : ConfigTable<GuideTextConfig>
{
    public GuideTextConfig() : base("GuideTextData") { }

    public string GetText(int id) => Text("Text", id);

    /// <summary>Fields 1 to 3 of the '*'-joined position; field 0 is not read.</summary>
    public Vector3 GetPosition(int id)
    {
        // A cell "a*1*2.5*0" gives (1, 2.5, 0). An empty cell splits into one part and so throws
        // below, as does anything under four parts.
        var p = Text("Position", id).Split('*');
        if (p.Length < 4) throw new FormatException($"The bubble {id} has no position.");
        return new Vector3(TextValue.ParseFloat(p[1]), TextValue.ParseFloat(p[2]), TextValue.ParseFloat(p[3]));
    }

    public float GetXScale(int id) => Float("XScale", id);
    public bool GetIsShow(int id) => Bool("IsShow", id);
}
