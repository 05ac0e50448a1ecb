/*
 * Components queue for their start notice, and those wanting updates or fixed steps also join a
 * ticking list. IsListed on the component mirrors membership of that list. Only Update prunes it,
 * so until then a stopped component stays listed but is skipped.
 */
namespace TeaGarden.Engine;

/// <summary>Hands the frame's notices to the enabled components, in the order in which they were enabled.</summary>
sealed class ComponentList
{
    readonly Queue<Component> unstarted = new();
    readonly List<Component> ticking = [];

    public void Add(Component component, bool needsStart)
    {
        if (needsStart)
            unstarted.Enqueue(component);
        // A component switched off and on again before the prune is still listed, so it keeps its
        // place and is not ticked twice.
        if (component.IsListed || !(component.WantsUpdate || component.WantsFixedStep))
            return;
        component.IsListed = true;
        ticking.Add(component);
    }

    public void Start()
    {
        // Components queued by a start callback are started in this same call.
        while (unstarted.TryDequeue(out var component))
            Log.Guard(component, static it => it.RaiseStart());
    }

    public void FixedStep()
    {
        // Indexing lets callbacks add components mid-walk, which would make a foreach throw; those
        // added are reached in this pass.
        for (var i = 0; i < ticking.Count; i++)
        {
            if (ticking[i] is { WantsFixedStep: true, IsLive: true } component)
                Log.Guard(component, static it => it.RaiseFixedStep());
        }
    }

    public void Update()
    {
        for (var i = 0; i < ticking.Count; i++)
        {
            if (ticking[i] is { WantsUpdate: true, IsLive: true } component)
                Log.Guard(component, static it => it.RaiseUpdate());
        }
        // The predicate also stores its result in IsListed, so a dropped component can be added
        // again.
        ticking.RemoveAll(static it => !(it.IsListed = it.IsActive && (it.WantsUpdate || it.WantsFixedStep)));
    }

    public void Notify(Action<Component> notice)
    {
        // The copy lets a notice change the tree; a component switched off by an earlier notice is
        // still called.
        foreach (var component in App.Current.Scenes.Root.SelfAndDescendants().OfType<Component>().Where(it => it.IsActive).ToList())
            Log.Guard(component, notice);
    }
}
