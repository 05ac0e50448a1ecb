namespace TeaGarden.Dev;

/// <summary>The game did not do what the driver expected of it.</summary>
public sealed class DriverException(string message, Exception? cause = null) : Exception(message, cause);
