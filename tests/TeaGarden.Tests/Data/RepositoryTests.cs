/*
 * Runs the board and mailbox repositories against the rig's backend and separates an absent
 * document from a backend that has stopped. xUnit creates the class anew for each test, so each
 * one gets its own rig.
 */
namespace TeaGarden.Tests;

public sealed class RepositoryTests : IDisposable
{
    readonly DataRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_missing_board_is_null_and_one_out_of_reach_is_a_failure()
    {
        var boards = RootStore.instance.boardRepository;
        rig.Backend.Write("boards/news", """{ "posts": [{ "id": 7, "title": "Hello" }] }""");
        Assert.Equal("Hello", rig.Await(boards.GetById("news"))?.posts.Single().title);
        Assert.Null(rig.Await(boards.GetById("gossip")));

        // The board was read successfully before, so an earlier answer must not stand in for the
        // stopped server.
        rig.Backend.Stop();
        Assert.Throws<InvalidOperationException>(() => rig.Await(boards.GetById("news")));
    }

    [Fact]
    public void Removing_takes_one_letter_and_fails_when_the_server_has_not_done_it()
    {
        var (userId, mailbox) = (rig.SignIn(), RootStore.instance.mailboxRepository);
        foreach (var title in new[] { "first", "second" })
            rig.Backend.PostMail(userId, new Mail { title = title });
        var letters = rig.Await(mailbox.GetById(userId));

        rig.Await(mailbox.Remove(userId, letters[0]));
        Assert.Equal(["second"], rig.Await(mailbox.GetById(userId)).Select(letter => letter.title));

        rig.Backend.Stop();
        // The letter was fetched before the stop, so the failure comes from the removal itself.
        Assert.Throws<BackendException>(() => rig.Await(mailbox.Remove(userId, letters[1])));
    }
}
