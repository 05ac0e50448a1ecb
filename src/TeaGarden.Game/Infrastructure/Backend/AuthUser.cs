namespace TeaGarden.Game;

/// <summary>A signed-in account.</summary>
public sealed record AuthUser(string UserId, string? Email, string? DisplayName, bool IsAnonymous);
