namespace TeaGarden.Game;

/// <summary>The JSON body of the HTTP API's refusals.</summary>
public sealed class ApiErrorResponse
{
    public string? error;
    public int detailCode;
}
