/*
 * Registers a builder under each template name; a builder receives a root object and fits it with
 * emitters. Blast, CoinSparkle and Sparkle put their main emitter on the root and set it up
 * through Once, then adjust it; Blast and CoinSparkle add child emitters for the other layers.
 * RaceLookSetup.Register calls Register at boot, ahead of the prewarming that asks the scene pool
 * for these names. Playing is left to the controllers, which start the root emitter after
 * spawning.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Rendering.Meshes;
using static ValtrixKart.Race.Effects.EffectKit;

namespace ValtrixKart.Race.Effects;

/// <summary>
/// The one-shot effects of "SceneParticlePool": explosions in three sizes ("explosion" for a crash or a shell,
/// "FX_daodan02_hg" for a missile, "FX_baozha02_hg" for a fly bomb or a mine) with fire, smoke, debris and a
/// shock ring, and the coin sparkle; and the menu-style effects of "UIParticlePool". Each plays once when its
/// root emitter is played and lasts under the 2 s the controller gives it.
/// </summary>
public static class SceneEffectTemplates
{
    private static readonly Color Fire = new(1f, 0.75f, 0.3f), Ember = new(1f, 0.35f, 0.08f), SmokeGrey = new(0.35f, 0.33f, 0.32f),
        Gold = new(1f, 0.85f, 0.25f);

    public static void Register()
    {
        Runtime.Templates.Register(EffectNames.Explosion, root => Blast(root, 0.8f, withDebris: true, ring: null));
        Runtime.Templates.Register(EffectNames.MissileExplosion, root => Blast(root, 1.3f, withDebris: true, ring: Ember));
        Runtime.Templates.Register(EffectNames.BigExplosion, root => Blast(root, 1.8f, withDebris: true, ring: Fire));
        Runtime.Templates.Register(EffectNames.CoinSparkle, CoinSparkle);
        // ParticleController spawns by particleType.ToString(), so the name must equal the enum
        // member; a new member needs its own registration here.
        Runtime.Templates.Register(nameof(ParticleType.ButtonClick), root => Sparkle(root, Color.White, 12));
        Runtime.Templates.Register(nameof(ParticleType.LevelUpgrade), root => Sparkle(root, Gold, 30));
        Runtime.Templates.Register(nameof(ParticleType.SelectPlayer), root => Sparkle(root, new Color(0.4f, 0.8f, 1f), 20));
    }

    /// <summary>An explosion <paramref name="scale"/> times the size of a kart-sized one, played once from its root.</summary>
    public static void Blast(GameObject root, float scale, bool withDebris, Color? ring)
    {
        var flash = root.AddComponent<ParticleEmitter>();
        Once(flash, EffectSprites.Glow, new Color(1f, 0.8f, 0.45f), additive: true, 0.2f, 0f, 4f * scale, burst: 2);
        // Replaces the constant size that Once has just set with a range around it, so it has to
        // come after that call.
        flash.StartSize = new FloatRange(3.5f * scale, 4.5f * scale);
        flash.EndSizeScale = 1.4f;
        flash.ColorOverLifetime = Fade();

        // Burst counts scale too, and the cast drops the fraction: 18 * 0.8 = 14.4 gives 14
        // flames, 18 * 1.8 = 32.4 gives 32.
        var fire = Emitter(root, "Fire", Vector3.Zero, EffectSprites.Flame, Fire, true,
            new FloatRange(0.45f, 0.8f), new FloatRange(3f * scale, 8f * scale), new FloatRange(2.2f * scale, 3.4f * scale), burst: (int)(18 * scale), looping: false);
        fire.ConeAngle = 180f;
        fire.EndSizeScale = 0.4f;
        fire.Gravity = new Vector3(0f, 4f, 0f);
        fire.ColorOverLifetime = Fade(Ember);

        // Smoke lives longest of the particle layers, up to 1.6 s whatever the scale. Past
        // SceneParticleController.LifeSeconds (2 s), the effect would go back to the pool with
        // smoke still showing.
        var smoke = Emitter(root, "Smoke", new Vector3(0f, 0.5f, 0f), EffectSprites.Smoke, SmokeGrey, false,
            new FloatRange(0.9f, 1.6f), new FloatRange(1.5f * scale, 4f * scale), new FloatRange(1.8f * scale, 2.8f * scale), burst: (int)(8 * scale), looping: false);
        smoke.Direction = Vector3.UnitY;
        smoke.ConeAngle = 70f;
        smoke.EndSizeScale = 2.2f;
        smoke.Gravity = new Vector3(0f, 1.5f, 0f);
        smoke.RotationSpeed = new FloatRange(-40f, 40f);
        smoke.ColorOverLifetime = Fade();

        if (withDebris)
        {
            var debris = Emitter(root, "Debris", new Vector3(0f, 0.5f, 0f), EffectSprites.Debris, new Color(0.25f, 0.22f, 0.2f), false,
                new FloatRange(0.8f, 1.3f), new FloatRange(6f * scale, 12f * scale), new FloatRange(0.25f * scale, 0.5f * scale), burst: (int)(10 * scale), looping: false);
            debris.Direction = Vector3.UnitY;
            debris.ConeAngle = 65f;
            // Launch speed grows with scale but this pull does not, so bigger blasts throw their
            // debris higher and farther.
            debris.Gravity = new Vector3(0f, -25f, 0f);
            debris.RotationSpeed = new FloatRange(-540f, 540f);
            // Simulated in world space, so pieces already thrown do not follow the effect when its
            // parent moves.
            debris.Space = SimulationSpace.World;
            // Ember size is left unscaled: a bigger blast throws more and faster sparks, not
            // larger ones.
            var embers = Emitter(root, "Embers", new Vector3(0f, 0.5f, 0f), EffectSprites.Spark, Fire, true,
                new FloatRange(0.5f, 1f), new FloatRange(8f * scale, 14f * scale), new FloatRange(0.15f, 0.3f), burst: (int)(14 * scale), looping: false);
            embers.ConeAngle = 80f;
            embers.Direction = Vector3.UnitY;
            embers.Gravity = new Vector3(0f, -14f, 0f);
            embers.StretchWithVelocity = 0.04f;
            embers.Space = SimulationSpace.World;
            embers.ColorOverLifetime = Fade(Ember);
        }
        if (ring is { } ringColor)
        {
            // The ring colour is moved 40% towards white: Ember (1, 0.35, 0.08) becomes about (1,
            // 0.61, 0.45). A null ring adds no shock object.
            var wave = Glowing(root, "Shock", EffectMeshes.Ring(0.035f, 40), Color.Lerp(ringColor, Color.White, 0.4f).WithAlpha(0.9f), new Vector3(0f, 0.3f, 0f)).AddComponent<EffectPulse>();
            wave.From = 0.5f;
            // Only the end value follows the scale: 9.1 at scale 1.3 and 12.6 at 1.8, over the
            // same period.
            wave.To = 7f * scale;
            wave.Period = 0.5f;
        }
    }

    private static void CoinSparkle(GameObject root)
    {
        var stars = root.AddComponent<ParticleEmitter>();
        Once(stars, EffectSprites.Star, Gold, additive: true, 0.6f, 2.5f, 0.5f, burst: 12);
        stars.StartSize = new FloatRange(0.4f, 0.7f);
        stars.Direction = Vector3.UnitY;
        stars.ConeAngle = 60f;
        stars.Gravity = new Vector3(0f, -4f, 0f);
        stars.RotationSpeed = new FloatRange(-200f, 200f);
        stars.ColorOverLifetime = Fade();
        // This is a child emitter, reached because SceneParticleController plays the root with
        // withChildren: true.
        var glow = Emitter(root, "Glow", Vector3.Zero, EffectSprites.Glow, Gold, true,
            FloatRange.Constant(0.3f), FloatRange.Constant(0f), FloatRange.Constant(2.2f), burst: 1, looping: false);
        glow.ColorOverLifetime = Fade();
        glow.EndSizeScale = 1.8f;
    }

    /// <summary>
    /// Everything sits on the root emitter, so the plain Play() call in ParticleController is
    /// enough to show it.
    /// </summary>
    private static void Sparkle(GameObject root, Color color, int count)
    {
        var stars = root.AddComponent<ParticleEmitter>();
        Once(stars, EffectSprites.Star, color, additive: true, 0.7f, 3f, 0.4f, burst: count);
        stars.ConeAngle = 180f;
        stars.ColorOverLifetime = Fade();
    }

    /// <summary>Sets up an emitter that plays one burst when played, not when switched on (the controller plays it).</summary>
    private static void Once(ParticleEmitter e, string sprite, Color color, bool additive, float life, float speed, float size, int burst)
    {
        e.Sprite = sprite;
        e.StartColor = color;
        e.Additive = additive;
        e.Looping = false;
        e.Duration = 0.1f;
        // With no continuous rate, the single burst at time 0 is the only source of particles.
        e.RateOverTime = 0f;
        e.Bursts = [new ParticleBurst(0f, burst)];
        // The life and speed arguments are upper bounds: life 0.7 gives 0.49 to 0.7 s, and speed 3
        // gives 1.5 to 3.
        e.Lifetime = new FloatRange(life * 0.7f, life);
        e.Speed = new FloatRange(speed * 0.5f, speed);
        e.StartSize = FloatRange.Constant(size);
        // The cap follows the burst with four to spare, so 30 stars get room for 34; enlarging
        // Bursts after this call means raising the cap as well.
        e.MaxParticles = burst + 4;
    }
}
