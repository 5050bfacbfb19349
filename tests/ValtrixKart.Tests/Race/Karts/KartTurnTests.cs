using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Karts;

namespace ValtrixKart.Tests.Race.Karts;

public class KartTurnTests
{
    private static readonly Quaternion Settled = MathUtil.LookRotation(new Vector3(0.3f, 0f, 1f), Vector3.UnitY);
    private static readonly Vector3 Along = Vector3.Normalize(new Vector3(0.3f, 0f, 1f));

    private static readonly Quaternion Nudged = Settled * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1e-3f);
    private static readonly Quaternion Hit = MathUtil.LookRotation(-Vector3.UnitX, Vector3.UnitY);

    /// <summary>Each row is one step after the one before it, with one input moved (or none, for a row that is
    /// the same again): the kept turn must be the turn worked out afresh.</summary>
    private static readonly (string Name, Quaternion Start, Vector3 Direction, float Blend)[] Steps =
    [
        ("first", Settled, Along, 0.25f),
        ("same again", Settled, Along, 0.25f),
        ("rotation nudged", Nudged, Along, 0.25f),
        ("back", Settled, Along, 0.25f),
        ("turned round by a hit", Hit, Along, 0.25f),
        ("direction nudged", Hit, Vector3.Normalize(Along with { X = 0.301f }), 0.25f),
        ("other weight", Hit, Vector3.Normalize(Along with { X = 0.301f }), 0.3f),
        ("nothing to face", Quaternion.Identity, -Vector3.UnitZ, 0.5f),
        ("same again, nothing", Quaternion.Identity, -Vector3.UnitZ, 0.5f),
        ("something to face", Quaternion.Identity, -Vector3.UnitZ, 0.25f),
    ];

    [Fact]
    public void AKeptTurnIsTheTurnWorkedOutAfreshWhicheverInputMoved()
    {
        var turn = new KartTurn();
        (int, int, int, int)? before = null;
        foreach (var (name, start, direction, blend) in Steps)
        {
            var forward = Vector3.Lerp(Vector3.Transform(Vector3.UnitZ, start), direction, blend);
            var faces = forward.LengthSquared() > 1e-10f;
            Assert.True(faces == turn.Turn(start, direction, blend, out var rotation), name);
            if (!faces) continue;
            var fresh = Bits(MathUtil.LookRotation(forward, Vector3.UnitY));
            // A row that moves an input must turn elsewhere, or a kept turn that missed the move would pass.
            Assert.True(name.StartsWith("same again", StringComparison.Ordinal) == (fresh == before), $"{name} turns as the row before");
            Assert.True(fresh == Bits(rotation), $"{name}: {rotation} is not the fresh turn");
            before = fresh;
        }
    }

    private static (int, int, int, int) Bits(Quaternion q) =>
        (BitConverter.SingleToInt32Bits(q.X), BitConverter.SingleToInt32Bits(q.Y), BitConverter.SingleToInt32Bits(q.Z), BitConverter.SingleToInt32Bits(q.W));
}
