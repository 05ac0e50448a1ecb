namespace TeaGarden.Game;

/// <summary>The sorting layers, from back to front.</summary>
public static class Layer
{
    /// <summary>The garden's sky, lawn and fence.</summary>
    public const int Scenery = -1;

    /// <summary>Whatever stands in the garden, the lower in front.</summary>
    public const int Background = 0;

    /// <summary>The creature that is being cared for.</summary>
    public const int Character = 1;

    /// <summary>Particles in the garden.</summary>
    public const int Effect = 2;

    /// <summary>The garden's own buttons.</summary>
    public const int Hud = 10;

    /// <summary>Screens that cover the garden: the cafe, the farm, the shop.</summary>
    public const int Place = 20;

    /// <summary>The purse, which stays in sight in the places where it is spent.</summary>
    public const int Wallet = 25;

    /// <summary>Places that cover the purse: the cafe's counter, which shows the day's income, and the bird's forest.</summary>
    public const int Counter = 27;

    public const int Sheet = 30;

    /// <summary>Lists that other sheets open to have something chosen.</summary>
    public const int Picker = 35;

    public const int Story = 40;

    /// <summary>Chests, quest notices and flying rewards.</summary>
    public const int Reward = 50;

    public const int Hint = 60;

    /// <summary>What stays in sight over every place and sheet, below the popups: the strip of a run that no longer saves.</summary>
    public const int Standing = 65;

    public const int Alarm = 70;

    /// <summary>What the platform would show over the game: advertisements and the store.</summary>
    public const int Platform = 75;

    public const int Loading = 80;

    /// <summary>Toasts and the no-network notice, which nothing may cover.</summary>
    public const int Notice = 90;
}
