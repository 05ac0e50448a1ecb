/*
 * Checks the shipped creature rig and its pictures against the list of kinds, reading the real
 * content folder without starting a game. It catches a kind added without its art, and an
 * animation that disturbs bones it should leave alone.
 */
using System.Text.Json.Nodes;

namespace TeaGarden.Tests;

public class CreatureArtTests
{
    readonly ContentFolder content = ContentFolder.Locate();

    [Fact]
    public void Every_kind_has_growth_parts_and_pictures_of_its_own()
    {
        var skins = Rig.Load(content, "creature").Skins;
        var kinds = JsonNode.Parse(content.ReadText("Backend/nimbites.json") ?? "")?.AsArray().Select(kind => $"{kind?["id"]}").ToList();
        Assert.Equal(kinds?.Order(), skins.Keys.Order());
        // Missing sprites are dropped and shared ones merged before counting, so the count equals
        // the number of skins only if each kind has its own.
        foreach (var part in new[] { "marking/marking", "tailDeco/tail", "horn/horn", "topping/topping" })
            Assert.Equal(skins.Count, skins.Values.Select(skin => skin.Find(part)?.Sprite.Name).OfType<string>().Distinct().Count());
        foreach (var folder in new[] { "portrait", "teabag", "teabag/tail", "teaInCup" })
            Assert.All(skins.Keys, kind => Assert.NotNull(content.FindSprite($"item/{folder}/{kind}")));
    }

    [Fact]
    public void A_want_bubble_leaves_the_body_to_its_own_animation()
    {
        var rig = Rig.Load(content, "creature");
        var pose = new RigPose(rig);
        pose.Apply(rig.Animations["idle_hungry"], 0.5f);
        var body = pose.Solve().ToArray();
        foreach (var want in rig.Animations.Values.Where(animation => animation.Name.StartsWith("want", StringComparison.Ordinal)))
        {
            pose.Apply(want, 0.5f);
            // The want animation is applied over the hungry pose. Only the last two bones may
            // differ, so bones added to the rig after them would break this slice.
            Assert.Equal(body, pose.Solve()[..^2].ToArray());
        }
    }
}
