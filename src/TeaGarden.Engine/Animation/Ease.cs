namespace TeaGarden.Engine;

/// <summary>How a movement spreads over its time.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Overshoots a little and settles.</summary>
    OutBack,

    /// <summary>Draws back a little before it leaves.</summary>
    InBack,
    OutBounce,
    OutElastic,

    /// <summary>Stays put, then jumps at the end.</summary>
    Step,
}
