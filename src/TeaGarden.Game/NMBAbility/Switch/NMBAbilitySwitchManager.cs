/*
 * Runs a switch from the seated creatures to the result sheet. OnPurchase swaps the ability lists,
 * charges and saves at once, so the cast that follows is only for show. Whether the cast runs out
 * or is skipped, OpenResultPanel comes next. From the purchase until the sheet is closed or the
 * service reopened, switchingNow keeps the slots from opening the picker.
 */
namespace TeaGarden.Game;

/// <summary>Switches all the abilities of two creatures, levels included, for candy.</summary>
public sealed partial class NMBAbilitySwitchManager : WizardService
{
    const int DefaultPrice = 1000;

    Routine? cor_switchAnimation;
    bool switchingNow;

    protected override CreatureCushion[] Cushions => [nmbSlot1.cushion, nmbSlot2.cushion];

    static int Price => DataBase.instance.GetSystemProperty("abilitySwitchDiaPrice", DefaultPrice);

    public override void OnOpen()
    {
        Show();
        Clear();
        // OnClose leaves this flag alone, so a switch abandoned halfway is released here.
        switchingNow = false;
    }

    public void OnClose()
    {
        Hide();
        Clear();
    }

    public bool IsPurchasable() => nmbSlot1.ready && nmbSlot2.ready && Player.dia >= Price;

    /// <summary>
    /// Compares ids and not references, because a load replaces the records.
    /// </summary>
    public bool IsUsing(NMBData nmb) => nmbSlot1.selectedNMB?.id == nmb.id || nmbSlot2.selectedNMB?.id == nmb.id;

    public bool IsSwitchingNow() => switchingNow;

    public void ChangePurchaseButtonStatus() =>
        (switchCost.Text, purchaseButton.Interactable) = (NumberUtils.FormatNumberWithCommas(Price), IsPurchasable());

    public void OnPurchase()
    {
        // The conditions are tested again here and not left to the button's state. The patterns
        // also hold both records in locals, which the cast still needs once the cushions are
        // emptied.
        if (switchingNow || !IsPurchasable() || nmbSlot1.selectedNMB is not { } first || nmbSlot2.selectedNMB is not { } second)
            return;
        (first.abilities, second.abilities) = (second.abilities, first.abilities);
        Player.SetDia(-Price);
        // Saved after both the swap and the payment, so the two are stored together.
        Player.SaveWithoutThrottle();
        switchingNow = true;
        RestartRoutine(ref cor_switchAnimation, SwitchResult(first, second));
    }

    public IEnumerable<Wait> SwitchResult(NMBData first, NMBData second)
    {
        // The result is filled in before the cast, so skipping can go straight to the sheet. The
        // abilities are already swapped by now.
        foreach (var ((figure, card), creature) in results.Zip([first, second]))
        {
            NMBAppearanceSetter.SetAppearance(creature, figure);
            figure.SetAnimation(0, "happy", loop: true);
            card.Describe(creature);
        }
        yield return BeginCast();
        OpenResultPanel();
    }

    public void SkipAnimation()
    {
        // Stopped first, or the routine would open the result a second time when its cast ran out.
        cor_switchAnimation?.Stop();
        OpenResultPanel();
    }

    public void OpenResultPanel()
    {
        // Clear hides the result sheet too, so it has to come before Show.
        Clear();
        switchResultPanel.Show();
        successEffect.Restart();
        React("good");
        SoundManager.instance.PlaySE("congrats2");
    }

    public void OnSwitchDoneClose()
    {
        switchingNow = false;
        switchResultPanel.Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    protected override void Skip() => SkipAnimation();

    protected override void Refresh()
    {
        nmbSlot1.card.Describe(nmbSlot1.selectedNMB);
        nmbSlot2.card.Describe(nmbSlot2.selectedNMB);
        ChangePurchaseButtonStatus();
    }

    void Clear()
    {
        EndCast();
        switchResultPanel.Hide();
        nmbSlot1.SetUnready();
        nmbSlot2.SetUnready();
    }
}
