/*
 * Builds the popup for a new creature once, inactive, with its page, texts and buttons. nmbImage,
 * textObject and buttonObject are the staged parts: OpenPanel hides them and Reveal brings them in
 * one by one.
 */
namespace TeaGarden.Game;

public sealed partial class NewCollectionManager
{
    /// <summary>
    /// Not one of the staged parts, so it is there from the start and a tap can cut the reveal
    /// short.
    /// </summary>
    public readonly Button exitButton;
    public readonly Button collectionButton;

    readonly CollectionFigure nmbImage = new CollectionFigure().Scaled(1.65f).At(0, -215);
    readonly Row stars = CollectionTier.NewStars(64);
    readonly Node confetti = new ParticleEmitter(Effects.Confetti, Effects.Stars).Hidden();
    readonly Node paperFigure;
    readonly Box photo;
    readonly Label heading;
    readonly Label nameText;
    readonly Image tag1;
    readonly Image tag2;
    readonly Node textObject;
    /// <summary>
    /// The same node as collectionButton, so switching one switches the other.
    /// </summary>
    readonly Node buttonObject;

    public NewCollectionManager() : base("newEntry", active: false) => this.Fill().Add(
        Kit.Spotlight(),
        Kit.Rays(1900).At(0, 120),
        paperFigure = Kit.Image("reward/page").At(0, 90).Moving(Motion.Rock(0.8f, 4)).With(
            photo = Kit.Card().Sized(620, 580).At(0, 110).With(Kit.Rays(560).Tinted(Color.White), nmbImage),
            textObject = new Column(12,
                stars,
                nameText = Kit.Label(64).OneLine().Sized(660, 80),
                new Row(12, tag1 = new Image().Sized(200, 72), tag2 = new Image().Sized(200, 72))).At(0, -330),
            Kit.Ribbon(heading = Kit.Label()).At(Engine.Anchor.Top, 0, 16)),
        confetti.At(0, 200),
        buttonObject = collectionButton = Kit.Button("See it in the book", OpenCollection).Wide(520).At(0, -590).Named("toBook"),
        exitButton = Kit.CloseButton(ClickXButton).At(390, 610));
}
