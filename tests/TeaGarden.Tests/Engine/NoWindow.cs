/*
 * Answers as a desktop without a visible keyboard and throws on text input or web pages, so that a
 * test straying there fails at the call.
 */
namespace TeaGarden.Tests;

/// <summary>A host for tests that ask nothing of one.</summary>
sealed class NoWindow : IHost
{
    public HostSystem System => HostSystem.Desktop;
    public string Clipboard { get; set; } = "";
    public bool IsKeyboardVisible => false;

    public void StartTextInput(Rect field) => throw new NotSupportedException();

    public void StopTextInput() => throw new NotSupportedException();

    public void OpenWebPage(Uri address) => throw new NotSupportedException();
}
