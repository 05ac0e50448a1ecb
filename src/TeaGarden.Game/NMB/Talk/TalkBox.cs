namespace TeaGarden.Game;

/// <summary>A speech balloon that types its line, with a mark that invites a tap to go on.</summary>
sealed class TalkBox : Node
{
    public readonly Node arrow = Kit.Icon("down", 56).At(Engine.Anchor.BottomRight, -26, 22).Moving(Motion.Bob(6, 0.8f));

    readonly Label txt = Kit.Label(46).Rich();

    public TalkBox() => this.Sized(960, 250).At(Engine.Anchor.Top, 0, -190).Add(
        new Box(Theme.Shadow, 56).Fill().At(0, -12),
        Kit.Panel(Color.White, 56).Fill().With(Kit.Image("UI/balloon_tail").At(Engine.Anchor.Bottom, 0, -28)),
        txt.Fill(80, 24, 80, 24),
        arrow);

    public IEnumerable<Wait> Type(string line, float secondsPerCharacter)
    {
        txt.Text = line;
        arrow.Hide();
        this.PopIn(0.92f);
        for (txt.VisibleCharacters = 1; txt.VisibleCharacters < txt.Layout.CharacterCount; txt.VisibleCharacters++)
            yield return Wait.Seconds(secondsPerCharacter);
        ShowWholeLine();
    }

    public void ShowWholeLine() => txt.VisibleCharacters = int.MaxValue;
}
