/*
 * Keeps one answer button for use from question to question: Offer writes the text and replays the
 * entrance, and Settle shuts out the pointer and plays the ending for a chosen or a passed-over
 * answer.
 */
namespace TeaGarden.Game;

/// <summary>One of the two answers to a question in a story.</summary>
public sealed class StoryAnswer : Node
{
    readonly Animator animator;
    readonly Label text;
    readonly ParticleEmitter particle;

    public StoryAnswer(string name, Action choose) : base(name, active: false)
    {
        var button = Kit.Button("choose", choose, Tone.Cream, text = Kit.Label(42).Fill(36, 12, 36, 12)).Sized(880, 148);
        Size = button.Size;
        Add(
            animator = new Animator(entry: "offer").With(button),
            particle = new ParticleEmitter(Effects.Sparkles, Effects.Leaves).Hidden());
        // The offer state has to fade in, because an answer passed over last time was left at zero
        // opacity.
        animator
            .On("offer", () => animator.Set(it => it.FadeIn(0.12f)).PopIn(0.7f))
            .On("click", () => animator.Punch(1.1f))
            .On("fade", () => animator.FadeTo(0, 0.2f));
    }

    public void Offer(string answer)
    {
        text.Text = answer;
        // Undoes Settle, which leaves the answer deaf to the pointer.
        IgnoresPointer = false;
        particle.Hide();
        Restart();
    }

    /// <summary>The question has been answered, with this or with the other.</summary>
    public void Settle(bool chosen)
    {
        // The answers are still in view while they animate, and a second tap would run choose
        // again.
        IgnoresPointer = true;
        animator.SetTrigger(chosen ? "click" : "fade");
        particle.Active = chosen;
    }
}
