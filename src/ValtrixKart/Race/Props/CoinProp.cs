using System.Numerics;
using ValtrixKart.Race.Labels;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Race.Props;

/// <summary>A coin on the road. Any kart clears it; only the player's kart counts it.</summary>
public sealed class CoinProp : PropsBase
{
    public CoinType coinType = CoinType.Small;

    public override void Init() => base.Init();

    public override void GetItem(PropControl? propCon)
    {
        // A pulled coin waits next to the kart for the kart's own contact.
        if (propCon == null) return;
        base.GetItem(propCon);
        var kart = propCon.Transform;
        RaceLook.PlaySceneEffect("FX_jinbi01_hg", kart.Position + 3.5f * kart.Forward, kart);
        if (!propCon.isPlayer) return;
        AddValueByID();
        if (RaceItemStats.Instance is { } stats) stats.coinsPickedUp++;
        DropItemManage.Instance?.DropCoin(Transform.Position, 1);
        AudioManger.Instance.PlaySound(coinType == CoinType.Small ? SoundName.Get : SoundName.GetCoin);
    }
}
