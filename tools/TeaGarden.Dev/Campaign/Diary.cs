/*
 * Compares the player's state with the milestones already known and records the day on which each
 * new one is first seen. The constructor takes in whatever is already reached without printing it.
 * After that BeginSitting, any number of Look calls and EndSitting belong together in that order,
 * since the sitting's length and its dullness are measured from what BeginSitting stores.
 * CountCafeDay separately adds up the takings by stage for the summary.
 */
namespace TeaGarden.Dev;

/// <summary>Watches a player's state for milestones, prints each once, and keeps the figures by which the pace is judged.</summary>
public sealed class Diary
{
    const int TopFame = 5;

    readonly TestGame game;
    readonly TextWriter output;
    readonly DateTime firstDate;
    /// <summary>
    /// Keyed by the milestone's printed text, so lookups must build it with Fame or Completion, and
    /// rewording a milestone elsewhere changes its identity.
    /// </summary>
    readonly Dictionary<string, int> dayOf = [];
    readonly HashSet<string> givenQuests = [];
    readonly Dictionary<string, (int Days, int Gold, int Best, int Good, int Failed)> takings = [];

    DateTimeOffset sittingStart;
    TimeSpan playedBefore;
    int milestonesBefore;

    public Diary(TestGame game, TextWriter output)
    {
        (this.game, this.output, firstDate) = (game, output, game.Clock.GetLocalNow().Date);
        foreach (var milestone in Reached())
            dayOf[milestone] = Day;
    }

    /// <summary>
    /// Counts local calendar dates from 1, so it moves on at midnight: a start on the 1st makes the
    /// 3rd day 3, whatever the hour.
    /// </summary>
    public int Day => (game.Clock.GetLocalNow().Date - firstDate).Days + 1;

    public TimeSpan SittingSoFar => game.Clock.GetUtcNow() - sittingStart;

    public int Sittings { get; private set; }

    /// <summary>
    /// Goes by the last look; a milestone reached since then does not count yet.
    /// </summary>
    public bool IsDullSoFar => dayOf.Count == milestonesBefore;

    /// <summary>The sittings in which no milestone was reached.</summary>
    public int DullSittings { get; private set; }

    public int Summons { get; set; }

    /// <summary>The kinds of Mossock met by the last look.</summary>
    public int Kinds { get; private set; }

    /// <summary>
    /// Leaves out the sitting in progress, which EndSitting adds.
    /// </summary>
    public TimeSpan Played => playedBefore;

    /// <summary>Each stage played: its cafe days, the gold that they earned on average and the day of its last fame level.</summary>
    public IEnumerable<(string StageId, int CafeDays, int GoldADay, int FinishedOnDay)> Stages =>
        takings.Select(entry => (entry.Key, entry.Value.Days, entry.Value.Gold / entry.Value.Days, DayOfFame(entry.Key, TopFame)));

    /// <summary>
    /// The spaces matter: they match "stage X fame 3" but neither an opened stage nor a quest id
    /// with fame in it. Before the first level the answer is day 1.
    /// </summary>
    public int LastDayOfFame => dayOf.Where(entry => entry.Key.Contains(" fame ")).Select(entry => entry.Value).DefaultIfEmpty(1).Max();

    public IEnumerable<string> CompletedQuests => givenQuests.Where(IsPaid);

    PlayerData Player => game.Player;

    public bool HasCompleted(string questId) => dayOf.ContainsKey(Completion(questId));

    /// <summary>
    /// Throws if the level was never reached, so Stages and WriteSummary need top fame on every
    /// stage that has takings.
    /// </summary>
    public int DayOfFame(string stageId, int level) => dayOf[Fame(stageId, level)];

    public void BeginSitting() => (sittingStart, milestonesBefore, Sittings) = (game.Clock.GetUtcNow(), dayOf.Count, Sittings + 1);

    public void EndSitting()
    {
        // A last look comes first, so that a milestone from the final errand still saves the
        // sitting from being dull.
        Look();
        if (IsDullSoFar)
            DullSittings++;
        playedBefore += SittingSoFar;
        // Restarts the count, or the time just added would be counted twice by a later look.
        sittingStart = game.Clock.GetUtcNow();
    }

