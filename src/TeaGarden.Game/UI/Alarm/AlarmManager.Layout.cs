/*
 * Builds the popups, the banner, the spinner, the offline sheet and the toast column, and keeps
 * the nodes whose content changes later. Fields are assigned inside the nested calls, so a node's
 * place in the expression is its place in the tree. The sheets, the banner and the spinner start
 * hidden. Two canvases share them out: Layer.Alarm has what answers the player's actions,
 * Layer.Notice the banner, the offline sheet and the toasts.
 */
namespace TeaGarden.Game;

public sealed partial class AlarmManager
{
    const float MiniAlarmY = 520;
    const float BannerEdgeGap = 24;

    public readonly Sheet alarmPanel;
    public readonly Button closeBtn;
    public readonly Button confirmBtn;
    public readonly ProbabilityTable probabilityTable = new();

    readonly Label mainTxt;
    readonly Label subTxt;
    readonly Node subTxt_obj;
    readonly Image currencyIcon;
    readonly Label costTxt;
    readonly LocaleText confirmTxt;

    readonly Node detailPanel;
    readonly Image detail_img;
    readonly Label detail_name;
    readonly Label detail_description;
    readonly Node detail_question;
    readonly Label detail_count;
    readonly Node detail_stats;
    readonly Label detail_scent;
    readonly Label detail_earthy;
    readonly Label detail_sweet;
    readonly Label detail_sour;
    readonly Node detail_tags;
    readonly Image detail_tagA;
    readonly Image detail_tagB;
    readonly Node useButton;

    readonly Node miniAlarm;
    readonly Label mini_txt;
    readonly Node toastsParent;
    readonly Node spinnerPanel;
    readonly Node networkPanel;

    public AlarmManager() : base("")
    {
        // The sheet has no title, so mainTxt serves as the headline. The confirm button holds both
        // a caption and a row with currency and cost, so one button can serve a plain question and
        // one with a price.
        alarmPanel = Kit.Sheet(title: null, OnCloseAlarm,
            Kit.Space(4),
            mainTxt = Kit.Label(Theme.LargeText).Wide(760),
            subTxt_obj = new Column(0, subTxt = Kit.Label().Wide(720)).Padded(40, 28).Backed(new Box(Theme.Sand, Theme.Radius)),
            Kit.Space(0),
            confirmBtn = Kit.Button("confirm", OnConfirmed, Tone.Leaf,
                confirmTxt = Kit.Caption(Kit.Text("OK")),
                new Row(12, currencyIcon = new Image().Sized(60), costTxt = Kit.Label(42).Outlined()))).Named("alarm").Hidden();
        // Added to the window and not to the sheet's list of contents, so the picture hangs at the
        // top edge without pushing the texts down.
        alarmPanel.Window.Add(new Node().Fill().With(
            Kit.Image("UI/peeking").At(Engine.Anchor.Top, 0, 178).Pivoted(new(0.5f, 0.15f)).Moving(Motion.Pulse(0.02f, 2.4f))));
        // The sheet's own close button under a second name, not another button.
        closeBtn = alarmPanel.CloseButton;

        // The name label is passed as the title, so changing its text changes the sheet's heading.
        detailPanel = Kit.Sheet(detail_name = Kit.Label(), CloseDetail,
            Kit.Disc(Theme.Sand, 320).With(
                detail_img = new Image().Sized(260).Moving(Motion.Bob(6)),
                detail_count = Kit.Label(Theme.TitleText).Outlined().At(Engine.Anchor.BottomRight, 0, 4),
                detail_question = Kit.RoundButton("question", OnQuestionAtDetail).At(Engine.Anchor.TopRight, 40)),
            detail_tags = new Row(Theme.Gap, detail_tagA = new Image(), detail_tagB = new Image()),
            detail_description = Kit.Label().Wide(740),
            detail_stats = new Row(14,
                Taste("scent", out detail_scent), Taste("earthy", out detail_earthy),
                Taste("sweet", out detail_sweet), Taste("sour", out detail_sour)),
            useButton = Kit.Button("Use", OnUseItem)).Named("detail").Hidden();

        miniAlarm = new Row(16, Kit.Icon("info"), mini_txt = Kit.Label(38).WrapAt(800))
            .Padded(36, 26).Backed(Kit.Panel(Theme.Cream, 44)).Named("banner").Hidden();

        spinnerPanel = Kit.Dim().Named("spinner").Hidden().With(
            Kit.Pill(Theme.Cream).Sized(220).With(Kit.Icon("spinner", 160).Moving(Motion.Spin(1.4f))));

        // No close action is given, unlike the two sheets above: this one waits for the
        // connection, not for an answer.
        networkPanel = Kit.Sheet("No connection", null,
            Kit.Icon("offline", 220).Moving(Motion.Bob()),
            Kit.Text("The garden can't be reached. We'll carry on as soon as it can.").Wide(720),
            Kit.Icon("spinner", 80).Moving(Motion.Spin(2))).Named("network").Hidden();

        // ToastLift is only the starting height; PlaceToasts sets X and Y anew when it looks for a
        // free place.
        toastsParent = new Column(12).At(Engine.Anchor.Bottom, 0, ToastLift).Named("toasts");

        // Later children lie over earlier ones: the alarm can ask a question on top of the detail
        // popup, and the spinner covers both.
        Add(new Canvas(Layer.Alarm).With(detailPanel, probabilityTable, alarmPanel, spinnerPanel),
            new Canvas(Layer.Notice).With(miniAlarm, networkPanel, toastsParent));
    }

    /// <summary>
    /// Returns the card for the row and hands its number label out, so the constructor can fill the
    /// field in the middle of the expression. One key names both icon and caption: "sour" picks the
    /// icon and the text of that name.
    /// </summary>
    static Node Taste(string taste, out Label value) => Kit.Card().Sized(190, 150).With(
        new Row(8, Kit.Icon(taste), value = Kit.Label(Theme.LargeText)).At(0, 22),
        Kit.Text(taste, Theme.SmallText).At(0, -42));
}
