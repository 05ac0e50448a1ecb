/*
 * Runs a loop that picks one action, performs it and picks again. WorkUntil asks NextAction, which
 * deals with interruptions first and then has Jobs pair each readable order with at most one cup.
 * Ranked rules turn a job into an action or null, and the first action found is the one performed.
 * Between rounds only the random draws and the remembered misreadings are kept here; progress on a
 * tea is read back from the cafe's own objects.
 */
namespace TeaGarden.Dev;

/// <summary>Plays a cafe day by taps and drags. Before each action it looks at the counter afresh, so anything may interrupt it.</summary>
/// <param name="mistakeRate">The chance that a jug overflows, and that an order's temperature is misread.</param>
public sealed class Barista(TestGame game, float mistakeRate = 0, int seed = 1)
{
    const float CookieAbove = 0.75f;
    const float LongestDaySeconds = 900;

    // Apart from the game's draws, so that clumsiness does not change who comes.
    readonly Random nerves = new(seed);

    readonly Dictionary<Customer, bool> isMisread = [];

    CafeController Cafe => game.Cafe;

    /// <summary>Returns when the day has ended, or earlier when <paramref name="stop"/> holds between two actions.</summary>
    public void WorkUntil(Func<bool> stop)
    {
        var giveUp = game.App.Time.RealNow + LongestDaySeconds;
        while (!Cafe.isTimeOut && !stop())
        {
            if (game.App.Time.RealNow > giveUp)
                throw new DriverException($"The cafe day never ended. On screen: {string.Join(" | ", game.Texts)}");
            var frame = game.App.Time.Frame;
            NextAction()?.Invoke();
            // An action may be missing or let no frame pass; waiting here keeps the cafe's time
            // moving instead of spinning on the same state.
            if (game.App.Time.Frame == frame)
                game.Wait(0.1f);
        }
    }

    Action? NextAction()
    {
        if (game.IsInStory)
            return game.SkipStory;
        if (Array.Exists(Cafe.toppings, jar => jar.minigame is { IsActive: true }))
            return game.WinMinigame;
        if (Array.Find(Cafe.customers, customer => !customer.timeOut && customer.IsThief()) is { } thief)
            return () => game.Touch(thief.touchArea);
        var jobs = Jobs();
        Func<Job, Action?>[] priorities = [Finish, Calm, PutTeabag, Boost, Delegate, job => Pour(job, jobs), Refill];
        // Rules are the outer loop, so finishing a less pressing order beats pouring for the most
        // pressing one. Evaluation is lazy and stops at the first action, so Pour draws a slip
        // only when the rules before it found nothing.
        return priorities.SelectMany(rule => jobs.Select(rule)).FirstOrDefault(action => action != null);
    }

    /// <summary>The open orders, the most pressing first, each with the cup that is furthest on the way to it.</summary>
    List<Job> Jobs()
    {
        // Cups still being filled count too, or the next round would pour a second cup for the
        // same order. Cups with a teabag come first, so Find prefers them to plain water.
        var cups = Cafe.cups.Where(cup => cup.haveWater || cup.water.Active).OrderByDescending(cup => cup.teabag != null).ToList();
        var jobs = new List<Job>();
        foreach (var customer in Cafe.customers.OrderByDescending(customer => customer.timerCount))
        {
            if (Read(customer) is not { } order)
                continue;
            // A cup without a teabag fits any tea. Toppings may be missing but not extra: for an
            // order of A and B, a cup with A fits and one with A and C does not.
            var cup = cups.Find(cup => cup.temperature == order.temperature
                && (cup.teabag ?? order.teabag).id == order.teabag.id && !cup.toppingsId.Except(order.toppingIds).Any());
            // A claimed cup leaves the list, so two orders cannot count on the same one.
            cups.RemoveAll(taken => taken == cup);
            jobs.Add(new(customer, order, cup));
        }
        return jobs;
    }

    CustomerCupOrder? Read(Customer customer)
    {
        if (customer.timeOut || customer.GetWantedOrder() is not { } order)
        {
            // Forgetting the entry gives this customer's next order a draw of its own.
            isMisread.Remove(customer);
            return null;
        }
        // Drawn once per order and kept, since a new draw each round would make the barista change
        // its mind midway.
        if (!isMisread.TryGetValue(customer, out var misread))
            isMisread[customer] = misread = Slips();
        var other = order.temperature == WaterJar.Temperature.hot ? WaterJar.Temperature.normal : WaterJar.Temperature.hot;
        return misread ? order with { temperature = other } : order;
    }

