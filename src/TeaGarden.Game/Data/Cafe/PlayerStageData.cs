namespace TeaGarden.Game;

/// <summary>The player's progress on one stage of the cafe.</summary>
public sealed class PlayerStageData
{
    public string id = "";
    public int fameLevel;
    public int fameExp;
    public bool sawStory;
}
