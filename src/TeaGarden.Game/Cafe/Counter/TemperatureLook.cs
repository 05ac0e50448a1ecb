namespace TeaGarden.Game;

/// <summary>How a temperature looks, which is the same on an order, the jug and a cup.</summary>
public static class TemperatureLook
{
    static readonly Color Hot = Color.Hex("#F9B09A");
    static readonly Color Normal = Color.Hex("#B4E3CB");
    static readonly Color Cold = Color.Hex("#94D3F0");

    extension(WaterJar.Temperature temperature)
    {
        public Sprite? Icon => Sprites.Load(temperature == WaterJar.Temperature.normal ? "UI/icon_warm" : $"UI/icon_{temperature}");

        public string NameKey => $"temperature_{temperature}";

        public Color Color => temperature switch { WaterJar.Temperature.hot => Hot, WaterJar.Temperature.cold => Cold, _ => Normal };

        public Image Mark(float size) => new Image(temperature.Icon).Sized(size);
    }
}