    Action? Finish(Job job)
    {
        if (job.Cup is not { teaCompleted: true } cup || cup.autoCompletion.IsWorking())
            return null;
        if (!job.MissingToppings.Any())
            return () => game.Carry(cup, job.Customer);
        // Skips empty or busy jars; if no jar is left, the order waits and Refill may see to the
        // empty ones.
        return Jars(job).FirstOrDefault(jar => jar.count > 0 && !jar.busy) is { } next
            ? () => game.Carry(game.FindJar(next.id), cup)
            : null;
    }

    Action? Calm(Job job) =>
        job.Customer.timerCount > CookieAbove && Cafe.cookieBox.cookieCount > 0 ? () => game.Carry(Cafe.cookieBox, job.Customer) : null;

    Action? PutTeabag(Job job) =>
        job.Cup is { haveWater: true, teabag: null } cup && InStock(job) ? () => game.PutTeabag(cup, job.Order.teabag.id) : null;

    Action? Boost(Job job) => job.Cup is { boostAble: true } cup ? () => game.Touch(cup) : null;

    /// <summary>
    /// The lookup in isMisread cannot fail, because Read adds an entry before a job is made.
    /// </summary>
    Action? Delegate(Job job) =>
        job is { Cup: null, Order.specialOrder: false } && !isMisread[job.Customer]
        && InStock(job) && Cafe.IsAllToppingExist(job.Order.toppingIds)
        && Cafe.FindAvailableCup() != null && Array.Find(Cafe.cafeAssistantNMBs, it => it.Active && !it.working) is { } assistant
            ? () => game.Carry(assistant, job.Customer)
            : null;

    /// <summary>
    /// Takes one step per round: free a cup, fill the jug, stop a running tap, then carry the jug.
    /// </summary>
    Action? Pour(Job job, List<Job> jobs)
    {
        var jar = Cafe.water;
        if (job.Cup != null || !InStock(job) || !jar.shelfImage.Active)
            return null;
        if (Cafe.FindAvailableCup() is not { } cup)
            return ClearACup(jobs);
        if (jar.waterAmount < WaterJar.goodAmount)
            return Slips() ? () => game.FillJug(job.Order.temperature, WaterJar.Capacity) : () => game.FillJug(job.Order.temperature);
        if (jar.isPouringHot || jar.isPouringCold)
            return () => game.Touch(jar.isPouringHot ? jar.hotWater : jar.coldWater);
        // A jug filled to Capacity counts as overflowed and goes to the bin, as does one of the
        // wrong temperature.
        var isRight = jar.waterAmount < WaterJar.Capacity && jar.temperature == job.Order.temperature;
        return () => game.Carry(jar, isRight ? cup : Cafe.binCollider);
    }

    /// <summary>
    /// Leaves cups that are still brewing, so it can return null and the pour waits.
    /// </summary>
    Action? ClearACup(List<Job> jobs) =>
        Array.Find(Cafe.cups, cup => cup.haveWater && (cup.teabag == null || cup.teaCompleted) && !cup.autoCompletion.IsWorking()
            && !jobs.Any(job => job.Cup == cup)) is { } unwanted
            ? () => game.Carry(unwanted, Cafe.binCollider)
            : null;

    Action? Refill(Job job) =>
        Jars(job).FirstOrDefault(jar => jar.count <= 0) is { } empty ? () => game.Touch(game.FindJar(empty.id)) : null;

    IEnumerable<Topping> Jars(Job job) => Cafe.toppings.Where(jar => job.MissingToppings.Contains(jar.id));

    bool InStock(Job job) => game.Player.FindTeabag(job.Order.teabag.id) is { count: > 0 };

    bool Slips() => nerves.Chance(mistakeRate);

    sealed record Job(Customer Customer, CustomerCupOrder Order, Cup? Cup)
    {
        /// <summary>
        /// Without a cup, every topping of the order is missing, so Refill can restock before the
        /// tea is begun.
        /// </summary>
        public IEnumerable<string> MissingToppings => Order.toppingIds.Except(Cup?.toppingsId ?? []);
    }
}
