/*
 * Takes a coupon code from the field to the backend and tells the player how it went. OnRegister
 * checks the account and the code, RequestUseCoupon sends it, and Report turns the answer into a
 * toast, with Explain choosing the words. The submit button's Interactable doubles as the mark of
 * a request under way. The sheet closes after success and failure alike.
 */
using System.Text.Json;

namespace TeaGarden.Game;

/// <summary>Sends a coupon code to the backend and reports the answer. The rewards come by mail.</summary>
public sealed partial class CouponManager : Component
{
    const string NoConnection = "Fail to connect with server.";

    public void OpenPanel()
    {
        couponPanel.Show();
        SoundManager.instance.PlaySE("click_normal");
    }

    public void ClosePanel()
    {
        // Both RequestUseCoupon and OnRegister close the sheet when they end; this keeps the
        // second call from playing the sound again.
        if (!couponPanel.Active)
            return;
        couponPanel.Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    public void OnRegister() => Run(async () =>
    {
        // The spinner stops taps, but not the return key.
        if (!submitButton.Interactable)
            return;
        SoundManager.instance.PlaySE("receive2");
        AlarmManager.instance.OpenSpinnerPanel();
        try
        {
            // Leaving here still runs the finally block, so the spinner and the sheet go away
            // without an account too.
            if (Addressee.FindOrComplain() is not { } userId)
                return;
            // Spaces around the code are dropped, and a code of nothing but spaces counts as none.
            if (couponCodeInputField.Text.Trim() is { Length: > 0 } code)
                await RequestUseCoupon(userId, code);
            else
                Refuse("Please enter an coupon code.");
        }
        finally
        {
            AlarmManager.instance.CloseSpinnerPanel();
            ClosePanel();
        }
    });

    public async Task RequestUseCoupon(string currentUserId, string couponCode)
    {
        submitButton.Interactable = false;
        try
        {
            // No escaping keeps these two from being read as steps along the path.
            if (couponCode is "." or "..")
                Refuse("There is no such coupon.");
            else
                Report(await Send(currentUserId, couponCode));
        }
        catch (BackendException error)
        {
            // A failed call is dressed as a response, so it goes through the same report as a
            // refusal by the server.
            Report(new WebResponse { result = WebRequestResult.ConnectionError, error = error.Message });
        }
        finally
        {
            (submitButton.Interactable, couponCodeInputField.Text) = (true, "");
            ClosePanel();
        }
    }

    static void Report(WebResponse response)
    {
        if (response.result == WebRequestResult.Success)
        {
            AlarmManager.instance.Toast("Coupon rewards have arrived! Please check your mailbox.");
            return;
        }
        // Without a known reason the details go to the log and the player sees the general
        // connection message.
        var reason = Explain(response);
        if (reason == null)
            Log.Warning($"Fail to use a coupon: {response.error}");
        Refuse(reason ?? NoConnection);
    }

    /// <summary>
    /// The first matching arm wins, so the detail codes stand before the server's own text. A 400
    /// with detailCode 1002 gets our wording, while a 404 with the same code shows the error it
    /// carries. A 500 ignores the body.
    /// </summary>
    static string? Explain(WebResponse response) => (response.code, ReadError(response.body)) switch
    {
        (400, { detailCode: 1001 }) => "Coupon is already exhausted.",
        (400, { detailCode: 1002 }) => "You already used this coupon.",
        (400, { detailCode: 1003 }) => "Coupon is expired.",
        (400 or 404, { error: { Length: > 0 } error }) => error,
        (500, _) => "Internal server error",
        _ => null,
    };

    /// <summary>
    /// A body that isn't JSON, such as an HTML error page, gives null, and Explain then has only
    /// the status to go by.
    /// </summary>
    static ApiErrorResponse? ReadError(string body)
    {
        try
        {
            return JsonUtils.FromJson<ApiErrorResponse>(body);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A reason that is no key of ours is shown as the server wrote it.</summary>
    static void Refuse(string reason)
    {
        AlarmManager.instance.ToastText(I18n.GetValue(reason));
        SoundManager.instance.PlaySE("error");
    }

    async Task<WebResponse> Send(string userId, string code)
    {
        var token = await RootStore.instance.playerDataStoreRepository.GetAuthorizationToken();
        // Escaping keeps the code a single step of the path: "A/B" is sent as "A%2FB".
        var url = $"{Configuration.API_HOST}/coupons/{Uri.EscapeDataString(code)}/usage";
        return await WebRequestTask.Put(this, url, [("userId", userId)]).Header("Authorization", token).Send();
    }
}
