namespace TeaGarden.Game;

/// <summary>What one meal gives: experience of each taste, and fullness.</summary>
public sealed record EatingBuff
{
    public int scent;
    public int earthy;
    public int sweet;
    public int sour;
    public int full;
}
