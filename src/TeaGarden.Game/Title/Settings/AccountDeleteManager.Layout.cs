/*
 * Builds the deletion sheet: a warning, the current id, a field to type it into and the button
 * that submits. Each change of the field calls OnUserIdInputChanged, which decides whether the
 * button can be pressed, and the button runs OnDeleteAccountStart.
 */
namespace TeaGarden.Game;

public sealed partial class AccountDeleteManager
{
    readonly Label loginAccountId;
    /// <summary>
    /// Made before the constructor body because the text field takes it as an argument; OpenPanel
    /// fills in the id.
    /// </summary>
    readonly Label placeholder = Kit.Label(34).Colored(Theme.FadedInk).Faded(0.6f);
    readonly TextField userRequestAccountId;
    readonly Button deleteSubmitButton;

    public AccountDeleteManager() : base("deletion", active: false)
    {
        var creature = new Figure("creature") { UseRealTime = true }.At(0, -110);
        creature.SetAnimation(0, "idle_unhappy", loop: true);
        userRequestAccountId = new TextField("id", Kit.Panel(Color.White), new TextStyle(34, Theme.Ink), placeholder).Sized(780, 104);
        userRequestAccountId.Changed.AddListener(_ => OnUserIdInputChanged());
        this.Fill().Add(Kit.Sheet("Delete account", OnClose,
            Kit.Space(250).With(creature),
            Kit.Text("deletionWarning").Wide(760),
            new Box(Theme.Sand, Theme.Radius).Sized(780, 88).With(loginAccountId = Kit.Label(34).OneLine().Fill(16)),
            userRequestAccountId,
            deleteSubmitButton = Kit.Button("Delete for good", () => Run(OnDeleteAccountStart), Tone.Berry).Wide(440).Named("submit")));
    }
}