    public void CountCafeDay(string stageId)
    {
        // A stage not seen before starts from zeros.
        var (days, gold, best, good, failed) = takings.GetValueOrDefault(stageId);
        takings[stageId] =
            (days + 1, gold + Player.cafePlusGold, best + Player.cafeBestCount, good + Player.cafeGoodCount, failed + Player.cafeFailCount);
    }

    /// <summary>Prints whatever has been reached since the last look.</summary>
    public void Look()
    {
        // A quest must be noted while the player still has it, because completion is later
        // inferred from its absence.
        givenQuests.UnionWith(Player.mainQuests.Concat(Player.unclaimedMainQuests).Select(quest => quest.id));
        Kinds = Player.playerNMBs.Count;
        // TryAdd both records the milestone and filters it, being true only the first time.
        foreach (var milestone in Reached().Where(milestone => dayOf.TryAdd(milestone, Day)))
        {
            var minutes = (playedBefore + SittingSoFar).TotalMinutes;
            output.WriteLine($"day {Day,2}  {minutes,4:0} min  {Player.gold,6} gold  {Player.dia,4} candy  {milestone}");
        }
    }

    public void WriteSummary()
    {
        foreach (var (id, (days, gold, best, good, failed)) in takings)
        {
            // Days is at least 1 for each entry, and the average drops fractions: 1000 gold in 3
            // days gives 333.
            output.WriteLine($"stage {id}: day {DayOfFame(id, 0)} to {DayOfFame(id, TopFame)}, {days} cafe days of {gold / days} gold, "
                + $"{best} great, {good} good and {failed} bad cups");
        }
        output.WriteLine($"{Day} days, {playedBefore.TotalMinutes:0} minutes in {Sittings} sittings, {DullSittings} with nothing new, "
            + $"{Summons} summons, {Kinds} kinds");
    }

    static string Fame(string stageId, int level) => level == 0 ? $"stage {stageId} opened" : $"stage {stageId} fame {level}";

    static string Completion(string questId) => $"quest completed: {questId}";

    /// <summary>
    /// Paid means gone from both the running and the unclaimed quests; it says nothing of whether
    /// the quest was ever given.
    /// </summary>
    bool IsPaid(string id) => Player.FindMainQuest(id) == null && !Player.unclaimedMainQuests.Exists(quest => quest.id == id);

    IEnumerable<string> Reached()
    {
        (bool IsReached, string Name)[] firsts =
        [
            (Player.tutorialNmbEnded, "tutorial finished"), (Player.tutorialFarmEnded, "farm opened"),
            (Player.tutorialInteriorEnded, "decorating opened"), (Player.tutorialAbilityEnded, "ability hall opened"),
            (Player.haveCupLeft, "second cup"), (Player.haveCupRight, "third cup"),
            (Player.haveAssistantNMBLeft, "first assistant"), (Player.haveAssistantNMBRight, "second assistant"),
            (Player.cookieShopCount > 0, "a merchant came"),
        ];
        // Lists everything true now, old or new. Fame lists all levels up to the present one, so a
        // jump of two loses none, while growth and abilities give only their present level.
        return
        [
            .. Player.stages.SelectMany(stage => Enumerable.Range(0, stage.fameLevel + 1).Select(level => Fame(stage.id, level))),
            .. CompletedQuests.Select(Completion),
            .. firsts.Where(first => first.IsReached).Select(first => first.Name),
            .. Player.playerNMBs.Select(nmb => $"met {nmb.id}"),
            .. Player.playerNMBs.Where(nmb => nmb.growStage > 0).Select(nmb => $"{nmb.id} grew to stage {nmb.growStage}"),
            .. Player.playerNMBs.SelectMany(nmb => nmb.abilities.Where(ability => ability.upgradeLevel > 0)
                .Select(ability => $"{nmb.id} has {ability.abilityId} {ability.upgradeLevel}")),
            .. Player.farmSlotData.Select(slot => $"farm bed {slot.slotId}"),
            .. Player.gardenDecoPlacements.Select(placement => $"placed {placement.id}"),
        ];
    }
}
