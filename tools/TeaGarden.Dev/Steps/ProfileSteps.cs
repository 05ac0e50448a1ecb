namespace TeaGarden.Dev;

/// <summary>What a player does when asked for a name.</summary>
public static class ProfileSteps
{
    extension(TestGame game)
    {
        /// <summary>Waits for the panel that asks for the player's or the cafe's name, and confirms one; "" keeps the suggestion.</summary>
        public void GiveName(string name = "")
        {
            game.WaitUntil(() => game.CanTap("rename/name"));
            if (name.Length > 0)
                game.Type("rename/name", name);
            game.Tap("rename/confirm");
        }
    }
}
