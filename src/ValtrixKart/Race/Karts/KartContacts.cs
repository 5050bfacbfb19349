/*
 * Turns one vehicle contact into changes of speed, lane offset, counters, sound and effects.
 * OnContact filters the hit, then compares distance along the road to choose RearEnd or Side, and
 * RearEnd may pass a traffic car on to KnockAway. The class holds only constants; results are
 * written to the two karts and the shared race data.
 */
using System.Numerics;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Items;
using ValtrixKart.Race.Props;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Race.Karts;

/// <summary>
/// What a contact between two vehicles does to one of them (each side runs it for itself, once per contact):
/// from behind it pushes the one ahead and bounces off sideways, or knocks a traffic car away; otherwise it is
/// shoved aside, further by an invincible vehicle.
/// </summary>
public static class KartContacts
{
    public const string ExplosionEffect = "explosion";
    public const float RearEndGap = 1f;
    public const float PushSpeed = 20f;

    public static void OnContact(CarMove self, Collider other)
    {
        // A kart whose isRunning is off, as during a stun, slip or explosion, does not react
        // itself, though the other vehicle's own call can still change its speed.
        if (!other.GameObject.CompareTag(RaceLayout.ItemCarTag) || !self.isRunning) return;
        var car = other.GameObject.GetComponent<CarMove>();
        if (car == null || car == self) return;
        self.otherCar = car;
        // The difference is signed: at 50 against 51.5 the rear kart gets 1.5 and rear-ends, while
        // the front one gets -1.5 and takes Side. A gap of exactly 1 is also Side.
        if (car.moveLen - self.moveLen > RearEndGap) RearEnd(self, car);
        else Side(self, car);
    }

    private static void RearEnd(CarMove self, CarMove car)
    {
        var traffic = car.carType == CarType.NormalCar;
        if (traffic && self.IsInvincible()) KnockAway(self, car);
        else if (traffic && MathF.Abs(self.speed - self.maxSpeed) < 0.1f)
        {
            KnockAway(self, car);
            self.speed *= 0.8f;
        }
        else
        {
            car.speed += PushSpeed;
            // Reads the speed already raised above: a car at 40 goes to 60, leaving this kart at
            // 36.
            if (!self.IsInvincible()) self.speed = car.speed * 0.6f;
            // Equal offsets count as right, so a kart directly behind still moves out.
            self.ChangeOffsetTo(self.xOffset >= car.xOffset ? self.xOffset + 2f : self.xOffset - 2f, true);
            if (self.isPlayer && GameData.Instance is { } data) data.crashCount++;
            if (self.isPlayer || car.isPlayer) AudioManger.Instance.PlaySound(SoundName.CarCrash);
        }
        var t = self.selfTrans;
        RaceLinks.PlaySceneEffect?.Invoke(ExplosionEffect, t.Position + t.Forward * 3f + t.Up, t);
    }

    private static void KnockAway(CarMove self, CarMove car)
    {
        car.ExplodeCar();
        // Any kart can launch the car, but only the player gets the sound, count and coins.
        if (!self.isPlayer) return;
        AudioManger.Instance.PlaySound(SoundName.CarCrashFly);
        if (GameData.Instance is { } data) data.crashCarCount++;
        car.GameObject.GetComponentInParent<NormalCarItem>()?.AddCoinByID();
    }

    private static void Side(CarMove self, CarMove car)
    {
        var shift = car.IsInvincible() ? 3.3f : 2f;
        var t = self.selfTrans;
        // With equal offsets neither branch runs, so there is no shove or effect.
        if (self.xOffset < car.xOffset)
        {
            self.ChangeOffsetTo(self.xOffset - shift, true);
            RaceLinks.PlaySceneEffect?.Invoke(ExplosionEffect, t.Position - t.Right * 1.8f + Vector3.UnitY, t);
        }
        else if (self.xOffset > car.xOffset)
        {
            self.ChangeOffsetTo(self.xOffset + shift, true);
            RaceLinks.PlaySceneEffect?.Invoke(ExplosionEffect, t.Position + t.Right * 1.8f + Vector3.UnitY, t);
        }
    }
}
