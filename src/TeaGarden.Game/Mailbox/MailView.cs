namespace TeaGarden.Game;

/// <summary>One letter. Taking it pays its rewards once, saves them, and only then deletes it on the server.</summary>
public sealed partial class MailView : Component
{
    Mail? mail;

    /// <summary>Raised when the letter has left the server and the list.</summary>
    public Signal Removed { get; } = new();

    static PlayerData Player => PlayerData.instance;

    /// <summary>Throws for a reward that the game doesn't know, and then leaves the letter untakeable rather than half paid.</summary>
    public void Initialize(Mail mail)
    {
        (image.Sprite, title.Text, description.Text) = (mail.sprite, BilingualText.Title(mail.title), BilingualText.Body(mail.description));
        createdAt.Text = TimeUtils.FormatYYYYMMDD(TimeUtils.From(mail.createdTimestamp));
        mail.rewards?.ForEach(item => item.AssertDeliverable());
        ShowRewards(mail.rewards ?? []);
        this.mail = mail;
        OfferToTake(mail);
    }

    public void OnConfirm() => Run(async () =>
    {
        if (mail is not { } letter || Addressee.FindOrComplain() is not { } userId)
            return;
        takeButton.Interactable = false;
        if (Player.AddReceipt(ReceiptKind.Mail, letter.id))
            Pay(letter);
        await Player.SaveWithTask();
        if (!IsSavedOnDevice(letter) || !await Delete(userId, letter))
        {
            OfferToTake(letter);
            return;
        }
        Destroy();
        Removed.Invoke();
    });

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

    /// <summary>A letter that has paid but is still on the server can only be cleared away.</summary>
    void OfferToTake(Mail letter)
    {
        var hasPaid = Player.HasReceipt(ReceiptKind.Mail, letter.id);
        (takeCaption.key, takeButton.Tone, rewards.Alpha) = hasPaid ? ("mailClear", Tone.Wood, 0.4f) : ("Receive", Tone.Leaf, 1);
        takeButton.Interactable = true;
    }
}
