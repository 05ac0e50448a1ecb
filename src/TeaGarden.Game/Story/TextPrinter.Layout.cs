/*
 * Builds the dialogue box and animates it and its name plate. The constructor nests everything
 * inside talkPanel, so the "open" pop and the "quake" shake move text, plate and arrow together.
 * The printing half of the class then writes to txt, shows or hides arrow and sets the "quake"
 * trigger, whose name must match the one handled here.
 */
namespace TeaGarden.Game;

public sealed partial class TextPrinter
{
    public readonly Label txt;
    public readonly Animator talkPanel;
    public readonly Node arrow;
    public readonly Node tail;
    readonly Box namePlate;
    readonly Label speakerName;

    public TextPrinter() : base("textBox", active: false)
    {
        this.Sized(1032, 408).At(Engine.Anchor.Bottom, 0, 28).Add(talkPanel = new Animator(entry: "open").Fill().With(
            new Box(Theme.Shadow, 58).Fill().At(0, -14),
            Kit.Panel(Theme.Wood, 58).Fill(),
            Kit.Panel(Theme.Cream, 44).Fill(18),
            tail = Kit.Image("story/tail").At(Engine.Anchor.Top, -110, 50),
            Kit.Icon("leaf", 150).Faded(0.12f).Rotated(-12).At(Engine.Anchor.BottomRight, -110, 40),
            txt = Kit.Label(48).Rich().AlignLeft().AlignTop().Fill(66, 72, 66, 112),
            namePlate = Kit.Panel(Theme.Leaf, 38).Sized(420, 84).At(Engine.Anchor.TopRight, -56, 40).With(
                speakerName = Kit.Label(40).Outlined().OneLine().Fill(24, 6, 24, 6)),
            arrow = Kit.Image("story/arrow").At(Engine.Anchor.BottomRight, -50, 40).Moving(Motion.Bob(7, 0.8f)).Named("arrow")));
        talkPanel
            .On("open", () => talkPanel.PopIn(0.9f))
            .On("quake", () => talkPanel.Shake(26, 0.45f));
    }

    /// <summary>Writes who speaks on the box's plate; an empty name takes the plate away.</summary>
    public void ShowName(string name, Color plate)
    {
        namePlate.Active = name.Length > 0;
        namePlate.Color = plate;
        // Compared before the new name is written below, so the plate pops when the speaker
        // changes and keeps still while one speaker goes on.
        if (name != speakerName.Text)
            namePlate.PopIn();
        speakerName.Text = name;
    }
}
