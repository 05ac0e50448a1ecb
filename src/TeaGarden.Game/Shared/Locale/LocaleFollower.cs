namespace TeaGarden.Game;

/// <summary>How a node keeps up with the language.</summary>
public static class LocaleFollower
{
    /// <summary>Refreshes now, and in the frame after every change of language for as long as the node lives.</summary>
    public static void FollowLocale(this Node node, Action refresh)
    {
        refresh();
        I18n.AddListener(node, () => node.App.MainThread.Enqueue(() =>
        {
            if (!node.IsDestroyed)
                refresh();
        }));
    }
}
