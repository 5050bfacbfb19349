using ValtrixKart.Data.Platform;
using ValtrixKart.Engine;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Labels;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Race.Props;

/// <summary>A colour egg of the exchange activity: shown only while the activity runs, by its chance, and never
/// in the edition without offers; the player's kart (or magnet) counts it.</summary>
public sealed class ColorEggProp : PropsBase
{
    public override void Init()
    {
        base.Init();
        var shown = PlatformSetting.CurrentPayVersionType != PayVersionType.ShenHe
            && RaceServices.EggActivityEnabled()
            && Runtime.Random.Value <= RaceServices.EggProbability();
        if (!shown) GameObject.SetActive(false);
    }

    public override void GetItem(PropControl? propCon)
    {
        base.GetItem(propCon);
        if (propCon != null && !propCon.isPlayer) return;
        if (GameData.Instance != null) GameData.Instance.curEggCount += 1;
        AudioManger.Instance.PlaySound(SoundName.GetCoin);
        DropItemManage.Instance?.ShowGetColorEgg();
    }
}
