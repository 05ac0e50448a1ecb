/*
 * Builds the window with a creature's portrait, level, rates, tastes and abilities, and the sheet
 * that names it, both hidden at first. RateTile registers its views in rates, while TasteTile
 * picks the meter and balloon at its own index. The other half of the class goes through these
 * collections to refresh the window. Meters, balloons and ClickStatButton all rely on the order of
 * TasteStat.All.
 */
namespace TeaGarden.Game;

public sealed partial class StatUIManager
{
    const int LongestName = 12;
    const int Sizes = 5;

    public readonly Sheet statPanel;
    public readonly Node namingPanel;
    public readonly Row levelRow = new(10);

    readonly Figure picture = new("creature") { UseRealTime = true };
    readonly Figure namesake = new("creature") { UseRealTime = true };
    readonly Label name = Kit.Label();
    readonly Label customName = Kit.Label(Theme.LargeText).AlignLeft().OneLine();
    readonly Label lv = Kit.Label(34).Outlined().OneLine();
    readonly Slider slider_exp = Kit.Gauge(Theme.Leaf, 290, 52);
    readonly Label txt_exp = Kit.Label(Theme.SmallText);
    readonly Image teabag_img = new Image().Sized(130);
    readonly Image tagA = new Image().Sized(200, 72);
    readonly Image tagB = new Image().Sized(200, 72);
    /// <summary>
    /// Each mark is 9 larger than the one before: 38, 47, 56, 65 and 74.
    /// </summary>
    readonly Node[] sizeMarks = [.. Enumerable.Range(0, Sizes).Select(index => Kit.Icon("mossock", 38 + 9 * index))];
    readonly TasteMeter[] tasteMeters = [.. TasteStat.All.Select(taste => new TasteMeter(taste))];
    readonly StatSlot[] statSlots = [.. TasteStat.All.Select(_ => new StatSlot())];
    /// <summary>
    /// Filled by RateTile while the constructor runs. Each entry pairs the way to read a rate with
    /// the views that show it, so UpdateStatUI needs no change when a tile is added.
    /// </summary>
    readonly List<(Func<NMBData, int> Rate, Slider Gauge, Label Text)> rates = [];
    readonly Column abilities = new(10);
    readonly TextField nameInput = Kit.Field("name", "My nimbit").Set(it => it.MaxLength = LongestName);

    public StatUIManager() : base("notes")
    {
        nameInput.Submitted.AddListener(ConfirmName);
        // The field initialisers have run by now, so the labels, meters and balloons exist for the
        // builders called here. The naming sheet's close action looks at namingPanel only when it
        // is called, because the field is still unset while the sheet is being made.
        this.Fill().Add(
            statPanel = Kit.Sheet(name, Close,
                new Row(24, Portrait(picture, 350), Summary()),
                new Row(14,
                    RateTile("fullness", "Fullness", Theme.Sun, record => record.fullRate),
                    RateTile("clean", "Cleanliness", Theme.Sky, record => record.cleanRate),
                    RateTile("happy", "Happiness", Theme.Blush, record => record.happyRate)),
                new Row(14, Teabag(), new Grid(2, 14).With(TasteStat.All.Select(TasteTile))),
                Kit.Divider(),
                abilities).Named("window").Hidden(),
            namingPanel = Kit.Sheet("Name your Mossock", () => namingPanel?.Hide(),
                Portrait(namesake, 350),
                nameInput,
                Kit.Button("OK", ConfirmName)).Named("naming").Hidden());
    }

    static Node Portrait(Figure figure, float size) => Kit.Image("care/portrait").Sized(size).With(figure.At(0, -128).Scaled(0.95f));

    /// <summary>
    /// Level and description are written once, when the row is built. UpdateStatUI does not touch
    /// these rows, so a changed ability shows at the next OpenStat.
    /// </summary>
    static Node AbilityRow(NMBAbilityUpdatable ability) => Kit.Card().Sized(Theme.SheetWidth, 100).With(
        Kit.Icon("ability", 68).At(Engine.Anchor.Left, 16),
        Kit.Label(32, $"Lv.{ability.upgradeLevel}").Colored(Theme.DarkLeaf).OneLine().Sized(100, 50).At(Engine.Anchor.Left, 86),
        Kit.Label(Theme.SmallText, ability.descriptionI18n).AlignLeft().Fill(196, 8, 20, 8));

    /// <summary>
    /// The edit button reads nmb when pressed, not when built, so it names whichever creature the
    /// window holds at that moment.
    /// </summary>
    Node Summary() => new Column(22,
        new Row(8, customName.Sized(342, 70), Kit.RoundButton("edit", () => OpenNamingPanel(nmb))),
        levelRow.With(
            new Node().Sized(146, 60).With(Kit.Pill(Theme.Sky).Fill(), lv.Fill(12, 4, 12, 4)),
            slider_exp.With(txt_exp)),
        Kit.Card().Sized(446, 104).With(
            Kit.Text("Size", Theme.SmallText).At(Engine.Anchor.Left, 24),
            new Row(6).With(sizeMarks).At(Engine.Anchor.Right, -20)));

    /// <summary>
    /// The gauge starts without a creature's value; UpdateStatUI sets it to the rate's share of
    /// MaxRate.
    /// </summary>
    Node RateTile(string icon, string key, Color color, Func<NMBData, int> rate)
    {
        var (gauge, text) = (Kit.Gauge(color, 224, 48), Kit.Label(Theme.SmallText));
        rates.Add((rate, gauge, text));
        return Kit.Card().Sized(264, 146).With(
            Kit.Icon(icon, 60).At(Engine.Anchor.TopLeft, 14, -14),
            Kit.Text(key, Theme.SmallText).OneLine().Sized(172, 44).At(Engine.Anchor.TopRight, -14, -24),
            gauge.At(Engine.Anchor.Bottom, 0, 16).With(text));
    }

    Node Teabag() => new Button("teabag", ViewTeabagDetail).Sized(264, 334).With(
        Kit.Card().Fill(), teabag_img.At(0, 84), tagA.At(0, -32), tagB.At(0, -112));

    /// <summary>
    /// Select supplies the index, which must fit tasteMeters and statSlots as well as
    /// TasteStat.All, since ClickStatButton uses it to find both the taste and its balloon.
    /// </summary>
    Node TasteTile(TasteStat taste, int index) => new Button(taste.Name, () => ClickStatButton(index)).Sized(264, 160).With(
        Kit.Card().Fill(),
        Kit.Text(taste.Name, Theme.SmallText).Colored(Theme.FadedInk).At(Engine.Anchor.Top, 0, -14),
        tasteMeters[index].At(0, -22),
        statSlots[index].At(0, 30));

    /// <summary>
    /// Lights one mark and dims the others: index 2 lights the 56 icon. An index outside 0 to 4
    /// leaves them all dim.
    /// </summary>
    void ShowSize(int sizeIndex)
    {
        foreach (var (index, mark) in sizeMarks.Index())
            mark.Alpha = index == sizeIndex ? 1 : 0.22f;
    }
}
