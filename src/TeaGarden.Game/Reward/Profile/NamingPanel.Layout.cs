/*
 * Builds the naming sheet: a text field, a hint and two confirm buttons, which both lead to
 * ClickConfirm. Open shows only one of them, depending on the price.
 */
namespace TeaGarden.Game;

public sealed partial class NamingPanel
{
    const int LongestName = 16;

    public readonly Button freeButton;
    public readonly Button costButton;
    public readonly Button closeButton;

    readonly Label title = Kit.Label();
    readonly Label defaultName = Kit.Label(Theme.LargeText).Colored(Theme.FadedInk);
    readonly Label diaCostText;
    readonly TextField nameInput;

    public NamingPanel() : base("rename", active: false)
    {
        // The label with the suggested name goes into the field, and ChosenName falls back on its
        // text when nothing is typed.
        nameInput = new TextField("name", Kit.Panel(Color.White), new TextStyle(Theme.LargeText, Theme.Ink), defaultName);
        nameInput.MaxLength = LongestName;
        // Enter goes to Submit, which presses whichever button is active.
        nameInput.Submitted.AddListener(Submit);
        var sheet = Kit.Sheet(title, Close,
            Kit.Image("profile/signboard").With(nameInput.Sized(660, 112).At(0, -52)),
            Kit.Text("namingHint", 32).Colored(Theme.FadedInk).Wide(760),
            freeButton = Kit.Button("OK", ClickConfirm).Named("confirm"),
            costButton = Kit.Button("confirm", ClickConfirm, Tone.Leaf, Kit.Price("candy", out diaCostText)));
        closeButton = sheet.CloseButton;
        this.Fill().Add(new MobileKeyboardRepositionPanel(new Vector2(0, 300)).Fill().With(sheet));
    }
}
