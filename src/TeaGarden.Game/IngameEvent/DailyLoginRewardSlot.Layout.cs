/*
 * Builds the face of one day's button: card, lure, gift, header strip and stamp. The constructor
 * only places these nodes and hooks up the tap. Initialize and ReflectRewardCondition fill in
 * texts, colours and visibility, so a slot has to be initialized before it is shown.
 */
namespace TeaGarden.Game;

public sealed partial class DailyLoginRewardSlot
{
    static readonly Color receivedColor = Color.Hex("#DCEBC3");
    static readonly Color readyToRceiveColor = Color.Hex("#FFE08A");
    static readonly Color disabledColor = Theme.Sand;

    readonly Box rewardSlotBox = Kit.Card().Fill();
    readonly Label headerText = Kit.Label(34).Outlined().OneLine().Fill(12, 2, 12, 2);
    readonly DailyLoginRewardItemSlot dailyLoginRewardItemSlot = new();
    /// <summary>
    /// Made by the same NewStamp as the falling stamp, which ends at scale 1, so the two can be
    /// swapped on landing without a visible jump.
    /// </summary>
    readonly Node received = DailyLoginReceiveReward.NewStamp().Named("stamp");
    readonly Node lure = new Node().With(Kit.Rays(250).Tinted(Color.White).Faded(1), new ParticleEmitter(Effects.Twinkles));

    /// <param name="isGrand">The week's last day, which has a whole row to itself.</param>
    public DailyLoginRewardSlot(bool isGrand) : base("day")
    {
        Clicked.AddListener(OnClick);
        this.Sized(isGrand ? Theme.SheetWidth : 260, 276).Add(rewardSlotBox);
        if (isGrand)
            Add(Kit.Image("daily/presents").At(-250, -34), Kit.Image("daily/presents").At(250, -34).Mirrored());
        Add(lure.At(0, -24),
            dailyLoginRewardItemSlot.At(0, -28),
            Kit.Panel(isGrand ? Theme.Berry : Theme.Wood).FillWidth().Tall(62).At(Engine.Anchor.Top).With(headerText),
            received.At(66, 14));
    }
}
