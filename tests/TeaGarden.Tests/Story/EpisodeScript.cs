namespace TeaGarden.Tests;

/// <summary>An episode's file cut into scenes, with the ways that a player can take through them.</summary>
sealed class EpisodeScript
{
    public readonly string Json;
    public readonly List<Story> Lines;
    public readonly Dictionary<string, List<Story>> Scenes = [];

    public EpisodeScript(int number)
    {
        Json = ContentFolder.Locate().ReadText($"Data/Episode{number}.json")!;
        Lines = JsonUtils.FromJson<List<Story>>(Json)!;
        List<Story> scene = [];
        foreach (var line in Lines)
        {
            if (line.situation != "") Scenes.Add(line.situation, scene = []);
            scene.Add(line);
        }
    }

    /// <summary>The scenes that no other leads to: only the game can start them.</summary>
    public IEnumerable<string> Entrances => Scenes.Keys.Except(Lines.SelectMany(Exits));

    public static IEnumerable<string> Exits(Story line) =>
        new[] { line.jump, line.event1, line.event2, StoryCommands.Resuming.GetValueOrDefault(line.event0, "") }.Where(id => id != "");

    public static IEnumerable<string> Commands(IEnumerable<Story> lines) => lines.Select(line => line.event0).Where(id => id != "");

    /// <summary>The lines read from a scene on, once for each combination of answers.</summary>
    public IEnumerable<List<Story>> Readings(string id)
    {
        var scene = Scenes[id];
        var exits = Exits(scene[^1]).ToList();
        return exits.Count == 0 ? [scene] : exits.SelectMany(Readings).Select(rest => scene.Concat(rest).ToList());
    }

    /// <summary>The commands run for a player who presses Skip whenever it shows: it takes second answers and never darkens.</summary>
    public IEnumerable<string> CommandsWhenSkipped(string id)
    {
        foreach (var line in Scenes[id])
        {
            var runs = line.event0 is not ("" or "dark");
            if (runs) yield return line.event0;
            var next = runs ? StoryCommands.Resuming.GetValueOrDefault(line.event0, "") : line.event2 != "" ? line.event2 : line.jump;
            if (next == "") continue;
            foreach (var command in CommandsWhenSkipped(next)) yield return command;
            yield break;
        }
    }
}
