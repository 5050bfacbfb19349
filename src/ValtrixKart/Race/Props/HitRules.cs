using ValtrixKart.Services.Audio;

namespace ValtrixKart.Race.Props;

/// <summary>
/// The order of protections in every hit: a speed-up or the mecha ignore everything; the invincibility after a
/// hit ignores all but fire balls and ink; then a shield takes the hit; else it lands, and all but fire balls
/// and ink make the kart invincible for a while.
/// </summary>
public static class HitRules
{
    public static HitOutcome Decide(HitKind kind, bool isInvincible, bool isSpeedUp, bool isShapeShift, bool isShield)
    {
        if (isSpeedUp || isShapeShift) return HitOutcome.Ignored;
        if (isInvincible && !PassesInvincibility(kind)) return HitOutcome.Ignored;
        return isShield ? HitOutcome.ShieldBroken : HitOutcome.Lands;
    }

    public static bool PassesInvincibility(HitKind kind) => kind is HitKind.FireBall or HitKind.CuttleFish;

    public static bool GivesInvincibility(HitKind kind) => !PassesInvincibility(kind);

    /// <summary>The prop named on the player's hit tip; none for a shell, whose tip the shell itself raises.</summary>
    public static PropType BeHitTip(HitKind kind) => kind switch
    {
        HitKind.Missile => PropType.Missile,
        HitKind.Mine => PropType.Mine,
        HitKind.FlyBomb => PropType.FlyBmob,
        HitKind.Lighting => PropType.Lighting,
        HitKind.Gloves => PropType.Gloves,
        HitKind.Mushroom => PropType.Mushroom,
        HitKind.Slip => PropType.BananaPeel,
        HitKind.FireBall => PropType.FireBall,
        HitKind.CuttleFish => PropType.CuttleFish,
        _ => PropType.None,
    };

    /// <summary>The sound the player's kart makes when the hit lands; null for none.</summary>
    public static SoundName? Sound(HitKind kind) => kind switch
    {
        HitKind.Missile or HitKind.Mine => SoundName.Bomb,
        HitKind.TurtleShell => SoundName.ShellHit,
        HitKind.Lighting => SoundName.Lighting,
        HitKind.Gloves => SoundName.Bang,
        HitKind.Slip => SoundName.BananaSlip,
        HitKind.CuttleFish => SoundName.CuttleFish,
        _ => null,
    };
}
