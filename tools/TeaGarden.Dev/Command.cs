namespace TeaGarden.Dev;

/// <summary>One thing that ./dev can do. <paramref name="Run"/> gets the arguments after the name and returns the exit code.</summary>
sealed record Command(string Name, string Arguments, string Summary, Func<string[], int> Run);
