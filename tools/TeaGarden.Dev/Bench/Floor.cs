namespace TeaGarden.Dev;

/// <summary>The bare frame that the game's are compared with: one full background and 300 sprites of 64 of the window's pixels.</summary>
static class Floor
{
    const int SpriteCount = 300;
    const float SpriteSide = 64 * Screen.Height / FrameMeter.WindowHeight;

    public static DrawList Build(ContentFolder content)
    {
        var (list, random) = (new DrawList(), new Random(1));
        Add("garden/wall", Vector2.Zero, Screen.Size);
        for (var i = 0; i < SpriteCount; i++)
        {
            var corner = new Vector2(random.NextSingle(), random.NextSingle()) * (Screen.Size - new Vector2(SpriteSide));
            Add("App/icon", corner, new Vector2(SpriteSide));
        }
        return list;

        void Add(string name, Vector2 corner, Vector2 size)
        {
            var sprite = content.FindSprite(name) ?? throw new DriverException($"There is no picture {name}.");
            // Of a picture of another shape a piece is shown, so that nothing is stretched.
            var density = Math.Max(size.X / sprite.Size.X, size.Y / sprite.Size.Y);
            var piece = Rect.Between(Vector2.Zero, size / density / sprite.Size);
            var place = Matrix3x2.CreateScale(size) with { Translation = corner };
            list.Add(new Quad(sprite, place, piece, Color.White, Screen.Bounds, density));
        }
    }
}
