
namespace ValtrixKart.Race.Props;

/// <summary>A fixed prop box: the kart that drives into it gets the prop of its id.</summary>
public sealed class CommonProp : PropsBase
{
    public override void GetItem(PropControl? propCon)
    {
        if (propCon == null) return;
        base.GetItem(propCon);
        propCon.GetProp(id);
    }
}
