/*
 * Three routines carry a cafe day, and ToggleCafeCicle starts and stops them together. The clock
 * raises timerCount and brings on the dusk, the arrivals fill free customer slots, and the stock
 * watch begins a story once there is no tea left to serve. The clock also ends the arrivals ahead
 * of closing time and calls EndCafe when the last customer has gone. That leads through EndDay
 * back to ToggleCafeCicle, which stops all three.
 */
namespace TeaGarden.Game;

// What goes on by itself while the cafe is open: the clock, the arrivals and the watch on the stock of tea.
public sealed partial class CafeController
{
    /// <summary>Nobody comes in the day's last seconds.</summary>
    const int noCustomerTime = 10;
    const float DuskFrom = 0.5f;
    const float DuskPerSecond = 0.05f;
    static readonly Wait Second = Wait.Seconds(1);
    static readonly Wait SoldOutPause = Wait.Seconds(5);

    Routine? clockLoop;
    Routine? arrivalLoop;
    Routine? runoutLoop;

    /// <summary>Stops the three loops and, given true, starts them afresh.</summary>
    public void ToggleCafeCicle(bool toggle)
    {
        // Stopping comes first, or a second start would leave the old clock running beside the new
        // one and timerCount would rise twice a second.
        clockLoop?.Stop();
        arrivalLoop?.Stop();
        runoutLoop?.Stop();
        if (toggle)
            (clockLoop, arrivalLoop, runoutLoop) = (StartRoutine(TickTimer()), StartRoutine(MakeOrder()), StartRoutine(CheckTeaRunout()));
    }

    /// <summary>Hands a scripted order to the first free slot, if any; see <see cref="Customer.MakeSpecificOrder"/>.</summary>
    public void MakeSpecificOrder(NPC npc, Teabag teabag, int temperature, int topping, bool toppingStack) =>
        Array.Find(customers, customer => !(customer.all.Active && customer.talkBalloon.Active))
            ?.MakeSpecificOrder(npc, teabag, temperature, topping, toppingStack);

    /// <summary>Whether a tea is neither in stock nor in a cup.</summary>
    public bool IsTeabagRunout(Teabag teabag) =>
        !teabagSelectPanel.usableTeabagsInCafe.Any(stock => stock.id == teabag.id) && !cups.Any(cup => cup.teabag?.id == teabag.id);

    IEnumerable<Wait> TickTimer()
    {
        while (!isTimeOut)
        {
            yield return Second;
            timerCount++;
            // The share of the day gone by, in hundredths: 30 seconds of 120 give 3000 / 120 = 25,
            // so 0.25. Math.Max keeps a limit of zero from being divided by.
            timer.Value = timerCount * 100 / Math.Max(1, Data.cafeTimerMaxSec) / 100f;
            // Dusk adds 0.05 a tick and clamps itself at 1, so it is complete 20 ticks after the
            // halfway mark.
            if (timer.Value > DuskFrom)
                bgDarkness.colorFactor += DuskPerSecond;
            if (timerCount >= Data.cafeTimerMaxSec - noCustomerTime)
                arrivalLoop?.Stop();
            // Reaching the limit isn't enough: the clock ticks on past it until each slot is
            // empty, so customers already seated can still be served.
            if (timerCount >= Data.cafeTimerMaxSec && !customers.Any(customer => customer.all.Active))
                EndCafe();
        }
    }

    IEnumerable<Wait> MakeOrder()
    {
        yield return Wait.Seconds(App.Random.Range(2, 4));
        while (!isTimeOut)
        {
            // A visit that falls due while time is paused is dropped, not made up for later.
            if (App.Time.Scale > 0)
                LetSomeoneIn();
            yield return Wait.Seconds(App.Random.Range(currentStage.customerMinDelay, currentStage.customerMaxDelay));
        }
    }

    void LetSomeoneIn()
    {
        if (Array.Find(customers, customer => !customer.all.Active) is not { } slot)
            return;
        var present = Array.FindAll(customers, customer => customer.all.Active);
        var fameLevel = Player.FindStageData(currentStage.id)?.fameLevel ?? 0;
        // A thief is drawn for first and needs neither stock nor a free character, but one already
        // present rules out a second.
        if (!present.Any(customer => customer.IsThief()) && App.Random.Chance(currentStage.GetThiefProbability(fameLevel)))
        {
            slot.MakeThief(StoryPrinter.FindNpc("thief"));
            return;
        }
        // Characters are matched by id, so nobody sits in two slots at once. If all are present,
        // or no tea is in stock, the slot stays empty until the next draw.
        var free = npcs.FindAll(npc => !present.Any(customer => customer.npc?.id == npc.id));
        if (free.Count > 0 && teabagSelectPanel.usableTeabagsInCafe is { Count: > 0 } menu)
            slot.MakeOrder(menu, App.Random.Pick(free));
    }

    IEnumerable<Wait> CheckTeaRunout()
    {
        // The loop has no exit of its own and runs until ToggleCafeCicle stops it. If that happens
        // during the sold-out pause, the Hide below is never reached, and EndDay hides the block
        // instead.
        while (true)
        {
            // A cup that still holds tea can be served, so an empty stock alone does not count as
            // sold out.
            if (teabagSelectPanel.usableTeabagsInCafe.Count == 0 && cups.All(cup => cup.teabag == null))
            {
                block.Show();
                yield return SoldOutPause;
                block.Hide();
                PauseTime(true);
                StoryPrinter.StartStory(1, "noTeabag");
                yield return Wait.Frame;
            }
            yield return Second;
        }
    }
}
