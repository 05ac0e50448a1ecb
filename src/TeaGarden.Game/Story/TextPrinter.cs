namespace TeaGarden.Game;

/// <summary>The dialogue box. It types a line in real time, so that it goes on while the game stands still.</summary>
public sealed partial class TextPrinter : Component
{
    static readonly Wait textSpeed = Wait.RealSeconds(0.03f);
    static readonly Wait slowTerm = Wait.RealSeconds(0.07f);

    Routine? cor_print;

    public bool isPrinting { get; private set; }

    public void Open() => Show();

    /// <summary>A line with an unknown effect shows nothing new until it is printed whole.</summary>
    public void PrintTxt(Story story)
    {
        Show();
        isPrinting = true;
        arrow.Hide();
        cor_print?.Stop();
        switch (story.effect)
        {
            case "idle":
                cor_print = StartRoutine(Type(story, textSpeed, hesitates: false));
                break;
            case "slow":
                cor_print = StartRoutine(Type(story, slowTerm, hesitates: true));
                break;
            case "quake":
                PrintQuick(story);
                talkPanel.SetTrigger("quake");
                break;
        }
    }

    public void PrintQuick(Story story)
    {
        cor_print?.Stop();
        txt.Text = story.FixedContent;
        Complete();
    }

    public void Close() => Hide();

    /// <summary>The line stays, but a tap no longer leads on: the player answers instead.</summary>
    public void OfferAnswers() => arrow.Hide();

    // The whole text is laid out first and then uncovered, so that no word jumps to the next row half typed.
    IEnumerable<Wait> Type(Story story, Wait pause, bool hesitates)
    {
        txt.Text = story.FixedContent;
        txt.VisibleCharacters = 0;
        if (hesitates)
            yield return pause;
        var length = Markup.Strip(txt.Text).EnumerateRunes().Count();
        while (txt.VisibleCharacters < length)
        {
            txt.VisibleCharacters++;
            yield return pause;
        }
        Complete();
    }

    void Complete()
    {
        txt.VisibleCharacters = int.MaxValue;
        arrow.Show();
        isPrinting = false;
    }
}
