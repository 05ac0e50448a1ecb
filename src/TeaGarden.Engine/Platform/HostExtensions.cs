namespace TeaGarden.Engine;

/// <summary>Rules that hold for every host.</summary>
public static class HostExtensions
{
    /// <summary>Opens an http or https address. Anything else could start a program, so it is refused with a warning.</summary>
    public static void OpenUrl(this IHost host, string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            host.OpenWebPage(address);
        else
            Log.Warning($"Not a web address: {url}");
    }
}
