/*
 * Sets out the chocolate shop: two shelves of bottles, a note showing the wanted one, and the
 * basket. The wanted bottle wears the right body and label from the start, and the random art for
 * the shelves includes both, so shelf bottles may match it wholly or in part. A separate bottle,
 * dragProduct, stands in for whichever one is being held.
 */
namespace TeaGarden.Game;

public sealed partial class ChocoMinigame
{
    const int Shelves = 2;
    const int ProductsOnShelf = 4;
    const string rightBody = "choco/body_dark";
    const string rightLabel = "choco/label_cocoa";

    public readonly ChocoProduct[] products;
    public readonly ChocoProduct wanted = Chocolate();
    public readonly Node basket;
    readonly Sprite?[] randomBody = [Art(rightBody), Art("choco/body_milk"), Art("choco/body_berry"), Art("choco/body_mint")];
    readonly Sprite?[] randomLabel = [Art(rightLabel), Art("choco/label_chilli"), Art("choco/label_fish"), Art("choco/label_star")];
    readonly ChocoProduct dragProduct;
    readonly ParticleEmitter failParticle;

    public ChocoMinigame() : base("choco", Chocolate)
    {
        // The index runs along the upper shelf and then the lower. Index 5 is column 1 of row 1,
        // so x = -282 + 188 = -94 and y = 224 - 270 = -46.
        products = [.. Enumerable.Range(0, Shelves * ProductsOnShelf)
            .Select(index => new ChocoProduct().At(-282 + 188 * (index % ProductsOnShelf), 224 - 270 * (index / ProductsOnShelf)))];
        stage.With(products).Add(
            Picture("choco/note").At(-290, -308).Moving(Motion.Rock(2.5f)).With(wanted.Scaled(0.86f).At(0, -14)),
            Kit.Icon("next", 84).At(-60, -320).Moving(Motion.Sway(new Vector2(12, 0), 1)),
            basket = new Node("basket").Sized(480, 290).At(220, -305).With(Picture("choco/basket")),
            failParticle = new ParticleEmitter(Effects.Puff).At(220, -260).Hidden());
        Add(dragProduct = new ChocoProduct("held").Scaled(1.15f).Moving(Motion.Rock(6, 0.7f)).Hidden());
    }

    static ChocoProduct Chocolate() => new ChocoProduct("chocolate").Set(product => product.Initialize(Art(rightBody), Art(rightLabel)));
}
