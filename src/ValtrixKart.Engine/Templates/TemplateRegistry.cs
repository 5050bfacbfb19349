using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Templates;

/// <summary>
/// Template names ("UIScene/LoadingPage", "NormalCar1") mapped to the code that builds their object trees.
/// A builder receives the new root, named after the last part of the template name, and adds the named
/// children and components. The tree is built inactive and placed under its parent at the end, so every
/// component's Awake already sees the whole tree; a builder that deactivates the root makes an inactive
/// object.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Template> builders = new(StringComparer.Ordinal);
    private GameObject? staging;

    /// <summary>Registers or replaces the builder of a template.</summary>
    public void Register(string name, Action<GameObject> build) => builders[name] = new Template(build, name[(name.LastIndexOf('/') + 1)..]);

    public bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>Every registered template name.</summary>
    public IReadOnlyCollection<string> Names => builders.Keys;

    /// <summary>Builds a new object from the template under <paramref name="parent"/> (at its local pose);
    /// null, with an error logged, for an unknown template or a builder that fails.</summary>
    public GameObject? Instantiate(string name, Transform? parent = null) => Instantiate(name, parent, out _, inactive: false);

    /// <summary>Builds a new object from the template under <paramref name="parent"/>, made inactive before it is
    /// placed, so that none of its components awakes until it is activated; <paramref name="activeAsBuilt"/> tells
    /// whether the builder left it active.</summary>
    public GameObject? InstantiateInactive(string name, Transform? parent, out bool activeAsBuilt) =>
        Instantiate(name, parent, out activeAsBuilt, inactive: true);

    private GameObject? Instantiate(string name, Transform? parent, out bool activeAsBuilt, bool inactive)
    {
        activeAsBuilt = false;
        if (!builders.TryGetValue(name, out var template))
        {
            Log.Error($"No template named '{name}'.");
            return null;
        }
        var root = new GameObject(template.RootName, Staging().Transform);
        try
        {
            template.Build(root);
        }
        catch (Exception e)
        {
            Log.Error($"Building template '{name}' failed: {e}");
            GameObject.Destroy(root);
            return null;
        }
        activeAsBuilt = root.ActiveSelf;
        if (inactive) root.SetActive(false);
        root.Transform.SetParent(parent, keepWorld: false);
        return root;
    }

    /// <summary>A template's builder and the name of its roots, made once: a race's load builds hundreds.</summary>
    private sealed record Template(Action<GameObject> Build, string RootName);

    /// <summary>The inactive holder that trees are built under; it outlives scene changes.</summary>
    private GameObject Staging()
    {
        if (staging.IsAlive()) return staging!;
        staging = new GameObject("TemplateStaging");
        staging.SetActive(false);
        staging.KeepAcrossScenes();
        return staging;
    }
}
