namespace TeaGarden.Engine;

/// <summary>Everything the synthesiser needs to make one sound.</summary>
/// <param name="Length">The written length in seconds, rests included: where a loop starts again.</param>
/// <param name="Peak">The level of the loudest sample, in decibels.</param>
/// <param name="Reverb">How much of the room is heard, from 0 to 1.</param>
sealed record Recipe(IReadOnlyList<Recipe.Strike> Strikes, float Length, float Peak, float Reverb, bool Loops)
{
    /// <summary>A note at a time in seconds, panned from -1 (left) to 1 (right).</summary>
    public readonly record struct Strike(Note Note, float Time, float Gain, float Pan);

    /// <summary>When the last note and its echo have died away.</summary>
    public float Silence => Strikes.Max(strike => strike.Time + strike.Note.Duration) + (Reverb > 0 ? Room.Tail : 0);

    public float Duration => Loops ? Length : Silence;
}
