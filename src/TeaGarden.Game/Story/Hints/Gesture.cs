namespace TeaGarden.Game;

/// <summary>What a hint asks of the player.</summary>
public enum Gesture
{
    /// <summary>Only to read it and say so.</summary>
    Read,

    /// <summary>To keep an eye on the target, because its moment has not come yet.</summary>
    Watch,

    Tap,
    Drag,

    /// <summary>To drag the target to the destination and move it to and fro there.</summary>
    Rub,
}
