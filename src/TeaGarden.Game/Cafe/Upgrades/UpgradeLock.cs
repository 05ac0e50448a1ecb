namespace TeaGarden.Game;

/// <summary>Covers the row of a topping until the player owns the stage that brings it.</summary>
sealed class UpgradeLock : Box
{
    readonly int stagesNeeded;
    readonly Label note = Kit.Label();

    public UpgradeLock(int stagesNeeded) : base(Tone.Stone.Face, Theme.Radius)
    {
        this.stagesNeeded = stagesNeeded;
        this.Named("lock").Fill(150, 12, 12, 12).Blocking().Add(new Row(16, Kit.Icon("lock", 72), note));
    }

    public void Refresh(int stagesOwned) =>
        (Active, note.Text) = (stagesOwned < stagesNeeded, I18n.Format("Opens with stage {0}", stagesNeeded));
}
