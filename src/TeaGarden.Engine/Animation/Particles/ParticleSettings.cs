namespace TeaGarden.Engine;

/// <summary>What an emitter throws out and how that behaves, in pixels, seconds and degrees. Pairs are ranges to draw from.</summary>
/// <param name="Pictures">Names of sprites; each particle takes one of them.</param>
public sealed record ParticleSettings(params IReadOnlyList<string> Pictures)
{
    /// <summary>How many appear at once when the emitter is shown.</summary>
    public int Count { get; init; }

    /// <summary>How many appear each second for as long as it is shown.</summary>
    public float Rate { get; init; }

    /// <summary>The size of the rectangle in which they appear.</summary>
    public Vector2 Area { get; init; }

    public (float Min, float Max) Life { get; init; } = (0.6f, 0.9f);
    public (float Min, float Max) Speed { get; init; }

    /// <summary>Where they head, anticlockwise from the right.</summary>
    public float Direction { get; init; } = 90;

    /// <summary>The width of the fan around <see cref="Direction"/>.</summary>
    public float Spread { get; init; } = 360;

    /// <summary>The pull downwards; below 0 they float up.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the air slows them: the speed falls to about a third in 1 / Drag seconds.</summary>
    public float Drag { get; init; }

    /// <summary>How far they swing from side to side.</summary>
    public float Sway { get; init; }

    /// <summary>The most that one is turned at first, either way.</summary>
    public float Tilt { get; init; }

    /// <summary>The fastest that one turns, either way.</summary>
    public float Spin { get; init; }

    /// <summary>Whether they flip over and over, as falling paper does.</summary>
    public bool Tumbles { get; init; }

    /// <summary>The length of a picture's longer side.</summary>
    public (float Min, float Max) Size { get; init; } = (40, 60);

    /// <summary>Factors of the size, evenly spaced from birth to death.</summary>
    public IReadOnlyList<float> SizeOverLife { get; init; } = [1];

    /// <summary>Opacities, evenly spaced from birth to death.</summary>
    public IReadOnlyList<float> AlphaOverLife { get; init; } = [1, 1, 1, 0];

    /// <summary>Tints; each particle takes one of them.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];
}
