namespace TeaGarden.Desktop;

/// <summary>Why a picture is being painted: what it will stand in place of.</summary>
enum PaintReason
{
    /// <summary>A sharper scale of what shows already.</summary>
    Sharpening,

    /// <summary>Nothing stands in for it: it leaves a hole in sight until it comes.</summary>
    FirstSight,

    /// <summary>Nothing stands in for it, behind a cover about to lift.</summary>
    FirstBehind,
}
