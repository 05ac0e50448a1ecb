/*
 * Checks what a device that follows a document gets to hear, and what it does not, across writes,
 * lost connections, sign-outs and deleted accounts. Follow returns a list that grows with each
 * delivery. Deliveries arrive as the device is stepped or synchronized, so a test synchronizes, or
 * steps frames until a condition holds, before it compares the list. Stopping and starting Backend
 * breaks the streams, and the device has to take them up again without a new call to Follow.
 */
namespace TeaGarden.Tests;

/// <summary>Over real sockets, since these are about streams that stay open and break.</summary>
public sealed class ListenerTests() : BackendTest(overSockets: true)
{
    [Fact]
    public void A_listener_hears_other_writers_but_not_its_own_device_or_a_deletion()
    {
        var (me, other) = TwoDevicesOnOneAccount();
        me.Await(() => me.Documents.Set(me.Own(), Gold(1)));
        var (heard, heardByOther) = (me.Follow(me.Own()), other.Follow(me.Own()));
        me.Await(() => me.Documents.Set(me.Own(), Gold(2)));
        // Lets Gold(2) arrive before this device writes over it. A state that is already
        // overwritten would not be delivered.
        other.Synchronize();
        other.Await(() => other.Documents.Set(me.Own(), Gold(3)));
        // Null deletes the document, and neither list gains an entry from it.
        Backend.Write($"{me.Own()}", null);
        me.Synchronize();
        other.Synchronize();
        Assert.Equal([Gold(3)], heard);
        // Gold(1) is the state found on following. The writer's own list lacks it, because that
        // device had stored it itself.
        Assert.Equal([Gold(1), Gold(2)], heardByOther);
    }

    [Fact]
    public void A_state_that_this_device_has_overwritten_is_not_delivered_late()
    {
        var me = Guest();
        var heard = me.Follow(me.Own());
        Backend.Write($"{me.Own()}", Gold(1));
        // Gold(1) may still be on its way when the device stores Gold(2), and delivering it
        // afterwards would bring back an outdated state.
        me.Await(() => me.Documents.Set(me.Own(), Gold(2)));
        me.Synchronize();
        Assert.Empty(heard);
    }

    [Fact]
    public void What_was_missed_is_delivered_once_by_the_time_the_backend_counts_as_reachable_again()
    {
        var me = Guest();
        Backend.Write($"{me.Own()}", Gold(1));
        var (heard, board) = (me.Follow(me.Own()), me.Follow(new("boards", "popup_banners")));
        Backend.Stop();
        Assert.False(me.Await(me.Connection.Probe));
        Assert.Equal(BackendError.Unreachable, me.Failure(() => me.Documents.Set(me.Own(), Gold(2))));

        Clock.Advance(TimeSpan.FromDays(2));
        Backend.Start();
        Backend.Write("boards/popup_banners", "{}");
        Assert.True(me.Await(me.Connection.Probe));
        // The first entry is the state at the time of following. The second is there without a
        // Synchronize, since Probe returns true once what was missed has been delivered.
        Assert.Equal("{}", Assert.Single(board.Skip(1)));

        Backend.Write($"{me.Own()}", Gold(3));
        me.Synchronize();
        // Gold(2) never reached the server, and the reconnect did not deliver the unchanged
        // Gold(1) a second time.
        Assert.Equal([Gold(1), Gold(3)], heard);
    }

    [Fact]
    public void A_public_document_is_still_followed_after_a_sign_out_and_a_lost_connection()
    {
        var me = Guest();
        var board = me.Follow(new("boards", "popup_banners"));
        me.Auth.SignOut();
        me.Synchronize();
        Backend.Stop();
        Clock.Advance(TimeSpan.FromDays(2));
        Backend.Start();
        Backend.Write("boards/popup_banners", "{}");
        me.Synchronize();
        Assert.Equal("{}", board[^1]);
    }

    [Fact]
    public void A_listener_of_a_deleted_account_ends_quietly_when_it_reconnects()
    {
        var me = Guest();
        me.Follow(me.Own());
        // Sent past the client, so the device learns of the deletion from its stream alone.
        Assert.Equal(200, Raw("DELETE", "api/current-user", me.Token).Result.Status);
        Backend.Stop();
        Backend.Start();
        Assert.True(SpinWait.SpinUntil(() =>
        {
            me.App.Step(0.02f);
            // Waits for either ending, so that a noisy one fails at the assertion below and not by
            // running out the minute.
            return me.Log.Any(line => line.Contains("is no longer followed") || line.Contains("refuses"));
        }, TimeSpan.FromMinutes(1)));
        Assert.DoesNotContain(me.Log, line => line.Contains("refuses"));
    }

    [Fact]
    public void A_listener_begun_offline_connects_by_itself()
    {
        Backend.Stop();
        var device = Device();
        var heard = device.Follow(new("value", "current"));
        Assert.Empty(heard);
        Backend.Start();
        // Nothing but frames is run here: no probe and no request prompts the connection.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            device.App.Step(0.02f);
            return heard.Count == 1;
        }, TimeSpan.FromMinutes(1)));
    }

    [Fact]
    public void Deliveries_outlive_an_unreadable_one_and_end_with_the_registration()
    {
        var me = Guest();
        var heard = new List<int>();
        var registration = DocumentStoreAccessor.Listen<Purse>("playerData", me.UserId, purse => heard.Add(purse.gold));
        // The first text has no number to read and must not end the listener. The second spans
        // several lines, which must not split the delivery.
        foreach (var json in (string[])["""{"gold":"much"}""", "{\n\"gold\": 2\n}"])
        {
            Backend.Write($"{me.Own()}", json);
            me.Synchronize();
        }
        Backend.Write($"{me.Own()}", Gold(3));
        // Gold(3) is already written but no frame has passed since, so disposing also has to hold
        // back what is under way.
        registration.Dispose();
        me.Synchronize();
        Assert.Equal([2], heard);
    }

    static string Gold(int amount) => $$"""{"gold":{{amount}}}""";

    sealed record Purse(int gold);
}
