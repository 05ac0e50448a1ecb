namespace TeaGarden.Engine;

/// <summary>One layer of a figure, which shows one attachment at a time.</summary>
/// <param name="Name">What code and animations call it.</param>
/// <param name="Bone">The index of the bone it rides, or -1.</param>
/// <param name="Show">The attachment shown at first.</param>
/// <param name="Alpha">Its opacity at first.</param>
/// <param name="Mirror">Whether its parts are flipped about x = 0.</param>
/// <param name="Parts">The part that each attachment stands for.</param>
/// <param name="Blink">The attachments that are swapped for others during a blink.</param>
public sealed record RigSlot(
    string Name,
    int Bone,
    string? Show,
    float Alpha,
    bool Mirror,
    IReadOnlyDictionary<string, string> Parts,
    IReadOnlyDictionary<string, string> Blink);
