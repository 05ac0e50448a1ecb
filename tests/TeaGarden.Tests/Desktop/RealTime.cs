namespace TeaGarden.Tests;

/// <summary>Tests of the real window run on the real clock, so they wait until the others have stopped keeping every core busy.</summary>
[CollectionDefinition(DisableParallelization = true)]
public sealed class RealTime;
