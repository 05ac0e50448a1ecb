namespace TeaGarden.Dev;

/// <summary>A window that isn't there. It remembers what was asked of it.</summary>
public sealed class TestHost : IHost
{
    public HostSystem System { get; set; }
    public string Clipboard { get; set; } = "";
    public bool IsKeyboardVisible { get; set; }
    public List<Uri> OpenedPages { get; } = [];

    public void StartTextInput(Rect field)
    {
    }

    public void StopTextInput()
    {
    }

    public void OpenWebPage(Uri address) => OpenedPages.Add(address);
}
