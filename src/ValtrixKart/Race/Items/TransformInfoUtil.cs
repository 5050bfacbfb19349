using System.Globalization;
using System.Numerics;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Props;

namespace ValtrixKart.Race.Items;

/// <summary>
/// The extra information of a placed road item, two numbers joined by '&amp;': a tutorial trigger's id and step,
/// or a question box's id and fixed prop. Also the item-group tool's vector text ("1.0* 2.0* 3.0").
/// </summary>
public sealed class TransformInfoUtil : SingletonBase<TransformInfoUtil>
{
    /// <summary>Gives the spawned item its extra information; an empty one, or another kind of item, is left alone.</summary>
    public void SetOtherInfoOfTrans(Transform trans, string? info)
    {
        if (string.IsNullOrEmpty(info)) return;
        var guide = trans.GameObject.GetComponent<GuideItem>();
        if (guide != null)
        {
            guide.curStep = (GuideStep)TextValue.ParseInt(info.AsSpan(Ampersand(info) + 1));
            return;
        }
        var box = trans.GameObject.GetComponent<RandomProp>();
        if (box == null) return;
        // Read in place: boxes are laid in race frames.
        var amp = Ampersand(info);
        box.id = TextValue.ParseInt(info.AsSpan(0, amp));
        box.propId = TextValue.ParseInt(info.AsSpan(amp + 1));
    }

    /// <summary>The extra information the item would be placed with; the empty text for other items.</summary>
    public string CreateOtherInfo(Transform trans)
    {
        var guide = trans.GameObject.GetComponent<GuideItem>();
        if (guide != null) return TextValue.Of(guide.id) + "&" + TextValue.Of((int)guide.curStep);
        var box = trans.GameObject.GetComponent<RandomProp>();
        return box == null ? "" : TextValue.Of(box.id) + "&" + TextValue.Of(box.propId);
    }

    /// <summary>One decimal per coordinate, each '*' followed by a space.</summary>
    public string VectorToString(Vector3 vector) =>
        string.Join("* ", vector.X.ToString("F1", CultureInfo.InvariantCulture), vector.Y.ToString("F1", CultureInfo.InvariantCulture),
            vector.Z.ToString("F1", CultureInfo.InvariantCulture));

    public Vector3 StringToVector(string text) => StringUtil.StringToVector3(text, '*', false);

    /// <summary>Where the first '&amp;' stands, between the two parts.</summary>
    private static int Ampersand(string info)
    {
        var amp = info.IndexOf('&');
        return amp >= 0 ? amp : throw new FormatException($"The extra information '{info}' holds no '&'.");
    }
}
