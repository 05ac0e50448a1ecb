namespace TeaGarden.Engine;

/// <summary>An immutable cut-out puppet: bones, slots, skins and animations. docs/RIGS.md describes its file.</summary>
public sealed class Rig(
    string name,
    RigBone[] bones,
    RigSlot[] slots,
    OrderedDictionary<string, RigSkin> skins,
    OrderedDictionary<string, RigAnimation> animations)
{
    public string Name => name;

    /// <summary>Parents come before their children.</summary>
    public ReadOnlySpan<RigBone> Bones => bones;

    /// <summary>From back to front.</summary>
    public ReadOnlySpan<RigSlot> Slots => slots;

    public IReadOnlyDictionary<string, RigSkin> Skins => skins;
    public IReadOnlyDictionary<string, RigAnimation> Animations => animations;
    public RigSkin DefaultSkin => skins.GetAt(0).Value;

    public static Rig Load(ContentFolder content, string name) =>
        content.Load($"Rigs/{name}.json", json => new RigReader(content, name).Read(json))
        ?? throw new FileNotFoundException($"There is no rig named '{name}'.");

    /// <summary>The names of all rigs. Files in subfolders are only included by these.</summary>
    public static IEnumerable<string> List(ContentFolder content) => content.List("Rigs", ".json").Where(file => !file.Contains('/'));

    /// <summary>A slot's place in <see cref="Slots"/>; -1 when there is no such slot.</summary>
    public int IndexOfSlot(string slot) => Array.FindIndex(slots, candidate => candidate.Name == slot);
}
