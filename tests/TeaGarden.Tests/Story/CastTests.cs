/*
 * Loads the character table and the rig from the content folder, matches them by id and looks up
 * two attachments in each skin.
 */
using System.Text.Json.Nodes;

namespace TeaGarden.Tests;

/// <summary>The character table and the rig are separate files that have to agree.</summary>
public sealed class CastTests
{
    [Fact]
    public void Every_character_has_a_head_and_a_body()
    {
        var content = ContentFolder.Locate();
        var rig = Rig.Load(content, "character");
        var table = content.Load("Data/Characters.json", json => JsonNode.Parse(json)!.AsArray())!;
        var ids = table.Select(row => (string)row!["id"]!).ToList();

        // Sorting makes order irrelevant, but an id missing on either side or repeated in the
        // table fails.
        Assert.Equal(ids.Order(), rig.Skins.Keys.Order());
        Assert.All(ids, id =>
        {
            Assert.NotNull(rig.Skins[id].Find("head/head"));
            Assert.NotNull(rig.Skins[id].Find("body/body"));
        });
    }
}
