namespace TeaGarden.Game;

/// <summary>What an object of the garden is built from. Points are pixels from the middle of the picture's bottom edge, y up.</summary>
public sealed record ObjectTemplate
{
    public string id { get; init; } = "";

    /// <summary>The path of the object's picture. Its other pictures have the same size.</summary>
    public string sprite { get; init; } = "";

    /// <summary>The near edge of a tub or a bed, drawn over whoever is in it.</summary>
    public string? rimSprite { get; init; }

    /// <summary>The world height of the picture's bottom edge.</summary>
    public float y { get; init; }

    /// <summary>The pixels of ground that the object keeps to itself.</summary>
    public float placingWidth { get; init; }

    public int happyStat { get; init; }
    public int fullStat { get; init; }
    public int cleanStat { get; init; }
    public IReadOnlyList<Seat> seats { get; init; } = [];
    public MovingPart? part { get; init; }

    /// <summary>Where a creature's feet go, and what it does there.</summary>
    public sealed record Seat(float x, float y, string animation);

    /// <summary>A piece that moves while the object is in use, or always if it has no seats.</summary>
    /// <param name="motion">"rock" by degrees, "bob" by pixels or "pulse" by a fraction.</param>
    public sealed record MovingPart(string sprite, string motion, float amount, float period, float pivotX, float pivotY)
    {
        public bool onlyInUse { get; init; }
        public bool carriesSeats { get; init; }
        public bool behind { get; init; }
    }
}
