/*
 * Maps a creature's rank value to the title, colour, sound and particles of its reveal, with a
 * burst that grows from three effects for the commonest rank to five for the rarest.
 */
namespace TeaGarden.Game;

/// <summary>How the summon celebrates a rank.</summary>
sealed record SummonRank(string TitleKey, Color Light, string Fanfare, ParticleSettings[] Burst)
{
    /// <summary>
    /// These four must stay above All: static fields are set in textual order, and All reads them
    /// as it is built.
    /// </summary>
    static readonly ParticleSettings Bloom = Effects.Flash with { Size = (1300, 1300) };
    static readonly ParticleSettings Spray = Effects.Splash with { Count = 22, Speed = (700, 1400), Life = (0.8f, 1.1f) };
    static readonly ParticleSettings Glitter = Effects.Sparkles with { Count = 30, Speed = (700, 2000), Life = (0.9f, 1.5f) };
    static readonly ParticleSettings Starburst = Effects.Stars with { Count = 24, Speed = (900, 2000), Life = (1.2f, 1.8f) };

    /// <summary>From the commonest to the rarest.</summary>
    public static readonly IReadOnlyList<SummonRank> All =
    [
        new("summonRankB", Color.Hex("#BDEB94"), "twinkle", [Bloom, Spray, Effects.Leaves]),
        new("summonRankA", Color.Hex("#93DCFF"), "shine", [Bloom, Spray, Glitter]),
        new("summonRankS", Color.Hex("#FFDB66"), "congrats1", [Bloom, Spray, Glitter, Starburst]),
        new("summonRankU", Color.Hex("#FFA8E4"), "congrats2", [Bloom, Spray, Glitter, Starburst, Effects.Confetti]),
    ];

    /// <summary>
    /// Rank values count from 1, so 1 gives summonRankB and 4 gives summonRankU; 0 or 5 throws.
    /// </summary>
    public static SummonRank Of(int rankValue) => All[rankValue - 1];
}
