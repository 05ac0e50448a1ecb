/*
 * Damages a player's save, on the server or on the device, and checks that the 777 gold each game
 * starts with is not lost. The tests drive a whole game through TestGame: they write the damage
 * straight into the backend or the device's store, let the game meet it during play or at the next
 * launch, and then read the player's state. Quit comes before any damage meant for a launch, so
 * that the running game can't save over it.
 */
namespace TeaGarden.Tests;

public class DamagedSaveTests
{
    /// <summary>
    /// ID stands for the player's real id, filled in by the test, so that those documents are wrong
    /// only in their other fields; the last two have no id or a foreign one.
    /// </summary>
    public static TheoryData<string> Garbage =>
    [
        """{"gold":"plenty"}""", """{"userId":"ID","playerNMBs":[null]}""", """{"userId":"ID","lastEnergyGainAt":"soon"}""", "{}",
        """{"userId":"somebody else"}""",
    ];

    [Theory]
    [MemberData(nameof(Garbage))]
    public void A_garbage_document_that_arrives_during_play_is_logged_and_then_saved_over(string garbage)
    {
        using var game = TestGame.InGarden(player => player.gold = 777);
        var path = game.DocumentPath;
        game.Backend.Write(path, garbage.Replace("ID", game.Player.currentUserId));
        // Synchronize throws when the game has logged something unexpected, which here is the
        // proof that the garbage was noticed.
        Assert.Contains("The game logged", Assert.Throws<DriverException>(game.Synchronize).Message);

        // Play goes on with the state in memory, and the next save puts it back over the garbage.
        game.Wait(2);
        Assert.Equal((777, 2), (game.Player.gold, game.Player.playerNMBs.Count));
        Assert.True(game.Await(game.Player.SaveWithTask()));
        Assert.Contains("\"gold\":777", game.Backend.Read(path));
    }

    [Theory]
    [InlineData("""{"gold":"plenty"}""")]
    [InlineData("""{"userId":"ID","lastSavedTimestamp":9999999999999,"playerNMBs":[null]}""")]
    [InlineData("""{"userId":"ID","lastSavedTimestamp":9999999999999,"lastEnergyGainAt":"soon"}""")]
    [InlineData("""{"lastSavedTimestamp":9999999999999}""")]
    public void A_garbage_document_found_at_sign_in_is_announced_and_costs_nothing_once_it_is_removed(string garbage)
    {
        using var game = TestGame.InGarden(player => player.gold = 777);
        // Both are read while the game still runs, as they are needed after it has quit.
        var (userId, path) = (game.Player.currentUserId, game.DocumentPath);
        game.Quit();
        game.Backend.Write(path, garbage.Replace("ID", userId));
        // The device's copy, which the garbage replaced on the server, is set aside as well.
        game.Log.Allow(SignInHelper.LoadFailedKey, "could not be converted", "has a null in", "'soon'", "set aside");
        game.Launch().Wait(1.5f);
        Assert.True(game.Says(SignInHelper.LoadFailedKey));

        // Writing null removes the document.
        game.Backend.Write(path, null);
        game.Restart();
        Assert.Equal((userId, 777), (game.Player.currentUserId, game.Player.gold));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(0, "null")]
    [InlineData(0, """{"player":null,"key":null}""")]
    [InlineData(900, "")]
    [InlineData(900, "\0\u0001")]
    public void A_truncated_or_garbage_device_copy_is_logged_and_gives_way_to_the_cloud(int keptLength, string tail)
    {
        using var game = TestGame.InGarden(player => player.gold = 777);
        var key = game.DeviceCopyKey;
        game.Quit();
        // Keeps the first keptLength characters and adds the tail: 0 leaves the tail alone, while
        // 900 with an empty tail is a plain truncation. The copy must be at least 900 characters
        // long, or the range throws.
        game.Store.Set(key, game.Store.Get(key)?[..keptLength] + tail);
        game.Log.Allow("is damaged", "forgery");

        game.Launch().EnterGarden();
        Assert.Equal(777, game.Player.gold);
        // Either message will do, depending on the damage, but just one of them and only once.
        Assert.Equal(1, game.Log.Count("is damaged") + game.Log.Count("forgery"));
    }

    [Fact]
    public void Play_after_the_clock_was_set_back_survives_a_crash()
    {
        using var game = TestGame.InGarden(player => player.gold = 777);
        // The save of 888 now carries an earlier time than that of 777, so choosing by the clock
        // alone would bring back the old one.
        game.MoveClock(TimeSpan.FromHours(-3));
        game.Player.gold = 888;
        game.Wait(2);
        // Kill, unlike Quit, gives no chance of a last save, so 888 must have been kept during the
        // two seconds before.
        game.Kill();

        Assert.Equal(888, game.Launch().Player.gold);
    }
}
