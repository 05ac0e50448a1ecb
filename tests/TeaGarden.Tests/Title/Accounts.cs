using System.Text.Json.Nodes;

namespace TeaGarden.Tests;

/// <summary>What the account tests look at behind the screen.</summary>
static class Accounts
{
    public const string Email = "juniper@mossock.example";

    /// <summary>An e-mail account just past the tutorial, at the tap to start.</summary>
    public static TestGame SignedUp()
    {
        var game = TestGame.AtTitle();
        game.SignUp(Email);
        Saves.Early(game.Player);
        game.Await(game.Player.SaveWithTask());
        return game;
    }

    extension(TestGame game)
    {
        public string DocumentPath => $"playerData/{game.Player.currentUserId}";

        public string DeviceCopyKey => $"PLAYER_DATA_{game.Player.currentUserId}";

        public PlayerDataStore CloudCopy() => JsonUtils.FromJson<PlayerDataStore>(game.Backend.Read(game.DocumentPath)!)!;

        /// <summary>Whether the text of a key is on the screen.</summary>
        public bool Says(string key)
        {
            game.App.Enter();
            return game.Shows(I18n.GetValue(key));
        }

        /// <summary>The analytics events so far, less the launches.</summary>
        public List<string> AccountEvents()
        {
            game.App.Enter();
            AnalyticsManager.instance.Flush();
            return [.. File.ReadLines(Path.Join(game.DataFolder, AnalyticsManager.FileName))
                .Select(line => $"{JsonNode.Parse(line)?["name"]}").Where(name => name != "app_open")];
        }
    }
}
