/*
 * Draws the shop with its steam and sign, and animates its opening and closing. SetSkin has to be
 * called before a picture shows, since the constructor only records the poor skin as the default.
 * Open and Close both turn the sign and replace the picture's motion, and neither touches the
 * skin.
 */
namespace TeaGarden.Game;

/// <summary>The player's tea shop: a patched stall in the skin "poor", a teapot house in the skin "basic".</summary>
public sealed class ShopBuilding : Node
{
    public const string Poor = "poor";
    public const string Basic = "basic";

    static readonly Vector2 KettleSpout = new(-20, 20);
    static readonly Vector2 HouseSpout = new(318, 150);

    readonly Image picture = new();
    readonly ParticleEmitter steam = new(Effects.Steam);
    readonly ParticleEmitter cheer = new(Effects.Sparkles, Effects.Notes);
    readonly Box sign;
    readonly Label signText;

    public ShopBuilding(bool hasSign = true) : base("building")
    {
        sign = Kit.Panel(Theme.Wood, 20).Sized(230, 84).At(-260, -160).Moving(Motion.Rock(3));
        sign.Add(signText = Kit.Label(40).Outlined().OneLine().Fill(12));
        sign.Active = hasSign;
        // The picture scales about its bottom edge, so hopping and dozing leave its foot in place.
        this.Sized(700, 480).Add(picture.Sized(700, 480).Pivoted(Engine.Anchor.Bottom), steam, sign, cheer.Hidden());
    }

    public string Skin { get; private set; } = Poor;

    public void SetSkin(string skin)
    {
        Skin = skin;
        picture.Sprite = Sprites.Load($"garden/shop_{skin}");
        // Each skin other than poor gets the house's spout.
        steam.Nudge = skin == Poor ? KettleSpout : HouseSpout;
    }

    /// <summary>Wakes with a few hops and turns its sign round.</summary>
    public void Open()
    {
        TurnSign("OPEN", Theme.Leaf);
        picture.Motion = null;
        // One value widens and flattens together: 0.1 gives a scale of 1.1 by 0.9, -0.12 one of
        // 0.88 by 1.12, and the final 0 restores the shape.
        picture.Keyframes(nameof(Scale), 1.2f, squash => picture.Scale = new(1 + squash, 1 - squash),
            0, 0.1f, -0.12f, 0.08f, -0.08f, 0.03f, 0);
        cheer.Restart();
    }

    /// <summary>Dozes until it is opened again.</summary>
    public void Close()
    {
        TurnSign("CLOSED", Theme.Wood);
        picture.Motion = Motion.Pulse(0.012f, 3.2f);
    }

    void TurnSign(string key, Color color)
    {
        (signText.Text, sign.Color) = (I18n.Format(key), color);
        sign.Animate(nameof(Scale), 0.35f, t => sign.Scale = new(1, t), Ease.OutBack);
    }
}
