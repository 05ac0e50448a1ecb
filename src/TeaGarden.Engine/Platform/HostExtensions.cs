namespace TeaGarden.Engine;

/// <summary>Rules that hold for every host.</summary>
public static class HostExtensions
{
    /// <summary>
    /// Opens an http or https address, and says whether it did. Anything else could start a program, so it is refused with a warning.
    /// </summary>
    public static bool OpenUrl(this IHost host, string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            return host.OpenWebPage(address);
        Log.Warning($"Not a web address: {url}");
        return false;
    }
}
