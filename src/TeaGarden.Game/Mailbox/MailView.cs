namespace TeaGarden.Game;

/// <summary>One letter. Taking it pays its rewards once, saves them, and only then deletes it on the server.</summary>
public sealed partial class MailView : Component
{
    Mail? mail;

    /// <summary>Raised when the letter has left the server and the list.</summary>
    public Signal Removed { get; } = new();

    /// <summary>Whether the letter names a reward that the game no longer has, so that it can only be cleared away.</summary>
    public bool isExpired { get; private set; }

    /// <summary>Whether the letter is on its way out: paid and being saved, or being deleted.</summary>
    public bool isTaking { get; private set; }

    static PlayerData Player => PlayerData.instance;

    public void Initialize(Mail mail)
    {
        (image.Sprite, title.Text, description.Text) = (mail.sprite, BilingualText.Title(mail.title), BilingualText.Body(mail.description));
        createdAt.Text = TimeUtils.FormatYYYYMMDD(TimeUtils.From(mail.createdTimestamp));
        // Paying the rest of it would leave it half paid for good, so none of it is offered.
        isExpired = mail.rewards?.Exists(item => !item.IsDeliverable) == true;
        if (!isExpired)
            ShowRewards(mail.rewards ?? []);
        expiredNote.Active = isExpired;
        this.mail = mail;
        OfferToTake(mail);
    }

    public void OnConfirm() => Run(async () =>
    {
        if (mail is not { } letter || Addressee.FindOrComplain() is not { } userId)
            return;
        (takeButton.Interactable, isTaking) = (false, true);
        if ((!isExpired && !await Keep(letter)) || !await Delete(userId, letter))
        {
            OfferToTake(letter);
            return;
        }
        Destroy();
        Removed.Invoke();
    });

    /// <summary>Pays the letter, unless it has paid already, and tells whether what it paid is kept on this device.</summary>
    static async Task<bool> Keep(Mail letter)
    {
        if (Player.AddReceipt(ReceiptKind.Mail, letter.id))
            Pay(letter);
        await Player.SaveWithTask();
        return IsSavedOnDevice(letter);
    }

    static void Pay(Mail letter)
    {
        var result = letter.Reward();
        var chest = Chest.Builder().PreventOpen().Add(letter.rewards).DoneAction(result.FollowUpNmbEffect).Build();
        if (chest.items.Count > 0)
            ResourceAnimator.instance.StartChestReceiveAnimation(chest);
    }

    // The cloud write may have failed, and meanwhile the state may have been reloaded or the account taken by another device.
    static bool IsSavedOnDevice(Mail letter)
    {
        if (ClientAdmissionToken.isRevoked || !Player.HasReceipt(ReceiptKind.Mail, letter.id))
            return false;
        Player.SaveAtLocal();
        return App.Current.Store.Flush();
    }

    static async Task<bool> Delete(string userId, Mail letter)
    {
        try
        {
            await RootStore.instance.mailboxRepository.Remove(userId, letter);
            return true;
        }
        catch (BackendException error)
        {
            Log.Warning($"Fail to delete a letter: {error.Message}");
            return false;
        }
    }

    /// <summary>A letter that has paid but is still on the server, or that can't pay, can only be cleared away.</summary>
    void OfferToTake(Mail letter)
    {
        var isSpent = isExpired || Player.HasReceipt(ReceiptKind.Mail, letter.id);
        (takeCaption.key, takeButton.Tone, rewards.Alpha) = isSpent ? ("mailClear", Tone.Wood, 0.4f) : ("Receive", Tone.Leaf, 1);
        (takeButton.Interactable, isTaking) = (true, false);
    }
}
