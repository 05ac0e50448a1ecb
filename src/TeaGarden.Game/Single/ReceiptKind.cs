namespace TeaGarden.Game;

/// <summary>The things that must pay out once and only once. The names are part of the saved document.</summary>
public enum ReceiptKind
{
    Purchase,
    Mail,
}
