namespace TeaGarden.Game;

/// <summary>A reward's picture and count on a round plate, perhaps with its name below. It is hidden until it is filled.</summary>
public sealed class RewardSlot : Node
{
    const float TitleHeight = 96;

    public readonly Image image;
    readonly Label count;
    readonly Label title;

    public RewardSlot(float size = 160, bool titled = false) : base("reward", active: false) =>
        this.Sized(size, size + (titled ? TitleHeight : 0)).Add(
            Kit.Pill(Theme.Cream).Sized(size).At(Engine.Anchor.Top).With(
                image = new Image().Sized(size * 0.74f).At(0, size * 0.04f),
                new Row(0, count = Kit.Label(Math.Max(Theme.SmallText, size * 0.18f)).Colored(Theme.Cream))
                    .Padded(size * 0.09f, 0).Backed(new Box(Theme.Ink, float.MaxValue)).At(Engine.Anchor.Bottom, 0, -10)),
            title = Kit.Label(34).Outlined().Sized(size + 70, TitleHeight - 16).At(Engine.Anchor.Bottom));

    public void Initialize(Picture? sprite, string count)
    {
        (image.Sprite, this.count.Text) = (sprite, count);
        Show();
    }

    public void Initialize(Picture? sprite, string? title, string count)
    {
        this.title.Text = title ?? "";
        Initialize(sprite, count);
    }

    /// <summary>Shows as many of the rewards as there are slots, and hides the slots left over.</summary>
    public static void Fill(IReadOnlyList<RewardSlot> slots, IReadOnlyList<RewardItem> rewards)
    {
        foreach (var (index, slot) in slots.Index())
        {
            if (index < rewards.Count)
                slot.Initialize(rewards[index].sprite, NumberUtils.FormatNumberWithCommas(rewards[index].count));
            else
                slot.Hide();
        }
    }
}
