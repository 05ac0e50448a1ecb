/*
 * Builds the honeycomb's cells, the pot below them and the bees, and animates the drop that a
 * tapped cell sends into the pot.
 */
namespace TeaGarden.Game;

public sealed partial class HoneyMinigame
{
    /// <summary>
    /// Rows of 2, 3 and 2 cells, 142 apart; cells in a row are 164 apart, and the outer rows are
    /// shifted by half of that.
    /// </summary>
    static readonly Vector2[] CellPlaces =
        [new(-82, 180), new(82, 180), new(-164, 38), new(0, 38), new(164, 38), new(-82, -104), new(82, -104)];

    public readonly HoneyMinigameSlot[] honeyFills;
    readonly Node pot;

    public HoneyMinigame() : base("honey", () => Picture("honey/pot"))
    {
        honeyFills = [.. CellPlaces.Select(place => new HoneyMinigameSlot(this).At(place.X, place.Y))];
        stage.With(honeyFills).Add(
            pot = Picture("honey/pot").At(0, -338),
            Bee(-380, 170, 0).Mirrored(),
            Bee(385, 90, 0.3f),
            Bee(300, -250, 0.65f).Scaled(0.8f));
    }

    /// <summary>Lets a drop fall from a cell into the pot.</summary>
    public void Drip(Vector2 from)
    {
        // Cells and pot are both children of the stage, so their positions can be used here as
        // they stand.
        var drop = stage.Add(Picture("honey/drop").At(from.X, from.Y));
        drop.MoveTo(pot.Position + new Vector2(0, 70), 0.3f, Ease.In).Then(() =>
        {
            drop.Destroy();
            pot.Punch(1.15f);
        });
    }

    static Node Bee(float x, float y, float phase) => new Node().At(x, y).Moving(Motion.Sway(new Vector2(34, 12), 3, phase))
        .With(Picture("honey/bee").Moving(Motion.Bob(12, 0.7f, phase)));
}
