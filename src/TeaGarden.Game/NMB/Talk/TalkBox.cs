/*
 * Types a line character by character in a balloon above the speaker. TalkManager places it with
 * HangOver and runs Type, and shows the arrow itself when a tap may end the talk.
 */
namespace TeaGarden.Game;

/// <summary>A speech balloon that types its line, with a mark that invites a tap to go on.</summary>
sealed class TalkBox : Node
{
    const float Clearance = 50;

    public readonly Node arrow = Kit.Icon("down", 56).At(Engine.Anchor.BottomRight, -26, 22).Moving(Motion.Bob(6, 0.8f));

    readonly Label txt = Kit.Label(46).Rich();
    readonly Node tail = Kit.Image("UI/balloon_tail").At(Engine.Anchor.Bottom, 0, -28);

    public TalkBox() => this.Sized(960, 210).Add(
        new Box(Theme.Shadow, 56).Fill().At(0, -12),
        Kit.Panel(Color.White, 56).Fill().With(tail),
        txt.Fill(80, 20, 80, 20),
        arrow);

    public void HangOver(NMBController speaker)
    {
        // With the crown at 100 and a height of 210, Y becomes 100 + 50 + 105 = 255. Only the tail
        // follows the speaker sideways.
        var crown = Parent?.ToLocal(speaker.Crown) ?? default;
        (Y, tail.X) = (crown.Y + Clearance + Size.Y / 2, crown.X);
    }

    public IEnumerable<Wait> Type(string line, float secondsPerCharacter)
    {
        txt.Text = line;
        arrow.Hide();
        this.PopIn(0.92f);
        // A line of 10 characters waits 9 times, and an empty one not at all.
        for (txt.VisibleCharacters = 1; txt.VisibleCharacters < txt.Layout.CharacterCount; txt.VisibleCharacters++)
            yield return Wait.Seconds(secondsPerCharacter);
        ShowWholeLine();
    }

    public void ShowWholeLine() => txt.VisibleCharacters = int.MaxValue;
}
