namespace TeaGarden.Game;

/// <summary>Shows some nodes exactly while another is in sight.</summary>
public sealed class ActiveSyncWith(Node from, params Node[] to) : Component
{
    protected override void OnUpdate()
    {
        foreach (var node in to)
            node.Active = from.IsActive;
    }
}
