namespace ValtrixKart.Engine.Core;

/// <summary>
/// A node of the scene: a name, a tag, a render layer, an active flag, a transform and components.
/// Created objects belong to the current world; persistent ones survive scene changes.
/// Destroying an object deactivates it and its subtree, calls OnDestroy on its components and detaches it;
/// it then tests as gone (<see cref="ObjectExtensions.IsAlive(GameObject?)"/>).
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        World = Runtime.World;
        if (parent != null) Transform.SetParent(parent, keepWorld: false);
        ActiveInHierarchy = ComputeActiveInHierarchy();
        World.Register(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    /// <summary>Render and physics layer, 0 to 31.</summary>
    public int Layer { get; set; }
    public Transform Transform { get; }
    public World World { get; }
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }
    /// <summary>Kept when the scene changes (and so are its children).</summary>
    public bool IsPersistent { get; private set; }
    public IReadOnlyList<Component> Components => components;
    /// <summary>The pool's record of this object when a pool built it: kept here rather than looked up by the object,
    /// since a race's load makes a thousand or so.</summary>
    internal Pooling.PooledObject? PoolEntry { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Puts this object and everything below it on <paramref name="layer"/>. With <paramref name="keepOwnLayers"/>,
    /// an object below that is on a layer of its own (neither 0 nor this object's layer before the call) keeps it,
    /// and so does its subtree: a dialog moved to a level keeps the 3D hero it shows on the hero layer.
    /// </summary>
    public void SetLayerRecursively(int layer, bool keepOwnLayers = false)
    {
        var old = Layer;
        Layer = layer;
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetLayerBelow(layer, old, keepOwnLayers);
    }

    public void KeepAcrossScenes()
    {
        Transform.SetParent(null);
        IsPersistent = true;
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(Made.New<T>());

    /// <summary>Attaches a constructed component; Awake and OnEnable run now when the object is active.</summary>
    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        component.GameObject = this;
        components.Add(component);
        World.RegisterComponent(component);
        if (ActiveInHierarchy)
        {
            World.Invoke(component, ComponentHook.Awake);
            RefreshEnabledState(component);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (!c.destroyed && c is T t) return t;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (!c.destroyed && c is T t) results.Add(t);
    }

    /// <summary>This object's component or the first one found depth-first below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy) GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public void SetActive(bool active)
    {
        if (IsDestroyed || activeSelf == active) return;
        activeSelf = active;
        UpdateHierarchyActive();
    }

    /// <summary>Destroys the object and its subtree (see the class summary).</summary>
    public static void Destroy(GameObject? gameObject) => gameObject?.DestroyNow();

    public static void Destroy(Component? component)
    {
        if (component == null || component.destroyed) return;
        var go = component.GameObject;
        go.RemoveComponent(component);
    }

    /// <summary>
    /// A copy of a live object and its subtree under <paramref name="parent"/> (at the original's local pose), with
    /// copies of its components and their public settings; references inside the tree point at the copies.
    /// </summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) => ObjectCloner.Clone(original, parent);

    /// <summary>The first live object of that name in the world, active or not.</summary>
    public static GameObject? Find(string name) => Runtime.World.Find(name);

    /// <summary>Every live, active object with the tag.</summary>
    public static void FindWithTag(string tag, List<GameObject> results) => Runtime.World.FindWithTag(tag, results);

    public override string ToString() => Name;

    internal void OnParentChanged() => UpdateHierarchyActive();

    private void SetLayerBelow(int layer, int old, bool keepOwnLayers)
    {
        if (keepOwnLayers && Layer != 0 && Layer != old) return;
        Layer = layer;
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetLayerBelow(layer, old, keepOwnLayers);
    }

    internal void RefreshEnabledState(Component component)
    {
        var shouldBeEnabled = component.Enabled && ActiveInHierarchy && !component.destroyed;
        if (shouldBeEnabled == component.enabledCalled) return;
        component.enabledCalled = shouldBeEnabled;
        if (shouldBeEnabled) World.OnEnabled(component);
        else World.OnDisabled(component);
        World.Invoke(component, shouldBeEnabled ? ComponentHook.OnEnable : ComponentHook.OnDisable);
    }

    private bool ComputeActiveInHierarchy() =>
        activeSelf && (Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy);

    private void UpdateHierarchyActive()
    {
        var now = ComputeActiveInHierarchy();
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (now)
        {
            // Snapshot: hooks may add components.
            var count = components.Count;
            for (var i = 0; i < count; i++)
            {
                var c = components[i];
                if (c.destroyed) continue;
                if (!c.awoken) World.Invoke(c, ComponentHook.Awake);
                if (ActiveInHierarchy) RefreshEnabledState(c);
            }
        }
        else
        {
            var count = components.Count;
            for (var i = 0; i < count; i++) RefreshEnabledState(components[i]);
            World.OnDeactivated(this);
        }
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.UpdateHierarchyActive();
    }

    private void RemoveComponent(Component component)
    {
        if (component.enabledCalled)
        {
            component.enabledCalled = false;
            World.OnDisabled(component);
            World.Invoke(component, ComponentHook.OnDisable);
        }
        if (component.awoken) World.Invoke(component, ComponentHook.OnDestroy);
        component.destroyed = true;
        components.Remove(component);
        World.OnComponentDestroyed(component);
    }

    private void DestroyNow()
    {
        if (IsDestroyed) return;
        SetActive(false);
        while (Transform.ChildCount > 0) Transform.GetChild(Transform.ChildCount - 1).GameObject.DestroyNow();
        for (var i = components.Count - 1; i >= 0; i--) RemoveComponent(components[i]);
        IsDestroyed = true;
        Transform.DetachFromParent();
        World.Unregister(this);
    }
}
