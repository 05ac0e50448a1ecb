using System.Runtime.CompilerServices;

namespace TeaGarden.Engine;

/// <summary>Shows a rig and plays its animations. The figure's feet are at the node's position.</summary>
public class Figure : Component
{
    const float BlinkPeriod = 3.7f;
    const float BlinkSeconds = 0.13f;

    /// <summary>Rigs are drawn y down, like their SVG parts; nodes are y up.</summary>
    static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    readonly RigPose pose;
    readonly List<RigTrack> tracks = [];
    float blinkClock;

    public Figure(string rig, string name = "figure", bool active = true) : base(name, active)
    {
        Rig = Rig.Load(App.Current.Content, rig);
        pose = new RigPose(Rig);
        // A crowd should not blink in unison, and the game's seeded draws should not depend on how many figures there are.
        blinkClock = RuntimeHelpers.GetHashCode(this) % 100 / 100f * (BlinkPeriod - BlinkSeconds);
    }

    public Rig Rig { get; }
    public string Skin => pose.Skin.Name;
    public float TimeScale { get; set; } = 1;

    /// <summary>Keeps moving while game time stands still.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Shows only the shape, in the colour of the tint.</summary>
    public bool IsSilhouette { get; set; }

    /// <summary>Changes the look, and keeps attachments, colours and animations.</summary>
    public void SetSkin(string id)
    {
        if (Rig.Skins.TryGetValue(id, out var skin))
            pose.Skin = skin;
        else
            ReportMissing("skin", id);
    }

    /// <summary>Sets what a slot shows whenever no playing animation keys it; null empties it.</summary>
    public void SetAttachment(string slot, string? attachment)
    {
        if (FindSlot(slot) is not { } index)
            return;
        if (attachment == null || Rig.Slots[index].Parts.ContainsKey(attachment))
            pose.Attachments[index] = attachment;
        else
            ReportMissing("attachment", $"{slot}/{attachment}");
    }

    public string? GetAttachment(string slot) => FindSlot(slot) is { } index ? pose.Attachments[index] : null;

    public void SetSlotColor(string slot, Color color)
    {
        if (FindSlot(slot) is { } index)
            pose.Colors[index] = color;
    }

    public Color GetSlotColor(string slot) => FindSlot(slot) is { } index ? pose.Colors[index] : Color.Clear;

    /// <summary>Plays an animation from its start, and forgets those queued on the track.</summary>
    public void SetAnimation(int track, string name, bool loop)
    {
        if (FindAnimation(name) is { } animation)
            Track(track).Play(animation, loop);
    }

    /// <summary>Queues an animation for when the one before it ends or, given a delay, for that long after that one began.</summary>
    public void AddAnimation(int track, string name, bool loop, float delay = 0)
    {
        if (FindAnimation(name) is { } animation)
            Track(track).Enqueue(animation, loop, delay);
    }

    /// <summary>Plays an animation once on the first track, and loops another after it.</summary>
    public void Perform(string name, string then = "idle")
    {
        SetAnimation(0, name, loop: false);
        AddAnimation(0, then, loop: true);
    }

    /// <summary>Clears a track; its bones come to rest over <paramref name="mix"/> seconds.</summary>
    public void SetEmptyAnimation(int track, float mix) => Track(track).Play(null, loop: false, mix);

    /// <summary>
    /// Reads and recolours, on the thread pool, the parts that the figure shows as it stands now, which its first drawing would
    /// otherwise do in the middle of a frame. A panel of many creatures takes milliseconds of it.
    /// </summary>
    public Task DressAhead()
    {
        pose.Reset();
        foreach (var track in tracks)
            track.ApplyTo(pose);
        var (skin, parts) = (pose.Skin, pose.ShownParts());
        return Task.Run(() =>
        {
            foreach (var part in parts)
            {
                try
                {
                    skin.Find(part);
                }
                catch (InvalidDataException)
                {
                    // The drawing that needs the part names it, on the main thread.
                }
            }
        });
    }

    /// <summary>The animation that a track plays, or whose last pose it holds.</summary>
    public string? CurrentAnimation(int track) => Track(track).Animation?.Name;

    public float Duration(string name) => FindAnimation(name)?.Duration ?? 0;

    protected override void OnUpdate()
    {
        var seconds = TimeScale * (UseRealTime ? App.Time.RealDelta : App.Time.Delta);
        blinkClock = (blinkClock + seconds) % BlinkPeriod;
        foreach (var track in tracks)
            track.Advance(seconds);
    }

    protected override void Draw(Painter painter)
    {
        pose.Reset();
        foreach (var track in tracks)
            track.ApplyTo(pose);
        foreach (var (part, transform, tint) in pose.Solve(blinking: blinkClock > BlinkPeriod - BlinkSeconds))
        {
            var picture = IsSilhouette ? part.Sprite.Silhouette : part.Sprite;
            painter.Draw(picture, part.Bounds.Transform(FlipY), tint, FlipY * transform * FlipY);
        }
    }

    RigTrack Track(int index)
    {
        while (tracks.Count <= index)
            tracks.Add(new RigTrack());
        return tracks[index];
    }

    int? FindSlot(string slot)
    {
        if (Rig.IndexOfSlot(slot) is >= 0 and var index)
            return index;
        ReportMissing("slot", slot);
        return null;
    }

    RigAnimation? FindAnimation(string name)
    {
        if (!Rig.Animations.TryGetValue(name, out var animation))
            ReportMissing("animation", name);
        return animation;
    }

    void ReportMissing(string kind, string name) => Log.Error($"The rig {Rig.Name} has no {kind} '{name}'.");
}
