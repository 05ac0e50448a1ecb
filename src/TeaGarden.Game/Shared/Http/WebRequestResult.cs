namespace TeaGarden.Game;

/// <summary>How a request ended.</summary>
public enum WebRequestResult
{
    InProgress,
    Success,

    /// <summary>No exchange took place.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError,

    /// <summary>The answer could not be read.</summary>
    DataProcessingError,
}
