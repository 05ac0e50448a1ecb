/*
 * Checks the report of one bird flight: its score, its rising difficulty and the creature it
 * rewards. DataRig supplies the player, the clock and the tunable values.
 */
namespace TeaGarden.Tests;

public sealed class BirdGameReportTests
{
    [Fact]
    public void A_flight_scores_whole_seconds_and_pickups_and_only_a_better_score_is_kept()
    {
        using var rig = new DataRig();
        var report = new BirdGameReport(new(), new()) { heart = 2, hummingBird = 1 };
        Assert.Equal((0, false), (report.totalScore, report.shouldRemoveTeabag));

        report.RecordStartTimestamp();
        rig.Wait(12.5f);
        report.Complete();
        rig.Player.birdGameStats.RecordNewReport(report);
        rig.Player.birdGameStats.RecordNewReport(new(new(), new()));

        // The 12.5 seconds count as 12. Pickups alone give 25, as the next assertion shows, so the
        // seconds bring 60, or 5 each. The empty second report does not displace the 85.
        Assert.Equal((85, 4, true), (rig.Player.birdGameStats.highestScore, report.totalIntimacy, report.shouldRemoveTeabag));
        // A moment before the start counts as no time flown, not as negative points.
        Assert.Equal(25, report.GetScore(report.startTimestamp - 5000));
    }

    [Fact]
    public void Birds_come_by_their_countdown_and_the_course_speeds_up_to_its_last_level()
    {
        using var rig = new DataRig();
        rig.Tune("birdGameBirdAppearPerTrunkCountEnd", "6");
        var report = new BirdGameReport(new(), new());
        List<int> gatesWithBirds = [];
        for (var gate = 1; gate <= 14; gate++)
        {
            // Asked before the gate is counted, so a countdown of 6 puts birds at gates 6 and 12.
            if (report.shouldBirdAppear)
                gatesWithBirds.Add(gate);
            report.IncrementTrunk();
            report.PassTrunk();
        }

        Assert.Equal([6, 12], gatesWithBirds);
        Assert.Equal((150, 4), (report.trunkSpeed, report.trunkDelay));
        report.passedTrunk = 40;
        Assert.Equal((175, 3), (report.trunkSpeed, report.trunkDelay));
    }

    [Fact]
    public void A_flight_rewards_the_creature_of_the_state_loaded_meanwhile()
    {
        using var rig = new DataRig();
        rig.Player.AddOrFeedNmb("mint");
        var report = new BirdGameReport(rig.Player.playerNMBs[0], new());
        // Loading replaces the creature objects, so the report has to find its creature again or
        // it would reward one that is no longer saved.
        rig.Player.LoadData(new() { playerNMBs = [new() { id = "mint" }] });
        Assert.Same(rig.Player.playerNMBs[0], report.nmbData);
    }
}
