/*
 * Turns a figure's dress and its animations into a list of layers to draw. Each drawing starts
 * with Reset, which copies the rest values and chosen attachments into the workspace; Apply or
 * CrossFade then writes each track over that, later ones winning, and Solve reads the result.
 * Skin, Attachments and Colors outlast Reset, while values and shown do not. The arrays are
 * reused, so a pose serves one figure and one drawing at a time.
 */
namespace TeaGarden.Engine;

/// <summary>How one figure is dressed, and the reusable workspace in which animations are laid over that.</summary>
public sealed class RigPose
{
    static readonly Matrix3x2 Mirrored = Matrix3x2.CreateScale(-1, 1);

    readonly Rig rig;
    readonly string?[] attachments;
    readonly Color[] colors;
    readonly float[] rest;
    readonly float[] values;
    /// <summary>
    /// Holds bone channels only. Its length is thus also the border in values between the bones'
    /// numbers and the slots' colours.
    /// </summary>
    readonly float[] fadingFrom;
    readonly string?[] shown;
    readonly Matrix3x2[] transforms;
    readonly RigLayer[] layers;

    public RigPose(Rig rig)
    {
        this.rig = rig;
        Skin = rig.DefaultSkin;
        var slots = rig.Slots.ToArray();
        attachments = [.. slots.Select(slot => slot.Show)];
        colors = [.. slots.Select(slot => Color.White.WithAlpha(slot.Alpha))];
        fadingFrom = new float[RigChannel.OfBone(rig.Bones.Length)];
        rest = new float[RigChannel.OfSlot(slots.Length, rig.Bones.Length)];
        // Scales and colour factors rest at 1, offsets, turns and squash at 0. Channel 11, for
        // example, is 7 + 4, the Scale of the second bone, and rests at 1.
        for (var channel = 0; channel < rest.Length; channel++)
            rest[channel] = channel >= fadingFrom.Length || channel % RigChannel.PerBone >= RigChannel.Scale ? 1 : 0;
        values = [.. rest];
        shown = [.. attachments];
        transforms = new Matrix3x2[rig.Bones.Length];
        layers = new RigLayer[slots.Length];
    }

    public RigSkin Skin { get; set; }

    /// <summary>What each slot shows while no animation keys it.</summary>
    public Span<string?> Attachments => attachments;

    public Span<Color> Colors => colors;

    /// <summary>Goes back to standing at rest, as dressed.</summary>
    public void Reset()
    {
        rest.CopyTo(values, 0);
        attachments.CopyTo(shown, 0);
    }

    /// <summary>Overwrites the channels that an animation keys.</summary>
    public void Apply(RigAnimation animation, float time)
    {
        Sample(animation, time, values);
        // An attachment cannot be blended, so only the From of the two keys counts.
        foreach (var (slot, keys) in animation.Switches)
            shown[slot] = keys.At(time).From;
    }

    /// <summary>Eases the bones from one animation to another, or to none. Slots change at once: half a face is no face.</summary>
    public void CrossFade(RigAnimation from, float fromTime, RigAnimation? to, float toTime, float progress)
    {
        // Starting from the values so far means that a channel keyed by just one of the animations
        // fades to or from what earlier tracks left there. The copy must come before Apply
        // overwrites those values.
        values.AsSpan(0, fadingFrom.Length).CopyTo(fadingFrom);
        Sample(from, fromTime, fadingFrom);
        if (to != null)
            Apply(to, toTime);
        // A bone turned 30 degrees that fades to a rest of 0 stands at 22.5 when progress is 0.25.
        for (var channel = 0; channel < fadingFrom.Length; channel++)
            values[channel] = float.Lerp(fadingFrom[channel], values[channel], progress);
    }

    /// <summary>The visible parts from back to front; valid until the next call.</summary>
    public ReadOnlySpan<RigLayer> Solve(bool blinking = false)
    {
        // One pass is enough because parents come before their children, so a parent's transform
        // is already complete when a child multiplies by it.
        for (var bone = 0; bone < transforms.Length; bone++)
            transforms[bone] = LocalTransform(bone) * TransformOf(rig.Bones[bone].Parent);

        var count = 0;
        for (var index = 0; index < shown.Length; index++)
        {
            var slot = rig.Slots[index];
            var tint = TintOf(index);
            if (shown[index] is not { } attachment || tint.A <= 0)
                continue;
            // The mirroring comes first, across the line x = 0 of the figure at rest; the bone
            // then moves the mirrored part.
            var transform = slot.Mirror ? Mirrored * TransformOf(slot.Bone) : TransformOf(slot.Bone);
            // An attachment without a blink entry stays as it is while blinking.
            var part = Skin.Find(slot.Parts[blinking ? slot.Blink.GetValueOrDefault(attachment, attachment) : attachment]);
            // A scale of 0 flattens the part to nothing, so it is left out.
            if (part != null && transform.GetDeterminant() != 0)
                layers[count++] = new RigLayer(part, transform, tint);
        }
        return layers.AsSpan(0, count);
    }

    /// <summary>The names of the parts that the pose shows, open-eyed and blinking.</summary>
    public List<string> ShownParts()
    {
        var parts = new List<string>();
        for (var index = 0; index < shown.Length; index++)
        {
            var slot = rig.Slots[index];
            if (shown[index] is not { } attachment || TintOf(index).A <= 0)
                continue;
            parts.Add(slot.Parts[attachment]);
            if (slot.Blink.TryGetValue(attachment, out var blink))
                parts.Add(slot.Parts[blink]);
        }
        return parts;
    }

    static void Sample(RigAnimation animation, float time, float[] into)
    {
        foreach (var (channel, keys) in animation.Curves)
        {
            // Slot colours lie past the end of fadingFrom; skipping them is what makes colours
            // change at once in a cross-fade.
            if (channel >= into.Length)
                continue;
            var (from, to, progress) = keys.At(time);
            into[channel] = float.Lerp(from, to, progress);
        }
    }

    Matrix3x2 TransformOf(int bone) => bone < 0 ? Matrix3x2.Identity : transforms[bone];

    Matrix3x2 LocalTransform(int bone)
    {
        var value = values.AsSpan(RigChannel.OfBone(bone), RigChannel.PerBone);
        var pivot = rig.Bones[bone].Pivot;
        var squash = value[RigChannel.Squash];
        // Squash widens as much as it flattens: 0.2 gives 1.2 times the width and 0.8 times the
        // height.
        var scale = value[RigChannel.Scale] * new Vector2(value[RigChannel.ScaleX] * (1 + squash), value[RigChannel.ScaleY] * (1 - squash));
        return Matrix3x2.CreateScale(scale, pivot)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(value[RigChannel.Rotate]), pivot)
            * Matrix3x2.CreateTranslation(value[RigChannel.X], value[RigChannel.Y]);
    }

    Color TintOf(int slot)
    {
        // The animated factors rest at 1, which leaves the slot's own colour as it was set.
        var value = values.AsSpan(RigChannel.OfSlot(slot, transforms.Length), RigChannel.PerSlot);
        return colors[slot] * new Color(value[RigChannel.Red], value[RigChannel.Green], value[RigChannel.Blue], value[RigChannel.Alpha]);
    }
}
