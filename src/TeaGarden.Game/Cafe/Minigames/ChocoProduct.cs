namespace TeaGarden.Game;

/// <summary>A bottle in the chocolate shop: a body with a label on it.</summary>
public sealed class ChocoProduct : Node
{
    readonly Image body = new();
    readonly Image lable = new Image().At(0, -36);

    public ChocoProduct(string name = "product") : base(name) => this.Sized(180, 220).Add(body, lable);

    public void Initialize(Picture? body, Picture? lable) => (this.body.Sprite, this.lable.Sprite) = (body, lable);

    public void Imitate(ChocoProduct other) => Initialize(other.body.Sprite, other.lable.Sprite);

    public bool LooksLike(ChocoProduct other) => body.Sprite == other.body.Sprite && lable.Sprite == other.lable.Sprite;
}
