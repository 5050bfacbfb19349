using ValtrixKart.Engine.Pooling;

namespace ValtrixKart.Race.Effects;

/// <summary>The template names of the kart and scene effects.</summary>
public static class EffectNames
{
    public const string Trace = "FX_taihen01";
    public const string Sparks = "FX_huohua02";
    public const string Explosion = "explosion";
    public const string BigExplosion = "FX_baozha02_hg";
    public const string MissileExplosion = "FX_daodan02_hg";
    public const string CoinSparkle = "FX_jinbi01_hg";

    private static readonly string[] KartTemplates =
    [
        "FX_wudijiasu01_hg", "FX_hudun02", "FX_citie01_hg", "FX_shandian01_hg", "FX_xuanyun01_hg", "FX_bianda01_hg",
        "FX_Prennjiasu01_hg", "FX_chidaoju01_hg", "FX_Prenngongji_hg", "FX_Gorrabianshen01", "FX_baozha01_hg",
    ];

    /// <summary>How many kinds of kart effect there are (<see cref="CarParticleType"/>).</summary>
    public static int KartKinds => KartTemplates.Length;

    /// <summary>The template a kart effect kind spawns from "CarParticlePool".</summary>
    public static string Of(CarParticleType kind) => KartTemplates[(int)kind];

    public static IReadOnlyList<string> SceneTemplates { get; } = [Explosion, BigExplosion, MissileExplosion, CoinSparkle];

    /// <summary>How many of each scene effect a race can show at once (each lives 2 s): blasts of hits and
    /// collisions, and a sparkle for every coin any kart takes.</summary>
    public static ReadOnlySpan<TemplateCount> SceneOutAtOnce => SceneOutAtOnceCounts;

    // A span over an array, not a list: calls through a list's interfaces are compiled at their first run.
    private static readonly TemplateCount[] SceneOutAtOnceCounts =
        [new(Explosion, 12), new(BigExplosion, 10), new(MissileExplosion, 15), new(CoinSparkle, 48)];
}
