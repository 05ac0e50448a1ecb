/*
 * Has the server delete the current account, then signs out on the device and returns to the
 * title. OpenPanel shows the id to be typed, and the submit button works only while the field
 * matches it. Delete runs behind a spinner, with a message for failure.
 */
using System.Net;

namespace TeaGarden.Game;

/// <summary>Deletes the account for good, once the player has typed its id.</summary>
public sealed partial class AccountDeleteManager : Component
{
    const float DisabledAlpha = 0.5f;

    static PlayerDataStoreRepository Accounts => RootStore.instance.playerDataStoreRepository;

    /// <summary>
    /// The match is exact: "abc" does not confirm "ABC", nor does an id with a space after it.
    /// </summary>
    bool IsConfirmed => userRequestAccountId.Text == Accounts.FindCurrentUserId();

    public void OpenPanel()
    {
        Show();
        loginAccountId.Text = placeholder.Text = Accounts.FindCurrentUserId();
        OnUserIdInputChanged();
    }

    public void OnClose() => Hide();

    public void OnUserIdInputChanged() =>
        (deleteSubmitButton.Interactable, deleteSubmitButton.Alpha) = (IsConfirmed, IsConfirmed ? 1 : DisabledAlpha);

    public async Task OnDeleteAccountStart()
    {
        // Checked again on submitting, as the button's state dates from the last change of the
        // field.
        if (IsConfirmed)
            await AccountAction.BehindSpinner("Fail to delete account.", Delete);
        else
            AlarmManager.instance.Toast("Account identifier does not match.");
    }

    async Task Delete()
    {
        var token = await Accounts.GetAuthorizationToken();
        var response = await WebRequestTask.Delete(this, Configuration.API_HOST + "/current-user").Header("Authorization", token).Send();
        // Any code but 200 counts as failure, even 204. Throwing here skips the sign-out below, so
        // the player stays signed in.
        if (response.result != WebRequestResult.Success || response.code != (long)HttpStatusCode.OK)
            throw new InvalidOperationException($"Server response (response: {response.resultAsString} / code: {response.code})");

        PlayerData.instance.SignOutWithoutSave();
        SceneMediator.instance.LoadSceneStart(TitleScene.SceneName);
        AnalyticsManager.instance.LogEvent("delete_account");
    }
}
