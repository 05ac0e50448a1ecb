/*
 * Greets the current user by e-mail id, or by the guest name if there is none, and loads the
 * garden scene on a tap. FollowLocale ties the greeting to the language.
 */
namespace TeaGarden.Game;

/// <summary>Greets the signed-in player; a tap anywhere leads to the garden.</summary>
public sealed class TapToStart : Component
{
    readonly Label helloText;

    public TapToStart() : base("welcome", active: false) => this.Fill().Add(
        Kit.TapAnywhere("start", OnChangeScene),
        new Row(14, Kit.Icon("leaf", 52), helloText = Kit.Label(40).OneLine().WrapAt(760))
            .Padded(40, 20).Backed(Kit.Pill(Theme.Cream)).At(0, -510),
        Kit.Text("Tap to start", 76).Outlined().At(0, -640).Moving(Motion.Pulse(0.05f, 1.6f)));

    /// <summary>
    /// Reads the user afresh on each call, so it has to be called again after another account signs
    /// in. A guest with the id "abcdefghij" is called "Guest" in the player's language followed by
    /// "abcdefgh".
    /// </summary>
    public void ChangeHelloText() => helloText.Text =
        I18n.Format("Hello {0}.", RootStore.instance.playerDataStoreRepository.GetCurrentUserEmailIdOrDefault(SignInHelper.GuestName));

    public void OnChangeScene()
    {
        SoundManager.instance.PlaySE("receive2");
        SceneMediator.instance.LoadSceneStart(MainGardenScene.SceneName);
    }

    protected override void OnCreate() => this.FollowLocale(ChangeHelloText);
}
