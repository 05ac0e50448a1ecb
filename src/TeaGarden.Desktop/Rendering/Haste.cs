namespace TeaGarden.Desktop;

/// <summary>How soon a painted picture is wanted. Painters take the soonest first.</summary>
public enum Haste
{
    /// <summary>The frame that first shows it waits for it, as for a text, which must never be missing.</summary>
    ThisFrame,

    /// <summary>Nothing stands in for it yet, and it joins as soon as it is ready.</summary>
    FirstSight,

    /// <summary>A sharper scale of what already shows.</summary>
    Sharpening,
}
