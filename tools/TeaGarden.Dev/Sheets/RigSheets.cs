/*
 * Poses a rig, solves each pose into layers and adds these to a contact sheet as drawings. Of
 * offers the sheets by name with a function that makes each, so a caller can choose among them
 * before any rig is loaded. Skins shows every skin in the poses that Looks yields, and Strips
 * samples each animation at even steps; both use Dress for the attachments and AddFigures for a
 * common frame. Painting waits until the sheet is saved, which is why the layers are copied into
 * arrays first.
 */
using SkiaSharp;

namespace TeaGarden.Dev;

/// <summary>Sheets of a rig: all of its skins, and a strip of frames for each animation.</summary>
static class RigSheets
{
    /// <summary>
    /// A creature's skin has five looks, four stages and the dirty one, so a row holds two skins.
    /// </summary>
    const int SkinColumns = 10;
    /// <summary>
    /// Also the number of columns on that sheet, which gives each animation a row of its own.
    /// </summary>
    const int FramesInStrip = 8;
    const string CreatureRig = "creature";

    /// <summary>The growth stage at which a creature's slot gets its attachment.</summary>
    static readonly (int Stage, string Slot, string Attachment)[] Growth =
    [
        (1, "tail", "tail"), (1, "tailDeco", "tail"),
        (2, "horn_L", "horn"), (2, "horn_R", "horn"),
        (3, "topping", "topping"), (3, "topping_b", "topping_b"),
    ];

    /// <summary>
    /// Each function loads a rig for itself, so SheetCommand can make both sheets at the same time
    /// without sharing one.
    /// </summary>
    public static IEnumerable<(string Name, Func<ContactSheet> Make)> Of(ContentFolder content, string rig) =>
    [
        ($"rig-{rig}-skins", () => Skins(Rig.Load(content, rig))),
        ($"rig-{rig}-animations", () => Strips(Rig.Load(content, rig))),
    ];

    static ContactSheet Skins(Rig rig)
    {
        var sheet = new ContactSheet(SkinColumns);
        AddFigures(sheet, [.. rig.Skins.Values.SelectMany(skin => Looks(rig, skin).Select(pose => (skin.Name, pose.Solve().ToArray())))]);
        return sheet;
    }

    /// <summary>A creature at each growth stage and then in need of a bath; anything else just as it is.</summary>
    static IEnumerable<RigPose> Looks(Rig rig, RigSkin skin)
    {
        // Other rigs have 0 as their last stage and yield a single look.
        for (var stage = 0; stage <= LastStage(rig); stage++)
            yield return Dress(rig, skin, stage);
        if (rig.Name != CreatureRig)
            yield break;
        var dirty = Dress(rig, skin, LastStage(rig));
        // White leaves a part's own colours unchanged when Paint multiplies by it.
        dirty.Colors[rig.IndexOfSlot("dirt")] = Color.White;
        yield return dirty;
    }

    static ContactSheet Strips(Rig rig)
    {
        var pose = Dress(rig, rig.DefaultSkin, LastStage(rig));
        var sheet = new ContactSheet(FramesInStrip);
        foreach (var animation in rig.Animations.Values)
        {
            var frames = new List<(string, RigLayer[])>();
            for (var frame = 0; frame < FramesInStrip; frame++)
            {
                // Divided by the number of frames, not by one less, so the end is never shown: 2
                // seconds give 0.00, 0.25 and so on to 1.75. In a loop the end would only repeat
                // the start.
                var time = animation.Duration * frame / FramesInStrip;
                // One pose serves all the frames, and without this a frame could keep what an
                // earlier one had set.
                pose.Reset();
                pose.Apply(animation, time);
                frames.Add(($"{animation.Name} {time:0.00}", pose.Solve().ToArray()));
            }
            AddFigures(sheet, frames);
        }
        return sheet;
    }

    /// <summary>
    /// Relies on Growth being in order of stage, with the highest last.
    /// </summary>
    static int LastStage(Rig rig) => rig.Name == CreatureRig ? Growth[^1].Stage : 0;

    static RigPose Dress(Rig rig, RigSkin skin, int stage)
    {
        var pose = new RigPose(rig) { Skin = skin };
        // Stages add up: stage 2 has the tail parts and both horns. At stage 0 nothing is chosen,
        // so a rig without these slots is not asked for them.
        foreach (var (_, slot, attachment) in Growth.Where(part => part.Stage <= stage))
            pose.Attachments[rig.IndexOfSlot(slot)] = attachment;
        pose.Reset();
        return pose;
    }

    /// <summary>The figures share one frame, so that sizes and movement can be compared across them.</summary>
    static void AddFigures(ContactSheet sheet, List<(string Caption, RigLayer[] Layers)> figures)
    {
        // The union starts from Rect.Unit, so there is a frame even when no figure has a layer.
        var bounds = figures.SelectMany(figure => figure.Layers)
            .Select(layer => layer.Part.Bounds.Transform(layer.Transform))
            .Aggregate(Rect.Unit, (all, one) => Rect.Between(Vector2.Min(all.Min, one.Min), Vector2.Max(all.Max, one.Max)));
        // Strips calls this once for each animation, so sizes compare within a row there, but
        // across the whole sheet for skins.
        foreach (var (caption, layers) in figures)
            sheet.Add(caption, bounds, canvas => Array.ForEach(layers, layer => Paint(canvas, layer)));
    }

    static void Paint(SKCanvas canvas, RigLayer layer)
    {
        var (part, matrix, tint) = layer;
        // Leaving the method undoes the transform and the clip, and closes the layer opened below,
        // which is when the tint is applied.
        using var restore = new SKAutoCanvasRestore(canvas);
        using var multiply = SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = multiply };
        // SKMatrix takes its values row by row for column vectors, while the rig's matrix has its
        // translation in M31 and M32; hence M21 comes before M12.
        canvas.Concat(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
        canvas.Translate(part.Bounds.X, part.Bounds.Y);
        canvas.ClipRect(SKRect.Create(part.Bounds.Width, part.Bounds.Height));
        // The sprite is painted into a layer of its own, so that the tint falls on the finished
        // picture and not on each shape in it.
        canvas.SaveLayer(paint);
        part.Sprite.Paint(canvas);
    }
}
