using ValtrixKart.Data.Tables;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Labels;

namespace ValtrixKart.Race.Props;

/// <summary>A traffic car as a road item: it drives straight in its lane and pays coins when the player's kart
/// or one of the player's props knocks it away. A kart takes nothing from it.</summary>
public sealed class NormalCarItem : ItemBase
{
    public CarMove? carMove;
    /// <summary>Coins paid when knocked away; the prop table's value for the item's id, else the template's.</summary>
    public int addCoin;

    public override void Init()
    {
        base.Init();
        if (id != 0) addCoin = PropConfig.Instance.GetAddCoin(id);
    }

    public override void GetItem(PropControl? propCon) { }

    public void InitNormalCarPos(float moveLen, float xOffset)
    {
        carMove = GetComponent<CarMove>();
        if (carMove == null) return;
        carMove.startPosLen = moveLen;
        carMove.xOffset = xOffset;
        carMove.StartRun();
        GameObject.SetActive(true);
    }

    /// <summary>The race counts the coins times its multiplier; the HUD shows the plain number flying.</summary>
    public void AddCoinByID()
    {
        var data = GameData.Instance;
        if (data != null) data.curCoin += addCoin * data.curMulti;
        DropItemManage.Instance?.DropCoin(Transform.Position, addCoin);
    }
}
