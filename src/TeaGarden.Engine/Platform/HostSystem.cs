namespace TeaGarden.Engine;

/// <summary>The kinds of device that the app tells apart.</summary>
public enum HostSystem
{
    Desktop,
    Android,
    Apple,
}
