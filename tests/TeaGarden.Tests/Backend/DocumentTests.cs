/*
 * Exercises the backend's document store in two ways: through the client's own calls (Documents
 * and DocumentStoreAccessor), which yield a BackendError, and through Raw, which sends a chosen
 * route, token and body and yields the HTTP status. Where a write is refused, the tests go on to
 * Backend.Read, which looks at the store directly, to show that nothing was changed. A player's
 * document and its access-control record work as a pair: the record names the run that holds the
 * account, and writes to both are checked against it. The order of writes within a test therefore
 * matters.
 */
namespace TeaGarden.Tests;

public sealed class DocumentTests : BackendTest
{
    [Theory]
    [InlineData("GET", "documents/playerData/OTHER")]
    [InlineData("PUT", "documents/playerData/OTHER")]
    [InlineData("PATCH", "documents/playerData/OTHER")]
    [InlineData("GET", "changes/playerData/OTHER")]
    [InlineData("GET", "versions/playerData/OTHER")]
    [InlineData("PUT", "documents/playerData/OTHER/access-control/current")]
    [InlineData("GET", "collections/playerData/OTHER/mailbox?limit=1")]
    [InlineData("DELETE", "documents/playerData/OTHER/mailbox/letter")]
    [InlineData("GET", "collections/playerData?limit=1")]
    [InlineData("PUT", "documents/playerData/ME/mailbox/letter")]
    [InlineData("PUT", "documents/playerData/ME/meta/anything")]
    [InlineData("DELETE", "documents/playerData/ME")]
    [InlineData("PUT", "documents/value/current")]
    [InlineData("GET", "documents/operator/coupons")]
    public void What_the_rules_do_not_grant_is_refused(string method, string route)
    {
        var (me, other) = (Guest(), Guest());
        // Attribute arguments must be constants, so the routes hold placeholders that are filled
        // in once the two guests and their ids exist.
        route = route.Replace("OTHER", other.UserId).Replace("ME", me.UserId);
        // Each route is tried with the guest's token and with none, and both must get the same
        // refusal.
        foreach (var token in (string?[])[me.Token, null])
        {
            // PUT and PATCH start with P and carry an empty object, so that the refusal cannot be
            // put down to a missing body. GET and DELETE send none.
            var (status, body) = Raw(method, route, token, method.StartsWith('P') ? "{}" : null).Result;
            Assert.Equal(403, status);
            Assert.Contains("insufficient permissions.", body);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../../OTHER")]
    [InlineData("%2e%2e")]
    [InlineData("a?b#c")]
    [InlineData("letter\n")]
    [InlineData("' OR 1=1 --")]
    public void An_odd_name_cannot_reach_another_path(string name)
    {
        var (me, other) = (Guest(), Guest());
        // With the dot segments resolved, "../../OTHER" would climb from the guest's mailbox past
        // the guest's own id and land on the other player's document.
        var path = me.Own("mailbox", name.Replace("OTHER", other.UserId));
        Assert.Equal(BackendError.InvalidRequest, me.Failure(() => me.Documents.Get(path)));
        Assert.Equal(BackendError.InvalidRequest, me.Failure(() => me.Documents.Delete(path)));
    }

    [Fact]
    public void Only_a_json_object_of_bounded_size_is_stored()
    {
        var me = Guest();
        // Empty text, an object that is cut off, and valid JSON whose root is an array: being
        // parseable is not enough, the root has to be an object.
        foreach (var json in (string[])["", "{", "[1]"])
            Assert.Equal(BackendError.InvalidRequest, me.Failure(() => me.Documents.Set(me.Own(), json)));
        // This one is well-formed, so its size alone is the reason for refusal, and it has a code
        // of its own.
        Assert.Equal(BackendError.TooLarge, me.Failure(() => me.Documents.Set(me.Own(), $$"""{"a":"{{new string('x', 2_000_000)}}"}""")));
        // A new guest has no document, so null here shows that none of the four writes left
        // anything behind.
        Assert.Null(Backend.Read($"{me.Own()}"));
    }

    [Fact]
    public void A_document_that_a_later_update_would_stumble_over_is_refused_whole()
    {
        var me = Guest();
        // In turn: a name used twice at the top, the same one level down, half of a surrogate
        // pair, and two numbers beyond the range of a double, which ends near 1.797e308. The
        // nested cases show that the check goes below the top level.
        string[] documents =
        [
            """{"gold":1,"gold":2}""", """{"a":{"b":1,"b":1}}""", """{"name":"\ud800"}""", """{"gold":1e400}""", """{"a":[0,-1.8e308]}""",
        ];
        foreach (var json in documents)
        {
            var (status, body) = Raw("PUT", $"documents/{me.Own()}", me.Token, json).Result;
            Assert.Equal((400, true), (status, body.Contains("InvalidRequest")));
        }
        // One look after the loop is enough, since any text that had been accepted would still be
        // stored.
        Assert.Null(Backend.Read($"{me.Own()}"));
    }

    [Theory]
    [InlineData("""{"field":"name","increment":1}""")]
    [InlineData("""{"field":"gold","append":"x"}""")]
    [InlineData("""{"field":"ready","increment":1}""")]
    [InlineData("""{"field":"tags","increment":1}""")]
    [InlineData("""{"field":"lastAdmissionToken","increment":1}""")]
    [InlineData("""{"field":"lastAdmissionToken","append":"x"}""")]
    [InlineData("""{"field":"","increment":1}""")]
    [InlineData("""{"field":"tags","append":"x","increment":1}""")]
    [InlineData("""{"field":"gold","increment":9223372036854775805}""")]
    [InlineData("""{"field":"gold","increment":1e400}""")]
    public void An_update_keeps_each_field_of_its_kind(string change)
    {
        var me = Guest();
        // One field of each kind, so that a change can be aimed at the wrong one. Adding
        // 9223372036854775805 to this gold of 3 gives 9223372036854775808, one more than a 64-bit
        // signed integer holds.
        const string record = """{"lastAdmissionToken":"run","name":"모쏙","gold":3,"ready":true,"tags":[]}""";
        // The access-control record goes through the same checks as the document, so both are
        // tried.
        foreach (var path in (DocumentPath[])[me.Own(), me.Own("access-control", "current")])
        {
            me.Await(() => me.Documents.Set(path, record));
            Assert.Equal(400, Raw("PATCH", $"documents/{path}", me.Token, change).Result.Status);
            Assert.Equal(record, Backend.Read($"{path}"));
        }
        // The record now names "run" and this text carries the same token, so the account can
        // still be written after the refusals.
        me.Await(() => me.Documents.Set(me.Own(), record));
    }

    // Stored by a server that did not yet check its numbers.
    [Theory]
    [InlineData("""{"field":"gold","increment":1}""")]
    [InlineData("""{"field":"tags","append":1}""")]
    public void A_document_with_a_number_out_of_range_is_refused_any_update_with_a_reason(string change)
    {
        var me = Guest();
        const string stored = """{"gold":1e400,"tags":[]}""";
        // Written straight into the store, because a PUT of 1e400 would itself be refused.
        Backend.Write($"{me.Own()}", stored);
        var (status, body) = Raw("PATCH", $"documents/{me.Own()}", me.Token, change).Result;
        // The append does not touch gold and is refused all the same: the whole document has to be
        // readable before any field of it is updated.
        Assert.Equal((400, true), (status, body.Contains("InvalidRequest")));
        Assert.Equal(stored, Backend.Read($"{me.Own()}"));
    }

    [Fact]
    public void An_update_leaves_no_document_nested_deeper_than_a_whole_one_may_be()
    {
        var me = Guest();
        const string stored = """{"tags":[]}""";
        me.Await(() => me.Documents.Set(me.Own(), stored));
        // Inside the stored document the 63 arrays sit within the tags array and the root object,
        // which makes 65 levels. In the request they sit within one object, 64 levels, so it is
        // the resulting document that is too deep and not the body.
        var element = $"{new string('[', 63)}{new string(']', 63)}";
        Assert.Equal(400, Raw("PATCH", $"documents/{me.Own()}", me.Token, $$"""{"field":"tags","append":{{element}}}""").Result.Status);
        Assert.Equal(stored, Backend.Read($"{me.Own()}"));
        // Cutting one bracket off each end leaves 62 arrays, so the document reaches exactly 64
        // levels and is accepted.
        Assert.Equal(200, Raw("PATCH", $"documents/{me.Own()}", me.Token, $$"""{"field":"tags","append":{{element[1..^1]}}}""").Result.Status);
    }

    [Fact]
    public void An_account_stores_a_bounded_amount_in_all_and_may_always_shrink()
    {
        var me = Guest();
        var (player, record) = (me.Own(), me.Own("access-control", "current"));
        // The two sizes are added up, with the new text counted in place of the one it replaces.
        // 700 + 400 is refused and 700 + 300 fits; 800 + 300 is refused, while shrinking to 100 +
        // 300 passes and makes room for 100 + 900.
        foreach (var (path, kilobytes, status) in ((DocumentPath, int, int)[])
            [(player, 700, 200), (record, 400, 413), (record, 300, 200), (player, 800, 413), (player, 100, 200), (record, 900, 200)])
        {
            var (answer, body) = Raw("PUT", $"documents/{path}", me.Token, Filled(kilobytes)).Result;
            Assert.Equal(status, answer);
            // The message tells a full account from a single document that is too large, which is
            // refused as well.
            Assert.Equal(status == 413, body.Contains("this one is full"));
        }
        // The refused 800 must not have replaced anything, so the last accepted size, 100, is what
        // remains.
        Assert.Equal(Filled(100).Length, Backend.Read($"{player}")?.Length);

        // The record is a claim, which names the run that makes it, and the document that run's saves.
        static string Filled(int kilobytes) => $$"""{"lastAdmissionToken":"run","filling":"{{new string('x', kilobytes * 1024)}}"}""";
    }

    [Fact]
    public void Writes_keep_their_order_and_end_at_quit_without_another_frame()
    {
        var me = Guest();
        // None of the writes is awaited. Odd amounts carry 200,000 characters of padding and even
        // ones none, so a small write would easily overtake the large one before it if the order
        // were not kept.
        for (var gold = 1; gold <= 50; gold++)
            _ = me.Documents.Set(me.Own(), $$"""{"gold":{{gold}},"padding":"{{new string('x', gold % 2 * 200_000)}}"}""");
        // No frame is stepped from here on, so the wait has to finish the queue by itself, as it
        // must when the game quits.
        Assert.True(me.Documents.WaitForPendingWrites(TimeSpan.FromMinutes(1)));
        Assert.Equal("""{"gold":50,"padding":""}""", Backend.Read($"{me.Own()}"));
    }

    [Fact]
    public void A_displaced_run_overwrites_nothing_even_before_it_has_heard()
    {
        var (earlier, later) = TwoDevicesOnOneAccount();
        const string claim = """{"lastAdmissionToken":"later"}""";
        // The record is claimed first, since writes to the document are checked against the token
        // it names.
        later.Await(() => later.Documents.Set(later.Own("access-control", "current"), claim));
        later.Await(() => later.Documents.Set(later.Own(), claim));
        // The earlier device has not been stepped since the claim and still writes under its own
        // token, so the refusal has to come from the server.
        Assert.Equal(BackendError.PermissionDenied,
            earlier.Failure(() => earlier.Documents.Set(earlier.Own(), """{"lastAdmissionToken":"earlier"}""")));
        Assert.Equal(claim, Backend.Read($"{later.Own()}"));
    }

    /// <summary>
    /// A missing or outdated token gives 403. With the right token, changing lastAdmissionToken by
    /// an update is still a 400, and so is a record that names no run or an empty one.
    /// </summary>
    [Theory]
    [InlineData("PUT", "", """{"gold":1}""", 403)]
    [InlineData("PUT", "", """{"lastAdmissionToken":"earlier","gold":1}""", 403)]
    [InlineData("PATCH", "", """{"field":"gold","increment":1}""", 403)]
    [InlineData("PATCH", "", """{"field":"gold","increment":1,"admissionToken":"earlier"}""", 403)]
    [InlineData("PATCH", "", """{"field":"lastAdmissionToken","increment":1,"admissionToken":"later"}""", 400)]
    [InlineData("PATCH", "/access-control/current", """{"field":"tags","append":1,"admissionToken":"earlier"}""", 403)]
    [InlineData("PUT", "/access-control/current", """{"lastLoginAt":"now"}""", 400)]
    [InlineData("PUT", "/access-control/current", """{"lastAdmissionToken":""}""", 400)]
    public void Every_write_to_the_document_and_its_record_is_checked_against_the_claim(
        string method, string child, string body, int refusal)
    {
        var (earlier, later) = TwoDevicesOnOneAccount();
        const string claim = """{"lastAdmissionToken":"later","gold":5}""";
        later.Await(() => later.Documents.Set(later.Own("access-control", "current"), claim));
        later.Await(() => later.Documents.Set(later.Own(), claim));
        var route = $"documents/{earlier.Own()}{child}";

        var status = Raw(method, route, earlier.Token, body).Result.Status;

        // Compared as one tuple, so a failure shows the status together with both stored texts.
        Assert.Equal((refusal, claim, claim),
            (status, Backend.Read($"{later.Own()}"), Backend.Read($"{later.Own("access-control", "current")}")));
        // The same increment passes with the token of the claim, which shows that the 403s above
        // were about the token and not about the form of the update.
        Assert.Equal(200, Raw("PATCH", $"documents/{later.Own()}", later.Token,
            """{"field":"gold","increment":1,"admissionToken":"later"}""").Result.Status);
    }

    [Fact]
    public void Records_are_saved_updated_and_found()
    {
        var me = Guest();
        Assert.False(me.Await(() => DocumentStoreAccessor.Exist("playerData", me.UserId)));
        Assert.Null(me.Await(() => DocumentStoreAccessor.Find<Note>("playerData", me.UserId)));
        // An increment does not create the document it is aimed at.
        Assert.Equal(BackendError.NotFound, me.Failure(() => DocumentStoreAccessor.IncrementField("playerData", me.UserId, "count", 1)));

        // Just the final Find is awaited. It has to see the save and the three updates issued
        // before it, in their order.
        var note = me.Await(() =>
        {
            _ = DocumentStoreAccessor.Save("playerData", me.UserId, new Note(null, 1, 0.1f, ["모쏙"]));
            _ = DocumentStoreAccessor.IncrementField("playerData", me.UserId, "count", 4);
            _ = DocumentStoreAccessor.AppendArrayElement("playerData", me.UserId, "tags", "모쏙");
            _ = DocumentStoreAccessor.AppendArrayElement("playerData", me.UserId, "tags", "tea");
            return DocumentStoreAccessor.Find<Note>("playerData", me.UserId);
        });
        // The count is 1 + 4 = 5. The first append added an element that the list already held, so
        // it appears once.
        Assert.Equivalent(new Note(null, 5, 0.1f, ["모쏙", "tea"]), note, strict: true);
    }

    [Fact]
    public void A_query_yields_the_oldest_documents_up_to_its_limit_and_nothing_when_offline()
    {
        var me = Guest();
        for (var letter = 1; letter <= 12; letter++)
            Backend.PostMail(me.UserId, new { id = $"{letter}" });
        me.Await(() => DocumentStoreAccessor.RemoveAtChildCollection("playerData", me.UserId, "mailbox", "1"));
        // Twelve letters less the first leave 2 to 12, and the limit of ten cuts that to 2 to 11.
        // Sorted by name, "10" would come before "2", so the order is that of posting.
        Assert.Equal(Enumerable.Range(2, 10).Select(letter => $"{letter}"), Letters().Select(letter => letter.id));

        Backend.Stop();
        // A query that cannot reach the backend yields an empty list and a line in the log, not an
        // exception.
        Assert.Empty(Letters());
        Assert.Contains("Failed to fetch documents!", me.Log);

        List<Note> Letters() => me.Await(() => DocumentStoreAccessor.FindOfChildCollection<Note>("playerData", me.UserId, "mailbox", 10));
    }

    [Fact]
    public void The_private_key_is_masked_in_the_log()
    {
        // The value contains a quote and a brace, so a mask that stopped at the first quote would
        // leave "{hidden" in the log.
        Backend.SetSystemProperty("localStorageSavePrivateKey", "a\"}{hidden");
        var device = Device();
        device.Await(() => DocumentStoreAccessor.Find<Note>("value", "current"));
        var line = Assert.Single(device.Log, line => line.StartsWith("Read data done"));
        // The rest of the line must survive: masking takes out the key's value and not the whole
        // entry.
        Assert.Contains("autoSaveFrequency", line);
        Assert.DoesNotContain("{hidden", line);
    }

    sealed record Note(string? id, int count, float share, List<string> tags);
}
