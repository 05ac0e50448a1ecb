/*
 * Builds the book's screen: an upper area for one creature's page and a scrolling grid of slots
 * below it. The constructor creates the nodes once and keeps those that change in fields; opening
 * the book or picking a kind only fills and toggles them. upPage and nullPage lie in the same
 * place, so OpenCollection and ShowUpPage switch them as a pair.
 */
namespace TeaGarden.Game;

public sealed partial class CollectionManager
{
    public readonly Node collectionPanel;

    readonly CollectionFigure babyNmb = new();
    readonly CollectionFigure adultNmb = new();
    readonly Row stars = CollectionTier.NewStars(48);
    readonly Node book;
    readonly Node upPage;
    readonly Node nullPage;
    readonly Box tier;
    readonly Label name;
    readonly Label description;
    readonly Image tag1;
    readonly Image tag2;
    readonly Button babyReward;
    readonly Button adultReward;
    readonly Slider progress;
    readonly Label progressText;
    readonly ScrollView scroll;
    readonly Grid slotsParent;

    /// <summary>
    /// The two pages and the scroll view have to exist before the book is put together, because
    /// With receives the fields' values at that moment.
    /// </summary>
    public CollectionManager()
    {
        upPage = new Node("page").At(0, 390).With(
            name = Kit.Label(Theme.TitleText).AlignLeft().OneLine().Sized(436, 70).At(-210, 305),
            new Row(8, tag1 = new Image().Sized(200, 72), tag2 = new Image().Sized(200, 72)).At(226, 305),
            tier = Kit.Card().Sized(860, 420).At(0, 45).With(
                stars.At(Engine.Anchor.TopLeft, 22, -18),
                Look(babyNmb, "Baby", -215, babyReward = Gift("babyReward", isBaby: true)),
                Kit.Icon("next", 72).At(0, -30).Moving(Motion.Sway(new(6, 0))),
                Look(adultNmb, "Grown up", 215, adultReward = Gift("adultReward", isBaby: false))),
            description = Kit.Label(34).Sized(850, 130).At(0, -268));

        nullPage = new Column(26,
            Kit.Meadow(
                Kit.Mascot("Fruit_strawberry").Scaled(0.7f).Mirrored().At(-230, -112),
                Kit.Mascot("Green_none", "read").Scaled(0.95f).At(0, -118),
                Kit.Mascot("Fruit_lemon", "talk").Scaled(0.7f).At(230, -112)),
            progressText = Kit.Label(Theme.TitleText),
            progress = Kit.Gauge(Theme.Leaf, 600, 48),
            Kit.Text("Pick a Mossock to read its page.").Colored(Theme.FadedInk)).At(0, 390);

        // The grid starts empty; UpdateCollection adds the slots when the book is opened.
        scroll = Kit.ScrollGrid(out slotsParent, 4, 720).Wide(900).At(0, -410);
        slotsParent.Padded(0, 14);
        book = Kit.Image("reward/book").At(0, -85).With(
            upPage, nullPage, scroll,
            Kit.Ribbon("Collection").At(Engine.Anchor.Top, 0, 40),
            Kit.CloseButton(CloseCollection).At(Engine.Anchor.TopRight, 10, 36));
        // Only the panel starts hidden; opening and closing the book switch it and leave the
        // component itself alone.
        this.Fill().Add(collectionPanel = Kit.Dim().Named("book").Hidden().With(book));
    }

    /// <summary>
    /// Figure, caption and button share one parent, so x alone places a whole stage: -215 and 215
    /// put them on either side of the arrow.
    /// </summary>
    static Node Look(CollectionFigure figure, string key, float x, Button reward) =>
        new Node().At(x, -115).With(figure.Scaled(1.08f), Kit.Text(key, Theme.SmallText).At(0, -50), reward.At(0, -72));

    /// <summary>
    /// Each button fixes its own isBaby, so both share ClickReward.
    /// </summary>
    Button Gift(string buttonName, bool isBaby) =>
        Kit.Button(buttonName, () => ClickReward(isBaby), Tone.Sun, new Row(10, Kit.Icon("gift", 56), Kit.Text("Receive").Outlined()))
            .Sized(280, 100).Moving(Motion.Pulse(0.03f));
}
