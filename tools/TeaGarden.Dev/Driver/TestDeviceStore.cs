namespace TeaGarden.Dev;

/// <summary>A test's device store, in memory, whose disk can be made to fill up and to empty again.</summary>
public sealed class TestDeviceStore : DeviceStore
{
    public bool IsFull
    {
        get => IsRefused;
        set => IsRefused = value;
    }

    public override bool Flush() => !IsFull;
}
