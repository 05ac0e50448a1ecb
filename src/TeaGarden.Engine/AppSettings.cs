using Microsoft.Extensions.Logging;

namespace TeaGarden.Engine;

/// <summary>Everything an <see cref="App"/> takes from the world outside. The same settings and the same input give the same run.</summary>
public sealed record AppSettings(ContentFolder Content, string DataFolder, DeviceStore Store, IHost Host, ILogger Logger)
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public int Seed { get; init; } = Random.Shared.Next();
}
