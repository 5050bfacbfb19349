namespace ValtrixKart.Services.Audio;

/// <summary>The game's sounds; a member's name is its audio id, except for the numbered and voiced variants
/// that the sound player picks for Get, GetPower, Fly, SecondJump and Exert.</summary>
public enum SoundName
{
    ButtonClick, CloseBtClick, ValtrixBemo, ValtrixUlvar, ValtrixPilner, ValtrixMorlisk, ValtrixMother,
    ValtrixBemoShow, ValtrixUlvarShow, ValtrixPilnerShow, ValtrixMorliskShow, ValtrixMotherShow, ValtrixRaspo,
    ValtrixXiongdi, ValtrixPelvro, ValtrixDeath, UpgredeUi, UpgradeJijia, UpgredeMidLevel, UpgredeMaxLevel,
    CashMachine, CoinCollision, Lose, Star, WinCheer, Win, Get, GetPower, GetCoin, GetScore, Bang, Fly, Magnet,
    Shield, ShieldBroken, Jump, SecondJump, Exert, Transmit, CompleteLevel, CountDown, StartGo, Bomb, ChangeRobot,
    Engine_High, Engine_Limiter, Engine_Middle, Null, Explosion, Fuelout, SkillPrenn, SkillSorvek, SkillDalm,
    SkillNuvet, SkillTevlu, ChangePrenn, ChangeSorvek, ChangeDalm, ChangeNuvet, ChangeTevlu, IndoorDoctor, HitBomb,
    Warming, Shooting, LeftFoot, RightFoot, FlyBoost, GetExp, MissileExplode, SpeedUp, CuttleFish, FireBall,
    Mushroom, BananaSlip, ShellShoot, ShellHit, ShapeShift, CarCrash, CarCrashFly, Lighting, Drifting, Stun,
    LastLap, CommonGift,
}
