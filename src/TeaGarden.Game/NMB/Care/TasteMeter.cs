namespace TeaGarden.Game;

/// <summary>One taste of a creature at a glance: its icon, its level, and the way to the next.</summary>
sealed class TasteMeter : Node
{
    readonly TasteStat taste;
    readonly Label level = Kit.Label(32).AlignLeft().OneLine();
    readonly Slider gauge;

    public TasteMeter(TasteStat taste) : base(taste.Name)
    {
        this.taste = taste;
        this.Sized(216, 90).Add(
            Kit.Icon(taste.Name, 76).At(Engine.Anchor.Left),
            level.Sized(124, 42).At(Engine.Anchor.TopRight, 0, -4),
            gauge = Kit.Gauge(taste.Color, 132, 30).At(Engine.Anchor.BottomRight, 0, 12));
    }

    public void Show(NMBData nmb)
    {
        var (from, to) = (gauge.Fraction, taste.ExpRatio(nmb));
        level.Text = $"Lv.{taste.Level(nmb)}";
        gauge.Animate("fill", 0.4f, t => gauge.Value = float.Lerp(from, to, t));
        if (IsActive && from != to)
            this.Punch(1.12f);
    }
}
