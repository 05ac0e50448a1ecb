/*
 * Lists the credits on a scrolling sheet and, once opened, runs a routine that moves the list on
 * in tiny steps until its value reaches 1. Opening again restarts that routine, so the credits
 * begin anew and two routines never push the list together.
 */
namespace TeaGarden.Game;

/// <summary>The credits, which creep upward by themselves from wherever the player leaves them.</summary>
public sealed class AutoScroll : Component
{
    const float StepSeconds = 0.05f;
    /// <summary>
    /// A share of the whole list, not a distance: at one step each 0.05 seconds, going from 0 to 1
    /// takes 10,000 steps, some 500 seconds, however long the text is.
    /// </summary>
    const float StepFraction = 0.0001f;

    static readonly (string Icon, string Key)[] Credits =
    [
        ("mossock", "creditsGame"), ("music", "creditsSound"), ("settings", "creditsLibraries"),
        ("language", "creditsFont"), ("heart", "creditsThanks"),
    ];

    readonly ScrollView list;
    Routine? scrolling;

    public AutoScroll() : base("credits", active: false)
    {
        this.Fill().Add(Kit.Sheet("creditsTitle", Close, list = Kit.ScrollList(out var content, 1100, gap: 56)));
        content.With(Credits.Select(credit => new Column(12,
            Kit.Icon(credit.Icon, 110),
            Kit.Text(credit.Key + "Heading", Theme.LargeText).Colored(Theme.DarkLeaf),
            Kit.Text(credit.Key).WrapAt(720))));
    }

    public void Open()
    {
        Show();
        SoundManager.instance.PlaySE("click_normal");
        RestartRoutine(ref scrolling, Scroll());
    }

    public void Close()
    {
        Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    IEnumerable<Wait> Scroll()
    {
        list.Value = 0;
        while (list.Value < 1)
        {
            yield return Wait.RealSeconds(StepSeconds);
            // While the player drags, the loop only waits, so it neither fights the finger nor
            // ends.
            if (!list.IsDragging)
                list.Value += StepFraction;
        }
    }
}
