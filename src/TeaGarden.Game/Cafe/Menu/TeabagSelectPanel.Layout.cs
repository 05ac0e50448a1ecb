/*
 * Builds the nodes of the teabag list once, then fits them to each purpose that the list is opened
 * for. Open calls ArrangeFor after the rows have been filled, and that order matters: the height
 * comes from which slots are active and whether the empty note shows. The day's start buttons, the
 * taste line and the manager creature share the sheet with the list, and Open switches them on for
 * the stage menu alone.
 */
namespace TeaGarden.Game;

public sealed partial class TeabagSelectPanel
{
    const float RowGap = 14;
    const int RowsOfEmptyNote = 2;

    public readonly CafeManagerNMB nmbManager = new();
    public readonly Button startButton;

    /// <summary>Hidden until a lesson lays it over the usual button, to open a day of its own.</summary>
    public readonly Button startButtonStorymode;

    public readonly Sheet sheet;
    readonly Label title = Kit.Label();
    readonly Label energyCost = Kit.Label(42, "1").Outlined();
    /// <summary>The stage's taste level and the count of the menu, read while the menu is chosen.</summary>
    public readonly Node stageUI;
    readonly Image tasteIcon;
    readonly Label tasteLevel;
    readonly Label menuCount;
    readonly Label teabagForBirdGame;
    readonly ScrollView list;
    readonly Column slotsParent;
    readonly Node empty;
    readonly Node startButtons;

    public TeabagSelectPanel() : base("teabags", active: false)
    {
        stageUI = new Node().FillWidth().Tall(64).With(
            tasteIcon = new Image().Sized(60).At(Engine.Anchor.Left, 4),
            tasteLevel = Kit.Label(32).AlignLeft().OneLine().Fill(76, 0, 240, 0),
            menuCount = Kit.Label(38).AlignRight().OneLine().Sized(220, 56).At(Engine.Anchor.Right, -8));
        // The height of 0 only holds the place, as ArrangeFor sets the real one at each opening.
        list = Kit.ScrollList(out slotsParent, height: 0, RowGap);
        list.Add(empty = Kit.EmptyNote("No teabags to choose from."));
        // Both buttons fill the same box. The story one is given no action here, so whoever shows
        // it has to supply one.
        startButtons = new Node().Sized(500, 124).With(
            startButton = StartButton("start", () => cafe.OpenCafe(), Kit.Icon("energy", 60), energyCost),
            startButtonStorymode = StartButton("start story", null).Hidden());
        sheet = Kit.Sheet(title, OnCloseButton,
            nmbManager, stageUI, teabagForBirdGame = Kit.Label(32).Colored(Theme.FadedInk).Wide(780), list, startButtons);
        this.Fill().Add(sheet, nmbManager.abilityDetailPanel);
    }

    static ChunkyButton StartButton(string name, Action? action, params ReadOnlySpan<Node> price) =>
        Kit.Button(name, action, Tone.Leaf, new Row(10, Kit.Text("Start the day", 42).Outlined()).With(price)).Fill();

    // Over the counter the list is a low drawer in full light, so that the orders stay in sight.
    void ArrangeFor(TeabagListMode mode)
    {
        var isDrawer = mode == TeabagListMode.Cup;
        // At least one row, or two to make room for the empty note, and at most four in the drawer
        // or five in the centred window.
        var rows = Math.Clamp(slots.Count(slot => slot.Active), empty.Active ? RowsOfEmptyNote : 1, isDrawer ? 4 : 5);
        var hasMore = slots.Count(slot => slot.Active) > rows;
        // When rows are left over, 0.4 of the next one peeks out to show that the list scrolls.
        // Seven teas over a cup give 4.4 * (150 + 14) + 4 = 725.6, while two give 2 * 164 + 4 =
        // 332. Offset goes back to 0 so that a list scrolled earlier opens at its top.
        list.Tall((rows + (hasMore ? 0.4f : 0)) * (TeabagSlot.RowHeight + RowGap) + 4).Offset = 0;
        title.Text = I18n.Format(mode == TeabagListMode.Stage ? "Today's menu" : "Pick a teabag");
        sheet.Dim.Color = isDrawer ? Color.Clear : Theme.Dusk;
        sheet.Window.At(isDrawer ? Engine.Anchor.Bottom : Engine.Anchor.Center, 0, isDrawer ? 24 : -30);
    }
}
