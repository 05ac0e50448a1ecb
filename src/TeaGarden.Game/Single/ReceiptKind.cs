namespace TeaGarden.Game;

/// <summary>The things that must happen once and only once. The names are part of the saved document.</summary>
public enum ReceiptKind
{
    Purchase,
    Mail,

    /// <summary>A main quest that is due and has not been given yet.</summary>
    PromisedQuest,
}
