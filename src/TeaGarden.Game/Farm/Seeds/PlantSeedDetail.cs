/*
 * Shows the facts of one seed on a sheet over the shelves. OnOpen fills all the texts again from
 * the given seed, so nothing is left over from the last one, and the figures are the seed's own,
 * without the help of the creature on the mat.
 */
namespace TeaGarden.Game;

/// <summary>The back of a seed packet: how long it takes, what it gives and how likely it is to wilt.</summary>
public sealed class PlantSeedDetail : Component
{
    readonly Image seedIcon;
    readonly Label seedName = Kit.Label();
    readonly Label seedDescription = Kit.Label().WrapAt(760);
    readonly Label growingDifficulty = Kit.Label(34);
    readonly Label growingTimeSecond = Kit.Label(40);
    readonly Label reward = Kit.Label(40);

    /// <summary>
    /// The labels are created with the fields, before this body runs, so they can be handed to the
    /// sheet and the fact rows here. Only the icon is assigned inside the expression.
    /// </summary>
    public PlantSeedDetail() : base("detail", active: false) => this.Fill().Add(Kit.Sheet(seedName, OnClose,
        new Node().Sized(260).With(Kit.Disc(Theme.Mist, 260), seedIcon = new Image().Sized(200).Moving(Motion.Rock())),
        seedDescription,
        Fact("UI/icon_clock", growingTimeSecond),
        Fact("UI/icon_inventory", reward),
        Fact("item/farm/plant_rotten", growingDifficulty)));

    public void OnOpen(PlantSeed seed)
    {
        var food = DataBase.instance.FindFood(seed.rewardItemId);
        // The chance is a fraction, so 0.035 becomes "3.50%". The invariant culture keeps the
        // decimal point whatever the system's language.
        var witherChance = FormattableString.Invariant($"{seed.witherProbability * 100:0.00}%");
        (seedName.Text, seedDescription.Text, seedIcon.Sprite) = (seed.nameI18n, seed.descriptionI18n, seed.iconSprite);
        growingDifficulty.Text = I18n.Format("Plants can wilt with a {0}% chance at each stage of growth.", witherChance);
        growingTimeSecond.Text = TimeSpan.FromSeconds(seed.growingTimeSecond).ToString(TimeUtils.HHMMSS);
        // The amount is that of an ordinary plant. A super one yields double at harvest.
        reward.Text = I18n.Format("number{0} of item{1}", food.nameI18n, NumberUtils.FormatNumberWithCommas(seed.rewardItemAmount));
        Show();
        SoundManager.instance.PlaySE("click_confirm");
    }

    public void OnClose()
    {
        Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    /// <summary>
    /// The text's first inset of 140 clears the picture, which is 92 wide and set in by 24, so it
    /// ends at 116.
    /// </summary>
    static Node Fact(string picture, Label text) => new Box(Theme.Sand, Theme.Radius).Sized(780, 120).With(
        Kit.Image(picture).Sized(92).At(Engine.Anchor.Left, 24),
        text.AlignLeft().Fill(140, 8, 24, 8));
}
