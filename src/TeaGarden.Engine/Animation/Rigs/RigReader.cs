/*
 * Parses a rig's main file and the files it includes, and turns their sections into one Rig. Read
 * goes through bones, skins, slots and animations in that order, because each section looks up
 * names in those read before it. ReadAll runs each section and adds the entry's name to format and
 * argument errors, while Missing reports a name that cannot be found. The collections fill up as
 * reading goes on and are never cleared, so a reader serves for a single Read.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace TeaGarden.Engine;

/// <summary>Builds a rig from its files. A name that leads nowhere is refused here, rather than showing as a missing limb.</summary>
sealed class RigReader(ContentFolder content, string name)
{
    /// <summary>
    /// A misspelt property stops the reading instead of being ignored.
    /// </summary>
    static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    static readonly Dictionary<string, int> BoneChannels = new()
    {
        ["x"] = RigChannel.X,
        ["y"] = RigChannel.Y,
        ["rotate"] = RigChannel.Rotate,
        ["squash"] = RigChannel.Squash,
        ["scale"] = RigChannel.Scale,
        ["scaleX"] = RigChannel.ScaleX,
        ["scaleY"] = RigChannel.ScaleY,
    };

    readonly string folder = $"rig/{name}";
    /// <summary>
    /// Paths of pictures within the rig's folder, later joined by the parts that skins swap.
    /// ReadSlot picks its attachments from these.
    /// </summary>
    readonly HashSet<string> parts = [];
    readonly OrderedDictionary<string, RigBone> bones = [];
    readonly OrderedDictionary<string, RigSkin> skins = [];
    readonly OrderedDictionary<string, RigSlot> slots = [];
    readonly OrderedDictionary<string, RigAnimation> animations = [];

    public Rig Read(string json)
    {
        var main = Parse(json);
        // The main file comes first, so an included bone can hang from a main one but not the
        // other way round. Only the main file's list of includes is followed.
        RigFile[] files = [main, .. (main.Include ?? []).Select(Include)];
        parts.UnionWith(content.List($"Images/{folder}", ".svg"));
        ReadAll(files.Select(file => file.Bones), bones, ReadBone);
        ReadAll(files.Select(file => file.Skins), skins, ReadSkin);
        // Rig.DefaultSkin takes the first skin, so there has to be one.
        if (skins.Count == 0)
            skins.Add("default", ReadSkin("default", new SkinEntry(null, null)));
        // Must stand between skins and slots: ReadSkin checks replacements against the real files
        // alone, whereas slots may also offer parts that only a skin supplies.
        parts.UnionWith(skins.Values.SelectMany(skin => skin.SwappedParts));
        ReadAll(files.Select(file => file.Slots), slots, ReadSlot);
        ReadAll(files.Select(file => file.Animations), animations, ReadAnimation);
        return new Rig(name, [.. bones.Values], [.. slots.Values], skins, animations);
    }

    RigFile Include(string file) => Parse(content.ReadText($"Rigs/{file}.json") ?? throw Missing(file));

    RigFile Parse(string json) => JsonSerializer.Deserialize<RigFile>(json, Options) ?? throw Missing("a description");

    void ReadAll<TEntry, T>(
        IEnumerable<OrderedDictionary<string, TEntry>?> sections, OrderedDictionary<string, T> into, Func<string, TEntry, T> read)
    {
        foreach (var (key, entry) in sections.SelectMany(section => section ?? []))
        {
            try
            {
                // The entry is read before it is added, so it can refer to earlier entries but not
                // to itself; a bone cannot be its own parent. A name that a second file repeats
                // makes Add throw, and is reported like a malformed value.
                into.Add(key, read(key, entry));
            }
            catch (Exception fault) when (fault is FormatException or ArgumentException)
            {
                throw new InvalidDataException($"In '{key}' of the rig {name}: {fault.Message}", fault);
            }
        }
    }

    /// <summary>
    /// Without a parent the index is -1. A pivot of fewer than two numbers makes the vector's
    /// constructor throw, which ReadAll reports under the bone's name.
    /// </summary>
    RigBone ReadBone(string bone, BoneEntry entry) => new(bone, IndexOf(bones, entry.Parent), new Vector2(entry.Pivot ?? [0, 0]));

    RigSkin ReadSkin(string skin, SkinEntry entry)
    {
        // A part may be swapped for null, which is accepted without a check.
        if (entry.Parts?.Values.FirstOrDefault(part => part != null && !parts.Contains(part)) is { } unknown)
            throw Missing(unknown);
        return new RigSkin(skin, content, folder, entry.Palette ?? [], entry.Parts ?? []);
    }

    RigSlot ReadSlot(string slotName, SlotEntry entry)
    {
        // For a slot named arm, the part arm/bent becomes the attachment bent. Naming a Folder
        // lets several slots share the same pictures.
        var prefix = $"{entry.Folder ?? slotName}/";
        var attachments = parts.Where(part => part.StartsWith(prefix, StringComparison.Ordinal))
            .ToDictionary(part => part[prefix.Length..]);
        // Show waits until the slot exists, because Attachment checks names against the slot's own
        // Parts.
        var slot = new RigSlot(slotName, IndexOf(bones, entry.Bone), null, entry.Alpha, entry.Mirror, attachments, entry.Blink ?? []);
        foreach (var attachment in slot.Blink.Keys.Concat(slot.Blink.Values))
            Attachment(slot, attachment);
        return slot with { Show = Attachment(slot, entry.Show) };
    }

    RigAnimation ReadAnimation(string animation, Dictionary<string, JsonElement> entry)
    {
        // Taking out "like" and "duration" leaves only channels in the entry for the loop below.
        // The model must stand earlier in the files, as only animations already read are found.
        var model = entry.Remove("like", out var like) ? animations.GetAt(IndexOf(animations, like.ToString())).Value : null;
        var duration = entry.Remove("duration", out var seconds) ? Number(seconds.ToString()) : model?.Duration ?? 0;
        if (duration <= 0)
            throw new FormatException("An animation needs a duration.");
        // These are copies, so the model stays as it was. A channel that the entry keys replaces
        // the model's whole timeline for it, and the others are inherited.
        var curves = (model?.Curves ?? []).ToDictionary();
        var switches = (model?.Switches ?? []).ToDictionary();
        foreach (var (channel, keys) in entry)
            ReadChannel(channel, keys.ToString(), curves, switches);
        return new RigAnimation(
            animation, duration, [.. curves.Select(pair => (pair.Key, pair.Value))], [.. switches.Select(pair => (pair.Key, pair.Value))]);
    }

    void ReadChannel(string channel, string keys, Dictionary<int, Timeline<float>> curves, Dictionary<int, Timeline<string?>> switches)
    {
        // Exactly one dot is allowed. The word after it decides whether the name before it is
        // looked up among the slots or the bones, so a slot and a bone may share a name.
        switch (channel.Split('.'))
        {
            case [var slot, "show"]:
                switches[IndexOf(slots, slot)] = new(keys, attachment => Attachment(slots[slot], attachment));
                break;
            case [var slot, "alpha"]:
                curves[ColorOf(slot) + RigChannel.Alpha] = new(keys, Number);
                break;
            case [var slot, "color"]:
                // A pose blends plain numbers, so one list of colours becomes three timelines,
                // each taking one component. Opacity is keyed apart, through "alpha".
                curves[ColorOf(slot) + RigChannel.Red] = new(keys, hex => Color.Hex(hex).R);
                curves[ColorOf(slot) + RigChannel.Green] = new(keys, hex => Color.Hex(hex).G);
                curves[ColorOf(slot) + RigChannel.Blue] = new(keys, hex => Color.Hex(hex).B);
                break;
            case [var bone, var property] when BoneChannels.TryGetValue(property, out var offset):
                curves[RigChannel.OfBone(IndexOf(bones, bone)) + offset] = new(keys, Number);
                break;
            default:
                throw new FormatException($"'{channel}' is not a channel.");
        }
    }

    /// <summary>
    /// Needs the final number of bones, since slots come after them all: with 3 bones, the second
    /// slot starts at 3 * 7 + 4 = 25 and its alpha is 28.
    /// </summary>
    int ColorOf(string slot) => RigChannel.OfSlot(IndexOf(slots, slot), bones.Count);

    /// <summary>
    /// Null and "none" both mean an empty slot.
    /// </summary>
    string? Attachment(RigSlot slot, string? attachment) =>
        attachment is null or "none" ? null : slot.Parts.ContainsKey(attachment) ? attachment : throw Missing($"{slot.Name}/{attachment}");

    /// <summary>
    /// A null key gives -1, which a pose takes as no bone and so no movement. The index is a place
    /// across all the files together.
    /// </summary>
    int IndexOf<T>(OrderedDictionary<string, T> section, string? key) =>
        key == null ? -1 : section.ContainsKey(key) ? section.IndexOf(key) : throw Missing(key);

    InvalidDataException Missing(string what) => new($"The rig {name} lacks '{what}'.");

    /// <summary>
    /// The invariant culture keeps the decimal point a point on every machine.
    /// </summary>
    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// A section that a file leaves out is null, and ReadAll treats it as empty. Animations stay
    /// raw JSON because their channel names are free.
    /// </summary>
    sealed record RigFile(
        string[]? Include,
        OrderedDictionary<string, BoneEntry>? Bones,
        OrderedDictionary<string, SlotEntry>? Slots,
        OrderedDictionary<string, SkinEntry>? Skins,
        OrderedDictionary<string, Dictionary<string, JsonElement>>? Animations);

    sealed record BoneEntry(string? Parent, float[]? Pivot);

    /// <summary>
    /// Alpha defaults to 1, as a slot with an alpha of 0 is not drawn.
    /// </summary>
    sealed record SlotEntry(string? Bone, string? Folder, string? Show, bool Mirror, Dictionary<string, string>? Blink, float Alpha = 1);

    sealed record SkinEntry(Dictionary<string, string>? Palette, Dictionary<string, string?>? Parts);
}
