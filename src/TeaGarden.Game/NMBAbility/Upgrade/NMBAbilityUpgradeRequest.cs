/*
 * Puts one upgrade to the player and passes the answer to the manager. OnUpgradeRequest fills the
 * sheet and settles whether a shell can be chosen at all, and the toggle then flips that choice.
 * Confirming hides the sheet and hands over the ability with the choice, while cancelling only
 * hides it. Nothing is rolled or spent here: a shell goes only when the manager rolls a downgrade.
 */
namespace TeaGarden.Game;

/// <summary>Asks whether to go ahead with an upgrade, and whether a shell should guard it against losing a level.</summary>
public sealed partial class NMBAbilityUpgradeRequest : Node
{
    public const string ShellId = "shell";

    readonly NMBAbilityUpgradeManager nmbAbilityUpgradeManager;
    NMBAbilityUpdatable? requestedNmbAbilityUpdatable;

    /// <summary>Null while there is no choice to make. A choice is kept from one request to the next.</summary>
    bool? usingPreventDowngradeItemNullable;

    /// <summary>
    /// A player with no record of the item counts as having 0.
    /// </summary>
    public static int ShellCount => PlayerData.instance.FindEtc(ShellId)?.count ?? 0;

    public void OnUpgradeRequest(NMBAbilityUpdatable ability)
    {
        requestedNmbAbilityUpdatable = ability;
        var terms = UpgradeTerms.For(ability);
        before.Describe(ability);
        after.Describe(ability.upgradeLevel + 1, ability.nextLevelDescriptionI18n);
        offer.Show(terms);

        // Missing terms fail the pattern, so the toggle is hidden then too. So it is at level 0,
        // where Dice never downgrades.
        var canDowngrade = terms is { DowngradePercent: > 0 } && ability.upgradeLevel > 0;
        usePreventDowngradeItem.Active = canDowngrade;
        // The choice starts as true and then stays as the player left it. A request without a
        // choice sets it back to null, so after a false and then a level 0 ability, the next
        // request starts at true again.
        usingPreventDowngradeItemNullable = canDowngrade && ShellCount > 0 ? usingPreventDowngradeItemNullable ?? true : null;
        ChangePreventDowngradeItemTextAndCheck();
        upgradeRequestPanel.Show();
    }

    public void ChangePreventDowngradeItemTextAndCheck()
    {
        // Set before the text, which reads this check to tell "using" from "use".
        usePreventDowngradeItemCheck.Active = ShellCount > 0 && usingPreventDowngradeItemNullable == true;
        var shells = NumberUtils.FormatNumberWithCommas(ShellCount);
        usePreventDowngradeItemText.Text = ShellCount == 0 ? I18n.Format("Not enough shield shell(Prevent downgrade).")
            : usePreventDowngradeItemCheck.Active ? I18n.Format("Using a shield shell(Prevent downgrade). (amount: {0})", shells)
            : I18n.Format("Use a shield shell(Prevent downgrade). (amount: {0})", shells);
    }

    public void OnTogglePreventDowngradeItemClick()
    {
        // The toggle stays in view when a downgrade is possible but no shell is left, so a tap
        // then has nothing to flip and is refused.
        if (usingPreventDowngradeItemNullable == null)
        {
            usePreventDowngradeItem.Shake();
            SoundManager.instance.PlaySE("error");
            return;
        }
        usingPreventDowngradeItemNullable = !usingPreventDowngradeItemNullable;
        ChangePreventDowngradeItemTextAndCheck();
        SoundManager.instance.PlaySE("click_normal");
    }

    public void OnUpgradeRequestConfirm()
    {
        upgradeRequestPanel.Hide();
        if (requestedNmbAbilityUpdatable is { } ability)
            nmbAbilityUpgradeManager.OnUpgradeRequestConfirm(ability, usingPreventDowngradeItemNullable);
    }

    public void OnUpgradeRequestCancel()
    {
        upgradeRequestPanel.Hide();
        SoundManager.instance.PlaySE("click_back");
    }
}
