namespace TeaGarden.Engine;

/// <summary>What the platform's Google account picker is asked for.</summary>
public sealed record GoogleSignInConfiguration(string WebClientId, bool RequestEmail, bool RequestIdToken, bool UseGameSignIn = false);
