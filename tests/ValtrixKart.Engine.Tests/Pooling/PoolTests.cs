/*
 * Checks the object pools reached through the static Runtime: spawning from named templates,
 * parking on return, reuse, and the hooks components receive on the way. Each test opens a
 * TestHost before it touches Runtime and disposes it at the end, and most start from a shared
 * "Coin" template. A recording component writes down its callbacks in order, so a test can compare
 * the whole life of an object with an expected list. Failure cases are read back from the log,
 * which those tests clear first so that older entries cannot satisfy them.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Pooling;
using ValtrixKart.Engine.Tweens;

namespace ValtrixKart.Engine.Tests.Pooling;

public class PoolTests
{
    /// <summary>
    /// Appends each callback to Calls in the order it arrives. The two pool hooks also record
    /// whether the object was active in the hierarchy at that moment, which is how the tests see
    /// that both run on a live object.
    /// </summary>
    private sealed class Item : Component, IPoolable
    {
        public readonly List<string> Calls = new();
        protected internal override void OnEnable() => Calls.Add("enable");
        protected internal override void OnDisable() => Calls.Add("disable");
        public void OnSpawned() => Calls.Add($"spawned:{GameObject.ActiveInHierarchy}");
        public void OnDespawned() => Calls.Add($"despawned:{GameObject.ActiveInHierarchy}");
    }

    /// <summary>
    /// The template puts an Item on the root and another on a child, so tests can see that a whole
    /// tree is handled and not just its top object. The caller owns the returned host and must
    /// dispose it.
    /// </summary>
    private static TestHost HostWithCoin()
    {
        var t = new TestHost();
        Runtime.Templates.Register("Coin", root =>
        {
            root.AddComponent<Item>();
            new GameObject("Sparkle", root.Transform).AddComponent<Item>();
        });
        return t;
    }

    [Fact]
    public void SpawnBuildsUnderTheParentAndDespawnParksItInactiveUnderThePool()
    {
        using var t = HostWithCoin();
        var road = new GameObject("Road").Transform;
        var coin = Runtime.Pools.Spawn("ItemPool", "Coin", road)!;
        Assert.Same(road, coin.Transform.Parent);
        Assert.True(coin.ActiveInHierarchy);
        Assert.True(Runtime.Pools.IsSpawned(coin));

        Runtime.Pools.Despawn(coin);
        var pool = Runtime.Pools.Get("ItemPool");
        Assert.False(coin.ActiveSelf);
        Assert.Same(pool.Root.Transform, coin.Transform.Parent);
        Assert.Equal("ItemPool", pool.Root.Name);
        Assert.False(Runtime.Pools.IsSpawned(coin));
        Assert.Equal(1, pool.ParkedCount("Coin"));
        Assert.Equal(new[] { "Coin" }, pool.TemplateNames);
    }

    /// <summary>
    /// Prewarming builds objects without waking them: no callback may run until an object is taken.
    /// An object that was prewarmed must then be indistinguishable from one built on demand.
    /// </summary>
    [Fact]
    public void PrewarmedObjectsSleepParkedUntilTakenAndComeOutAsNewOnes()
    {
        using var t = HostWithCoin();
        Runtime.Templates.Register("Hidden", root =>
        {
            root.AddComponent<Item>();
            root.SetActive(false);
        });
        var pool = Runtime.Pools.Get("ItemPool");
        pool.Prewarm("Coin", 2);
        // The count is a target, not an amount to add: asking for 2 again leaves BuiltCount at 2,
        // not 4.
        pool.Prewarm("Coin", 2);
        pool.Prewarm("Hidden", 1);
        Assert.Equal((2, 2, 1), (pool.BuiltCount("Coin"), pool.ParkedCount("Coin"), pool.BuiltCount("Hidden")));
        var parked = new List<Item>();
        pool.Root.GetComponentsInChildren(parked, includeInactive: true);
        // Two coins with two Items each, plus one Item on the hidden object, make 5. They are
        // inactive, so the search has to include inactive objects.
        Assert.Equal(5, parked.Count);
        Assert.All(parked, item => Assert.Empty(item.Calls));

        var road = new GameObject("Road").Transform;
        var a = Runtime.Pools.Spawn("ItemPool", "Coin", road)!;
        var b = Runtime.Pools.Spawn("ItemPool", "Coin", road)!;
        // Two coins were parked, so this third request has to build one, which takes BuiltCount
        // from 2 to 3.
        Runtime.Pools.Spawn("ItemPool", "Coin", road);
        Assert.NotSame(a, b);
        Assert.True(a.ActiveInHierarchy);
        Assert.Equal(new[] { "enable", "spawned:True" }, a.GetComponent<Item>()!.Calls);
        Assert.Equal(3, pool.BuiltCount("Coin"));
        // A template that builds an inactive object gives an inactive one the first time, as building it would.
        var hidden = Runtime.Pools.Spawn("ItemPool", "Hidden", road)!;
        Assert.False(hidden.ActiveSelf);
        // After one return the object counts as reused, and reuse switches it on, even though its
        // template left it inactive.
        Runtime.Pools.Despawn(hidden);
        Assert.True(Runtime.Pools.Spawn("ItemPool", "Hidden", road)!.ActiveSelf);
    }

    [Fact]
    public void ParkedObjectsAreTakenAgainLastInFirstOut()
    {
        using var t = HostWithCoin();
        var a = Runtime.Pools.Spawn("ItemPool", "Coin")!;
        var b = Runtime.Pools.Spawn("ItemPool", "Coin")!;
        // Both are out at once, so they must be two objects; otherwise the order checked below
        // would mean nothing.
        Assert.NotSame(a, b);
        Runtime.Pools.Despawn(a);
        Runtime.Pools.Despawn(b);
        Assert.Same(b, Runtime.Pools.Spawn("ItemPool", "Coin"));
        Assert.Same(a, Runtime.Pools.Spawn("ItemPool", "Coin"));
        // Both parked coins are out again by now, so this request must build a third.
        Assert.NotSame(a, Runtime.Pools.Spawn("ItemPool", "Coin"));
        Assert.True(a.ActiveInHierarchy);
    }

    [Fact]
    public void EachTemplateKeepsItsOwnObjectsWhateverTextNamesItAndInWhateverOrderTheyAreAsked()
    {
        using var t = HostWithCoin();
        Runtime.Templates.Register("Gem", root => root.AddComponent<Item>());
        var pool = Runtime.Pools.Get("ItemPool");
        pool.Prewarm("Coin", 2);
        pool.Prewarm("Gem", 1);
        // Texts equal to the names but made at run time, asked in turn with the names themselves.
        var coinText = string.Concat("Co", "in");
        var gemText = string.Concat("Ge", "m");
        // Two coins come from the prewarmed pair. Of the two gems just one was prewarmed, so the
        // second is built here, and both templates end at 2 built.
        var taken = new[] { pool.Spawn(coinText)!, pool.Spawn("Gem")!, pool.Spawn("Coin")!, pool.Spawn(gemText)! };
        Assert.Equal(new[] { "Coin", "Gem", "Coin", "Gem" }, taken.Select(o => o.Name));
        Assert.Equal((2, 2), (pool.BuiltCount(coinText), pool.BuiltCount("Gem")));
        foreach (var o in taken) pool.Despawn(o);
        Assert.Equal((2, 2), (pool.ParkedCount("Coin"), pool.ParkedCount(gemText)));
        // Given back in that order, each template's last one comes out first.
        Assert.Same(taken[3], pool.Spawn("Gem"));
        // The returns went coin 0, gem 1, coin 2, gem 3. The newest coin is therefore taken[2],
        // whatever gems were given back or taken in between.
        Assert.Same(taken[2], pool.Spawn(coinText));
        Assert.Same(taken[1], pool.Spawn(gemText));
    }

    /// <summary>
    /// OnSpawned comes after OnEnable and OnDespawned before OnDisable, so both hooks see an active
    /// object. The second spawn reuses the coin, which is why one list holds both rounds.
    /// </summary>
    [Fact]
    public void HooksRunOnEveryComponentOfTheTreeWhileActive()
    {
        using var t = HostWithCoin();
        var coin = Runtime.Pools.Spawn("ItemPool", "Coin")!;
        var root = coin.GetComponent<Item>()!;
        var child = coin.Transform.Find("Sparkle")!.GameObject.GetComponent<Item>()!;
        Runtime.Pools.Despawn(coin);
        Runtime.Pools.Spawn("ItemPool", "Coin");
        var expected = new[] { "enable", "spawned:True", "despawned:True", "disable", "enable", "spawned:True" };
        Assert.Equal(expected, root.Calls);
        Assert.Equal(expected, child.Calls);
    }

    /// <summary>
    /// The components are added after the spawn, so their first pool hook is OnDespawned. The set
    /// of hooks must therefore follow the object as it is now, not as the template built it.
    /// </summary>
    [Fact]
    public void HooksAddedToAnObjectBuiltWithoutAnyRunAndADestroyedOneLeavesTheOthersRunning()
    {
        using var t = new TestHost();
        Runtime.Templates.Register("Cone", _ => { });
        var cone = Runtime.Pools.Spawn("ItemPool", "Cone")!;
        var first = cone.AddComponent<Item>();
        var second = new GameObject("Stripe", cone.Transform).AddComponent<Item>();
        Runtime.Pools.Despawn(cone);
        // Destroyed while parked: its list must stop at the first "disable", while the other
        // component goes through a second full round.
        GameObject.Destroy(first);
        Runtime.Pools.Spawn("ItemPool", "Cone");
        Runtime.Pools.Despawn(cone);
        Assert.Equal(new[] { "enable", "despawned:True", "disable" }, first.Calls);
        Assert.Equal(new[] { "enable", "despawned:True", "disable", "enable", "spawned:True", "despawned:True", "disable" }, second.Calls);
    }

    /// <summary>
    /// Were the second return accepted, the same coin would be parked twice and could be handed to
    /// two callers. The count staying at 1 shows that it is not.
    /// </summary>
    [Fact]
    public void GivingAnObjectBackTwiceIsLoggedAndChangesNothing()
    {
        using var t = HostWithCoin();
        Log.ClearRecent();
        var coin = Runtime.Pools.Spawn("ItemPool", "Coin")!;
        Runtime.Pools.Despawn(coin);
        Runtime.Pools.Despawn(coin);
        Assert.False(coin.ActiveSelf);
        Assert.True(Log.Contains("given back to pool 'ItemPool' twice", LogLevel.Error));
        Assert.Equal(1, Runtime.Pools.Get("ItemPool").ParkedCount("Coin"));
    }

    [Fact]
    public void AnUnknownTemplateGivesNothingAndTheGameGoesOn()
    {
        using var t = HostWithCoin();
        Log.ClearRecent();
        Assert.Null(Runtime.Pools.Spawn("ItemPool", "NoSuchProp"));
        Assert.True(Log.Contains("No template named 'NoSuchProp'", LogLevel.Error));
        Assert.NotNull(Runtime.Pools.Spawn("ItemPool", "Coin"));
    }

    /// <summary>
    /// Tweens on the root and on the child must both end on return, or they would go on changing an
    /// object that now belongs to another user.
    /// </summary>
    [Fact]
    public void ATakenObjectIsFreshAgainItsTweensEndAndItsPoseIsReset()
    {
        using var t = HostWithCoin();
        var coin = Runtime.Pools.Spawn("ItemPool", "Coin")!;
        var grow = coin.Transform.TweenScale(3f, 1f);
        var sparkle = coin.Transform.Find("Sparkle")!.TweenLocalMove(Vector3.One, 1f);
        t.Step(5);
        coin.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        Runtime.Pools.Despawn(coin);
        Assert.True(grow.IsDone && sparkle.IsDone);

        var again = Runtime.Pools.Spawn("ItemPool", "Coin", new GameObject("Bar").Transform)!;
        Assert.Same(coin, again);
        // Stepping after the respawn gives a surviving tween the chance to move the scale away
        // from one before it is checked.
        t.Step(5);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, again.Transform.LocalPosition);
    }

    /// <summary>
    /// The first Get marks the UI pool as persistent; later calls find it by name without the flag.
    /// The dialog is parked under that pool when the scene is destroyed, so it survives and is
    /// handed out again.
    /// </summary>
    [Fact]
    public void ScenePoolsGoWithTheSceneAndPersistentPoolsStay()
    {
        using var t = HostWithCoin();
        var sceneCoin = Runtime.Pools.Spawn("ItemPool", "Coin")!;
        var uiPool = Runtime.Pools.Get("UIModulesPool", persistent: true);
        var dialog = uiPool.Spawn("Coin")!;
        uiPool.Despawn(dialog);

        Runtime.World.DestroySceneObjects();
        Assert.False(sceneCoin.IsAlive());
        Assert.False(Runtime.Pools.IsSpawned(sceneCoin));
        Assert.Same(uiPool, Runtime.Pools.Get("UIModulesPool"));
        Assert.Same(dialog, uiPool.Spawn("Coin"));

        // The old scene pool lost its objects with the scene, so spawning from the same name must
        // give a live object under a live parent.
        var fresh = Runtime.Pools.Spawn("ItemPool", "Coin")!;
        Assert.True(fresh.IsAlive() && fresh.Transform.Parent!.GameObject.IsAlive());
    }

    [Fact]
    public void AnObjectNoPoolMadeIsDestroyedWhenGivenBack()
    {
        using var t = HostWithCoin();
        Log.ClearRecent();
        var stray = new GameObject("Stray");
        Runtime.Pools.Despawn(stray);
        Assert.False(stray.IsAlive());
        Assert.True(Log.Contains("'Stray' did not come from a pool", LogLevel.Warning));
    }

    /// <summary>
    /// The spark is spawned under the kart while the kart's own hooks are still running. If that
    /// pass also picked up the new child, the spark would record "spawned" twice; if the nested
    /// spawn disturbed the pass, the kart's Item could miss its hook.
    /// </summary>
    [Fact]
    public void AHookMaySpawnAnotherObjectAndEveryHookStillRunsOnce()
    {
        using var t = new TestHost();
        Runtime.Templates.Register("Spark", root => root.AddComponent<Item>());
        Runtime.Templates.Register("Kart", root =>
        {
            root.AddComponent<SpawnsSpark>();
            root.AddComponent<Item>();
        });
        var kart = Runtime.Pools.Spawn("CharactersPool", "Kart")!;
        var spark = kart.GetComponent<SpawnsSpark>()!.Spark!;
        Assert.Equal(new[] { "enable", "spawned:True" }, kart.GetComponent<Item>()!.Calls);
        Assert.Equal(new[] { "enable", "spawned:True" }, spark.GetComponent<Item>()!.Calls);
    }

    /// <summary>
    /// Keeps the object it spawned so the test can read its calls. The spark comes from a different
    /// pool than the kart but hangs under the kart's transform.
    /// </summary>
    private sealed class SpawnsSpark : Component, IPoolable
    {
        public GameObject? Spark;
        public void OnSpawned() => Spark = Runtime.Pools.Spawn("ItemPool", "Spark", Transform);
        public void OnDespawned() { }
    }
}
