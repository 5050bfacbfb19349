/*
 * Checks templates: builder functions registered under a name and run on a fresh root object
 * whenever an instance is asked for. The builder fills in the tree first, and only then do the
 * components wake, so Awake can look up children. The tests also cover where the result is placed,
 * what is left after a failed build, and who owns the built objects.
 */
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Tests.Templates;

public class TemplateTests
{
    /// <summary>Looks up its child in Awake, as components of built objects do.</summary>
    private sealed class Page : Component
    {
        public Transform? Bar;
        protected internal override void Awake() => Bar = Transform.Find("Panel/Bar");
    }

    private static void BuildLoadingPage(GameObject root)
    {
        // The component is added before the children it looks for, so Bar would stay null if Awake
        // ran as soon as it was added.
        root.AddComponent<Page>();
        var panel = new GameObject("Panel", root.Transform);
        new GameObject("Bar", panel.Transform);
    }

    [Fact]
    public void InstantiateBuildsTheWholeTreeBeforeAwakeAndPlacesItUnderTheParent()
    {
        using var t = new TestHost();
        Runtime.Templates.Register("UIScene/LoadingPage", BuildLoadingPage);
        var canvas = new GameObject("Canvas").Transform;
        Assert.True(Runtime.Templates.Exists("UIScene/LoadingPage"));

        var page = Runtime.Templates.Instantiate("UIScene/LoadingPage", canvas)!;
        // The object is named after the last part of the template's path.
        Assert.Equal("LoadingPage", page.Name);
        Assert.Same(canvas, page.Transform.Parent);
        Assert.True(page.ActiveInHierarchy);
        Assert.NotNull(page.GetComponent<Page>()!.Bar);

        var second = Runtime.Templates.Instantiate("UIScene/LoadingPage")!;
        Assert.NotSame(page, second);
        Assert.Null(second.Transform.Parent);
    }

    [Fact]
    public void ABuilderMayMakeItsObjectInactive()
    {
        using var t = new TestHost();
        Runtime.Templates.Register("Dialog", root => root.SetActive(false));
        var dialog = Runtime.Templates.Instantiate("Dialog")!;
        // Waking the finished tree must not switch on an object that its builder switched off.
        Assert.False(dialog.ActiveSelf);
    }

    [Fact]
    public void UnknownOrFailingTemplatesLogAndGiveNothing()
    {
        using var t = new TestHost();
        Log.ClearRecent();
        Assert.False(Runtime.Templates.Exists("NoSuchCar"));
        Assert.Null(Runtime.Templates.Instantiate("NoSuchCar"));
        Assert.True(Log.Contains("No template named 'NoSuchCar'", LogLevel.Error));

        Runtime.Templates.Register("Broken", root =>
        {
            // Fails with a child already made, so the checks below show that the root and its
            // half-built contents are both removed.
            new GameObject("Half", root.Transform);
            throw new InvalidOperationException("missing part");
        });
        Assert.Null(Runtime.Templates.Instantiate("Broken"));
        Assert.True(Log.Contains("Building template 'Broken' failed", LogLevel.Error));
        Assert.Null(GameObject.Find("Broken"));
        Assert.Null(GameObject.Find("Half"));
    }

    [Fact]
    public void BuiltObjectsBelongToTheSceneNotToTheBuilder()
    {
        using var t = new TestHost();
        Runtime.Templates.Register("NormalCar1", root => new GameObject("Body", root.Transform));
        var car = Runtime.Templates.Instantiate("NormalCar1")!;
        Runtime.World.DestroySceneObjects();
        Assert.False(car.IsAlive());
        // Clearing the scene destroys the instance but leaves the registration, so the template
        // can be built again.
        Assert.NotNull(Runtime.Templates.Instantiate("NormalCar1"));
    }
}
