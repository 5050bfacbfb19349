/*
 * Checks ray casts, any-hit casts, sphere overlaps and layer masks against small scenes whose
 * distances can be worked out by hand. Each test opens a TestHost, puts colliders in with Place
 * and then asks Runtime.Physics, often without a step in between, so the answers must reflect the
 * transforms as they are at the time of the query. Distances are measured from the ray's origin to
 * the surface, not to the collider's centre.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;

namespace ValtrixKart.Engine.Tests.Physics;

public class QueryTests
{
    private const int ItemCarLayer = 8;
    private const int ItemLayer = 9;

    /// <summary>
    /// At scale 1 the box has side 1 and the ball radius 0.5, so a surface lies 0.5 before the
    /// centre; scale multiplies both. Colliders are made triggers, which the queries must still
    /// find.
    /// </summary>
    private static Collider Place(string name, Vector3 position, int layer, bool sphere = false, float scale = 1f)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.Transform.LocalScale = new Vector3(scale);
        Collider c = sphere ? go.AddComponent<SphereCollider>() : go.AddComponent<BoxCollider>();
        c.IsTrigger = true;
        return c;
    }

    [Fact]
    public void QueriesFollowAMovedParentAndAChangedSizeAfterAnEarlierQuery()
    {
        using var t = new TestHost();
        var box = (BoxCollider)Place("box", new Vector3(0f, 0f, 10f), ItemCarLayer);
        var parent = new GameObject("parent");
        box.Transform.SetParent(parent.Transform);
        var physics = Runtime.Physics;
        var found = new List<Collider>();
        // This first query matters: it gives the physics a chance to store the box's shape, which
        // the later changes must then make out of date.
        Assert.Equal(1, physics.OverlapSphere(new Vector3(0f, 0f, 10f), 1f, LayerMask.All, found));
        // Only the parent moves, which carries the box from z = 10 to z = 30. Its near face is
        // then at 29.5.
        parent.Transform.Position = new Vector3(0f, 0f, 20f);
        Assert.Equal(0, physics.OverlapSphere(new Vector3(0f, 0f, 10f), 1f, LayerMask.All, found));
        Assert.True(physics.Raycast(new Vector3(0f, 0f, 0f), Vector3.UnitZ, 50f, LayerMask.All, out var hit));
        Assert.Equal(29.5f, hit.Distance, 3);
        // Side 4 puts the face 2 before the centre, at 28.
        box.Size = new Vector3(4f);
        Assert.True(physics.Raycast(new Vector3(0f, 0f, 0f), Vector3.UnitZ, 50f, LayerMask.All, out hit));
        Assert.Equal(28f, hit.Distance, 3);
    }

    [Fact]
    public void RayHitsTheNearestBoxOnItsLayerAndIgnoresNearerBoxesOnOthers()
    {
        using var t = new TestHost();
        Place("coin", new Vector3(0f, 0f, 3f), ItemLayer);
        var near = Place("car near", new Vector3(0f, 0f, 6f), ItemCarLayer);
        Place("car far", new Vector3(0f, 0f, 8f), ItemCarLayer);

        var physics = Runtime.Physics;
        // The direction has length 2, yet the distance comes back as 5.5: it is normalised first,
        // so reach and distance are in world units. The coin at z = 3 is nearer but not on the
        // mask.
        Assert.True(physics.Raycast(Vector3.Zero, new Vector3(0f, 0f, 2f), 10f, LayerMask.Of(ItemCarLayer), out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(5.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0f, 0f, 5.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);

        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, LayerMask.All, out hit));
        Assert.Equal("coin", hit.Collider.Name);
        // The near car's face is at 5.5, beyond this reach of 5.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 5f, LayerMask.Of(ItemCarLayer), out _));
        Assert.False(physics.Raycast(Vector3.Zero, -Vector3.UnitZ, 100f, LayerMask.All, out _));
    }

    [Fact]
    public void RayFromInsideAColliderSkipsItAndSeesTheNextOne()
    {
        using var t = new TestHost();
        // Scale 2 gives a half extent of 1 around the ray's origin. The ray has to leave this box
        // without reporting it and go on to the ball, whose surface is at 4 - 0.5 = 3.5.
        Place("own kart", Vector3.Zero, ItemCarLayer, scale: 2f);
        var side = Place("side car", new Vector3(4f, 0f, 0f), ItemCarLayer, sphere: true);
        Assert.True(Runtime.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 5f, LayerMask.All, out var hit));
        Assert.Same(side, hit.Collider);
        Assert.Equal(3.5f, hit.Distance, 4);
        Assert.Equal(-Vector3.UnitX, hit.Normal);
    }

    /// <summary>A cube of side 1 at (0, 0, 10): rays that reach its face exactly, fall just short, pass beside it,
    /// come from behind or slant at it.</summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 1f, 9.5f, 9.5f)]
    [InlineData(0f, 0f, 0f, 0f, 1f, 9.49f, -1f)]
    [InlineData(0.51f, 0f, 0f, 0f, 1f, 20f, -1f)]
    [InlineData(0.49f, 0.49f, 0f, 0f, 1f, 20f, 9.5f)]
    [InlineData(0f, 0f, 20f, 0f, -1f, 9.5f, 9.5f)]
    [InlineData(-10f, 0f, 0f, 1f, 1f, 13.44f, 13.435f)]
    [InlineData(-10f, 0f, 0f, 1f, 1f, 13.4f, -1f)]
    public void RaysReachABoxExactlyAsFarAsTheirLength(float x, float y, float z, float dx, float dz, float length, float distance)
    {
        using var t = new TestHost();
        Place("box", new Vector3(0f, 0f, 10f), ItemCarLayer);
        // The slanted rays meet the box at x = -0.5, z = 9.5, after 9.5 times the square root of
        // 2, about 13.435: a length of 13.44 reaches it and 13.4 does not. A length of exactly 9.5
        // straight ahead counts as a hit.
        var hit = Runtime.Physics.Raycast(new Vector3(x, y, z), new Vector3(dx, 0f, dz), length, LayerMask.All, out var found);
        // A negative distance in the data stands for a ray that must miss.
        Assert.Equal(distance >= 0f, hit);
        if (hit) Assert.Equal(distance, found.Distance, 2);
    }

    [Fact]
    public void RayMeetsATurnedBoxOnItsFace()
    {
        using var t = new TestHost();
        var box = Place("turned", new Vector3(0f, 0f, 10f), 0);
        box.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, 45f, 0f));
        Assert.True(Runtime.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, LayerMask.All, out var hit));
        // A cube turned 45 degrees meets the ray with its corner, half a diagonal before its centre.
        Assert.Equal(10f - MathF.Sqrt(0.5f), hit.Distance, 3);
    }

    /// <summary>Rays through a field of boxes and balls: on other layers, solid, parked, switched off, moved since the
    /// step, around the origin, turned so that their box meets a ray that misses them; a ray from no number, one with
    /// no direction, one on no layer. Each is asked for any hit alone and beside every other origin the same way.</summary>
    private static readonly (string What, Vector3 Origin, Vector3 Direction, float Reach, int Mask, bool Hits)[] AnswerRays =
    [
        ("ahead onto the car", Vector3.Zero, Vector3.UnitZ, 10f, LayerMask.All, true),
        ("short of the car, through the parked one", Vector3.Zero, Vector3.UnitZ, 5f, LayerMask.All, false),
        ("through the switched-off one", new Vector3(1f, 0f, 0f), Vector3.UnitZ, 10f, LayerMask.All, false),
        ("onto the ball on its layer", new Vector3(2f, 0f, 0f), Vector3.UnitZ, 10f, LayerMask.Of(ItemLayer), true),
        ("past the ball on another layer", new Vector3(2f, 0f, 0f), Vector3.UnitZ, 10f, LayerMask.Of(ItemCarLayer), false),
        ("onto the solid one", new Vector3(-2f, 0f, 0f), Vector3.UnitZ, 10f, LayerMask.Of(ItemCarLayer), true),
        ("onto the mover where it went", new Vector3(-1f, 0f, 0f), new Vector3(0f, 0f, 3f), 10f, LayerMask.All, true),
        ("where the mover was", new Vector3(10f, 0f, 15f), Vector3.UnitZ, 10f, LayerMask.All, false),
        ("out of the one around it", new Vector3(4f, 0f, 0f), Vector3.UnitX, 1f, LayerMask.Of(ItemLayer), false),
        ("past the turned one's corner", new Vector3(-5f, 0f, 10f), new Vector3(1f, 0f, -1f), 3f, LayerMask.All, false),
        ("onto the turned one", new Vector3(-4f, 0f, 10f), -Vector3.UnitZ, 5f, LayerMask.All, true),
        ("from no number", new Vector3(float.NaN, 0f, 0f), Vector3.UnitZ, 10f, LayerMask.All, true),
        ("with no direction", Vector3.Zero, Vector3.Zero, 10f, LayerMask.All, false),
        ("on no layer", Vector3.Zero, Vector3.UnitZ, 10f, LayerMask.None, false),
    ];

    /// <summary>
    /// Runs the same scene with colliders that come to rest after two steps and with colliders that
    /// never do, since resting must not change an answer. Raycast is first checked against the
    /// table and then serves as the reference for both forms of RaycastAny.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(int.MaxValue)]
    public void AnyHitQueriesAnswerAsTheNearestHitDoes(int restAfterSteps)
    {
        using var t = new TestHost();
        var physics = Runtime.Physics;
        physics.RestAfterSteps = restAfterSteps;
        Place("car", new Vector3(0f, 0f, 6f), ItemCarLayer);
        Place("ball", new Vector3(2f, 0f, 4f), ItemLayer, sphere: true);
        Place("solid", new Vector3(-2f, 0f, 5f), ItemCarLayer).IsTrigger = false;
        Place("parked", new Vector3(0f, 0f, 3f), ItemCarLayer).GameObject.SetActive(false);
        Place("switched off", new Vector3(1f, 0f, 2f), ItemCarLayer).Enabled = false;
        // Half extent 1.5 around (4, 0, 0), so the ray that starts there is inside it and must not
        // report it.
        Place("around", new Vector3(4f, 0f, 0f), ItemLayer, scale: 3f);
        // The turned box reaches 0.707 from its centre along x and z, so its bounding box is wider
        // than the box itself. The ray past its corner crosses those bounds, but its offsets along
        // x and z add up to at least 1, more than 0.707, and it misses.
        Place("turned", new Vector3(-4f, 0f, 8f), ItemCarLayer).Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, 45f, 0f));
        var mover = Place("mover", new Vector3(10f, 0f, 20f), ItemCarLayer);
        t.Step(6);
        // Of the eight colliders the inactive and the disabled one do not count, which leaves six
        // at rest.
        Assert.Equal(restAfterSteps == 2 ? 6 : 0, physics.RestingCount);
        // Moved after the last step, and in the first case while at rest: the next query must find
        // it here and no longer at its old place.
        mover.Transform.Position = new Vector3(-1f, 0f, 9f);

        foreach (var (what, origin, direction, reach, mask, hits) in AnswerRays)
        {
            Assert.True(hits == physics.Raycast(origin, direction, reach, mask, out _), what);
            Assert.True(hits == physics.RaycastAny(origin, direction, reach, mask), what);
            foreach (var other in AnswerRays)
            {
                // The second ray borrows this ray's direction, reach and mask and takes only its
                // origin from the other entry. The pair must hit when at least one of the two
                // does, whichever origin is given first.
                var either = hits || physics.Raycast(other.Origin, direction, reach, mask, out _);
                Assert.True(either == physics.RaycastAny(origin, other.Origin, direction, reach, mask), $"{what} beside {other.What}");
                Assert.True(either == physics.RaycastAny(other.Origin, origin, direction, reach, mask), $"{other.What} beside {what}");
            }
        }
    }

    [Fact]
    public void OverlapSphereFindsTouchingCollidersOnTheMaskOnly()
    {
        using var t = new TestHost();
        var inside = Place("inside", new Vector3(1f, 0f, 0f), ItemCarLayer);
        // Its near face is at 4.9, just inside the radius of 5, although its centre lies outside.
        var edge = Place("edge", new Vector3(5.4f, 0f, 0f), ItemCarLayer);
        // Scale 6 makes the radius 3, so the ball reaches in to 7 - 3 = 4.
        var grown = Place("grown ball", new Vector3(0f, 0f, 7f), ItemCarLayer, sphere: true, scale: 6f);
        Place("outside", new Vector3(0f, 6f, 0f), ItemCarLayer);
        Place("coin", Vector3.Zero, ItemLayer);
        var hidden = Place("inactive", Vector3.Zero, ItemCarLayer);
        hidden.GameObject.SetActive(false);

        // The list starts with an entry to show that the query empties it first; otherwise it
        // would hold four items, one of them twice.
        var results = new List<Collider> { inside };
        var n = Runtime.Physics.OverlapSphere(Vector3.Zero, 5f, LayerMask.Of(ItemCarLayer), results);
        Assert.Equal(3, n);
        // Sorted by name on both sides, so the test does not depend on the order in which
        // colliders are found.
        Assert.Equal(new[] { inside, edge, grown }.OrderBy(c => c.Name), results.OrderBy(c => c.Name));
    }

    [Fact]
    public void LayerMaskSelectsLayersByBit()
    {
        // Layer 8 is bit 8, and 1 shifted left by 8 is 256.
        Assert.Equal(256, LayerMask.Of(ItemCarLayer));
        Assert.True(LayerMask.Contains(LayerMask.All, 31));
        Assert.False(LayerMask.Contains(LayerMask.Of(ItemCarLayer), ItemLayer));
        // C# uses only the low five bits of an int's shift count, so 32 would wrap round to layer
        // 0; the answer must be false even for the full mask.
        Assert.False(LayerMask.Contains(LayerMask.All, 32));
    }
}
