namespace TeaGarden.Game;

/// <summary>So many icons of one picture in a reward bag.</summary>
public sealed record ShinyRewardItem(Picture? sprite, int count);
