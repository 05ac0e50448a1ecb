namespace TeaGarden.Dev;

/// <summary>Something that a kill harmed, found when the game started again.</summary>
sealed class KillTargetFault(string message) : Exception(message);
