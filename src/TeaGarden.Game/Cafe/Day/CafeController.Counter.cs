/*
 * Runs the counter's shared tools and sets them up for a stage. ResetCounter works out the topping
 * pages from the stage, and the two click methods move within them. RefreshToppingPage then
 * derives the jars, arrows, dots and tins from toppingPage and toppingPageMax, so it must run
 * after either changes. StopWork brings the taps, customers, cups and minigames to rest when the
 * day ends.
 */
namespace TeaGarden.Game;

// The parts of the counter that its tools share: the bin, the cups' steam and the shelf of topping jars.
public sealed partial class CafeController
{
    const int JarsPerPage = 2;

    bool isBinOpened;
    int toppingPage;
    /// <summary>
    /// The last page's index, rounded up from the stage's toppings: 3 toppings give 1, 2 give 0,
    /// and none give -1, which RefreshToppingPage takes as no shelf.
    /// </summary>
    int toppingPageMax;

    public void OpenBin() => SetBinLid(open: true);

    public void CloseBin() => SetBinLid(open: false);

    public void UseBin()
    {
        // The "use" animation shuts the lid itself, so the flag is set directly. A CloseBin that
        // follows then does nothing and does not cut the bounce short.
        isBinOpened = false;
        bin.SetTrigger("use");
        binDust.Restart();
        Sounds.PlaySE("nmb_wash");
    }

    /// <summary>Shows or hides the steam and the frost of every cup.</summary>
    public void ToggleCupEffect(bool active)
    {
        foreach (var cup in cups)
            cup.ShowTemperatureEffect(active);
    }

    public void ClickToppingUp() => TurnToppingPage(Math.Max(toppingPage - 1, 0));

    public void ClickToppingDown() => TurnToppingPage(Math.Min(toppingPage + 1, toppingPageMax));

    /// <summary>
    /// True for an empty list. It asks for one piece in each jar and does not add up repeated ids.
    /// </summary>
    public bool IsAllToppingExist(IEnumerable<string> toppingIds) =>
        toppingIds.All(id => toppings.Any(jar => jar.id == id && jar.count > 0));

    public Cup? FindAvailableCup() => Array.Find(cups, cup => cup.IsAvailable());

    /// <summary>
    /// Takes one piece for each id in the list, so a repeated id takes two. An empty jar is passed
    /// over silently; ask IsAllToppingExist first if the whole list is needed.
    /// </summary>
    public void DecreaseToppingCount(IEnumerable<string> toppingIds)
    {
        foreach (var jar in toppingIds.SelectMany(id => toppings.Where(jar => jar.id == id && jar.count > 0)))
            jar.DecreaseToppingCount();
    }

    void ResetCounter()
    {
        CloseBin();
        water.Empty();
        (toppingPage, toppingPageMax) = (0, (currentStage.toppingDifficulty + JarsPerPage - 1) / JarsPerPage - 1);
        RefreshToppingPage();
        foreach (var assistant in cafeAssistantNMBs)
            assistant.Initialize();
        foreach (var cup in cups)
            cup.Empty();
        cupForTheBin.Hide();
        cookieBox.Set(currentStage.cookieCount);
    }

    // Behind the summary nothing may sound on, lose patience or be stolen.
    void StopWork()
    {
        water.CloseTaps();
        // A visit already decided is left alone, so a visitor on the way out still finishes
        // leaving.
        foreach (var customer in customers)
            customer.StopWaiting();
        foreach (var cup in cups)
            cup.autoCompletion.Silence();
        foreach (var jar in toppings)
            jar.minigame.Hide();
    }

    /// <summary>
    /// Sends the trigger only on a change, so repeated calls do not restart the lid's movement.
    /// </summary>
    void SetBinLid(bool open)
    {
        if (isBinOpened == open)
            return;
        isBinOpened = open;
        bin.SetTrigger(open ? "open" : "close");
    }

    void TurnToppingPage(int page)
    {
        toppingPage = page;
        RefreshToppingPage();
        foreach (var jar in toppings)
            jar.PopIn();
        Sounds.PlaySE("next");
    }

    void RefreshToppingPage()
    {
        // With two jars to a page, jar 3 is on page 1 because 3 / 2 is 1. Jars beyond the stage's
        // toppings stay hidden on any page.
        foreach (var (index, jar) in toppings.Index())
            jar.Active = index < currentStage.toppingDifficulty && index / JarsPerPage == toppingPage;
        toppingUpButton.Interactable = toppingPage > 0;
        toppingDownButton.Interactable = toppingPage < toppingPageMax;
        foreach (var (index, dot) in toppingPageDots.Index())
            (dot.Active, dot.Color) = (index <= toppingPageMax, index == toppingPage ? toppingPageDotLight : toppingPageDotDark);
        // With no toppings in the stage, the tins take the place of the pager.
        teaTins.Active = toppingPageMax < 0;
        toppingPager.Active = !teaTins.Active;
    }
}
