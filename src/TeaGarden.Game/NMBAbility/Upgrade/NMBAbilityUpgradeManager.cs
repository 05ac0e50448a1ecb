/*
 * Takes an upgrade from seating the creature to showing the outcome. A slot's button opens the
 * request sheet, and its confirmation returns to OnUpgradeRequestConfirm, which notes the ability
 * and the shell choice and starts the cast. Run out or skipped, the cast leads to UpgradeResult,
 * which finds the ability again, checks terms and gold, rolls, charges and saves. From the
 * confirmation until the result is closed, the cast fizzles or the service reopens, upgradingNow
 * blocks the picker and a second start.
 */
namespace TeaGarden.Game;

/// <summary>Tries to raise one ability of the creature on the table. Nothing is rolled or paid until the cast ends.</summary>
public sealed partial class NMBAbilityUpgradeManager : WizardService
{
    // A place in the creature's list outlasts a load during the cast, which a record would not.
    int requestedIndex;
    /// <summary>
    /// Null when the request had no choice to offer. Only true asks for a shell.
    /// </summary>
    bool? usingPreventDowngradeItemNullable;
    Routine? cor_upgradeAnimation;

    public bool upgradingNow { get; private set; }
    public NMBData? selectedNMB => cushion.Creature;

    protected override CreatureCushion[] Cushions => [cushion];

    /// <summary>
    /// Null with no creature seated or an index outside its list, including the -1 that IndexOf
    /// gives for an ability it does not find.
    /// </summary>
    NMBAbilityUpdatable? requestedNmbAbilityUpdatable => selectedNMB?.abilities.ElementAtOrDefault(requestedIndex);

    /// <summary>
    /// The shells are counted when the dice have fallen, not when the choice was made, so a choice
    /// without a shell left gives no protection.
    /// </summary>
    bool IsShielded => usingPreventDowngradeItemNullable == true && NMBAbilityUpgradeRequest.ShellCount > 0;

    /// <summary>
    /// The reset happens here and not in OnClose, which only closes the picker and hides the
    /// service.
    /// </summary>
    public override void OnOpen()
    {
        Show();
        Seat(null);
        EndCast();
        upgradingNow = false;
    }

    public void OnClose()
    {
        CreatureCushion.ClosePicker();
        Hide();
    }

    public void OnNimbitInventoryOpen()
    {
        if (!upgradingNow)
            cushion.OpenPicker(OnNimbitPlace, OnNimbitUnplace);
    }

    public void OnNimbitPlace(NMBData nmb) => Seat(nmb);

    public void OnNimbitUnplace(NMBData nmb) => Seat(null);

    public void OnUpgradeRequest(NMBAbilityUpdatable ability) => nmbAbilityUpgradeRequest.OnUpgradeRequest(ability);

    public void OnUpgradeRequestConfirm(NMBAbilityUpdatable ability, bool? usingPreventDowngradeItem)
    {
        if (upgradingNow || selectedNMB is not { } creature)
            return;
        (requestedIndex, usingPreventDowngradeItemNullable) = (creature.abilities.IndexOf(ability), usingPreventDowngradeItem);
        upgradingNow = true;
        RestartRoutine(ref cor_upgradeAnimation, UpgradeAnimation());
    }

    public IEnumerable<Wait> UpgradeAnimation()
    {
        yield return BeginCast();
        UpgradeResult();
    }

    public void SkipUpgrade()
    {
        // Without this the routine would reach UpgradeResult as well, and roll and charge twice.
        cor_upgradeAnimation?.Stop();
        UpgradeResult();
    }

    public void UpgradeResult()
    {
        // Comes ahead of the checks, so that the cast also ends when the upgrade fizzles.
        EndCast();
        if (selectedNMB is not { } creature || requestedNmbAbilityUpdatable is not { } ability
            || UpgradeTerms.For(ability) is not { } terms)
        {
            Log.Warning("Client error: fail to upgrade.");
            Fizzle("abilityFizzled");
        }
        else if (Player.gold < terms.Price)
        {
            // Gold is compared only now because it is taken only now, and it may have changed
            // since the request. Having exactly the price is enough.
            Fizzle("abilityTooDear");
        }
        else
        {
            // Taken before the roll, which changes the ability itself: the log and the result
            // sheet both need the old level.
            var before = ability.GetNew();
            var outcome = Roll(ability);
            // The price is due whatever the dice said, even with no effect. A shell spent by Roll
            // goes into the same save.
            Player.SetGold(-terms.Price);
            Player.SaveWithoutThrottle();
            outcome.LogStats(before.upgradeLevel);
            React(outcome.WizardMotion);
            upgradeResultPanel.Tell(outcome, creature, before, ability);
        }
        // A changed level brings a new price and new chances, so the slots are filled again.
        Refresh();
    }

    public void OnUpgradeClose()
    {
        upgradingNow = false;
        upgradeResultPanel.Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // An open request is about a record that is gone.
        Player.stateReplacedEvent.AddListener(this, nmbAbilityUpgradeRequest.upgradeRequestPanel.Hide);
    }

    protected override void Skip() => SkipUpgrade();

    protected override void Refresh()
    {
        var abilities = selectedNMB?.abilities;
        foreach (var (index, slot) in abilityUpgradeSlots.Index())
        {
            // With nobody seated all the slots show as placeholders; otherwise those beyond the
            // creature's abilities are hidden.
            slot.Active = abilities == null || index < abilities.Count;
            if (abilities?.ElementAtOrDefault(index) is { } ability)
                slot.Refresh(ability);
            else
                slot.ShowEmpty();
        }
    }

    void Seat(NMBData? nmb)
    {
        cushion.Seat(nmb);
        Refresh();
        // Placing and removing both pass through here, so either choice closes the picker.
        CreatureCushion.ClosePicker();
    }

    UpgradeOutcome Roll(NMBAbilityUpdatable ability)
    {
        switch (NMBAbilityUpgradeHelper.Dice(ability.upgradeLevel))
        {
            case NMBAbilityUpgradeResult.SUCCESS:
                ability.LevelUp();
                return UpgradeOutcome.Success;
            // Tried before the plain downgrade, which takes over when there is no shield. The
            // shell is used up only when a downgrade was really rolled.
            case NMBAbilityUpgradeResult.DOWNGRADE when IsShielded:
                Player.RemoveEtc(NMBAbilityUpgradeRequest.ShellId, 1);
                return UpgradeOutcome.Shielded;
            case NMBAbilityUpgradeResult.DOWNGRADE:
                ability.LevelDown();
                return UpgradeOutcome.Downgrade;
            // MAINTAIN and ERROR both end here, and the level stays as it was.
            default:
                return UpgradeOutcome.NoEffect;
        }
    }

    /// <summary>Ends a cast that could not be rolled. Nothing is paid.</summary>
    void Fizzle(string reasonKey)
    {
        // No result sheet opens on this path, so OnUpgradeClose will not run and the lock has to
        // be released here.
        upgradingNow = false;
        React("bad");
        AlarmManager.instance.Toast(reasonKey);
        SoundManager.instance.PlaySE("error");
    }
}
