namespace TeaGarden.Game;

/// <summary>The outcome of a <see cref="WebRequestTask"/>, good or bad.</summary>
public sealed class WebResponse
{
    public WebRequestResult result;
    public long code;
    public string body = "";
    public string? error;

    public string resultAsString => Enum.GetName(result) ?? "NULL";
}
