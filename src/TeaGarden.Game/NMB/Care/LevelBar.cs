namespace TeaGarden.Game;

/// <summary>The way to a creature's next level, which turns into the level-up button when it has been covered.</summary>
public sealed class LevelBar : Node
{
    public readonly Button levelUpButton;

    readonly Node shelf;
    readonly Slider gauge = Kit.Gauge(Theme.Leaf, 860, 56);
    readonly Label expText = Kit.Label(32);

    public LevelBar() => this.Sized(1010, 104).Add(
        shelf = new Node().Fill().With(gauge.At(20, 0).With(expText), Kit.Icon("star", 92).At(-420, 2)),
        levelUpButton = Kit.Button("level up", () => MainGardenScene.instance.growManager.ClickLevelUp(), Tone.Sun,
                new Row(16, Kit.Icon("upgrade", 76), Kit.Text("Level up!", 50).Outlined()))
            .Sized(620, 124).At(0, 16).Moving(Motion.Pulse(0.03f)).Hidden()
            .With(new ParticleEmitter(Effects.Twinkles with { Area = new(660, 130) })));

    /// <summary>A creature's experience against what its next level takes, as a text and as a share.</summary>
    public static (string Text, float Share) Progress(NMBData nmb) => DataBase.instance.nmbExpTable is var table && nmb.lv < table.Length
        ? (I18n.Format("{0}/{1}", NumberUtils.FormatNumberWithCommas(nmb.exp), NumberUtils.FormatNumberWithCommas(table[nmb.lv])),
            (float)nmb.exp / table[nmb.lv])
        : (I18n.Format("MAX"), 1);

    public void Show(NMBData nmb, bool offersLevelUp)
    {
        var (text, share) = Progress(nmb);
        var from = gauge.Fraction;
        expText.Text = text;
        gauge.Animate("fill", 0.3f, t => gauge.Value = float.Lerp(from, Math.Min(share, 1), t));
        if (offersLevelUp && !levelUpButton.Active)
            levelUpButton.PopIn(0.5f);
        (levelUpButton.Active, shelf.Active) = (offersLevelUp, !offersLevelUp);
    }
}
