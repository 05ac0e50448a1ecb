/*
 * Makes a label for each taste that gained, then starts them one by one from a routine,
 * LabelSeconds apart.
 */
namespace TeaGarden.Game;

/// <summary>Floats up, one after another, what each taste has gained from a meal.</summary>
public sealed class EatingBuffAnimator : Component
{
    const float Scatter = 20;
    const float LabelSeconds = 0.8f;

    public void StartAnimation(EatingBuff buff)
    {
        (string Taste, int Gain)[] gains = [("scent", buff.scent), ("sour", buff.sour), ("sweet", buff.sweet), ("earthy", buff.earthy)];
        // The labels exist before the routine starts, and gains of zero or less get none: scent 3,
        // sour 0 and sweet 1 make two labels.
        StartRoutine(Play([.. gains.Where(entry => entry.Gain > 0).Select(entry => NewLabel(entry.Taste, entry.Gain))]));
    }

    public void Clear()
    {
        // Stopped first, so the routine can't start a label that has been destroyed.
        StopAllRoutines();
        DestroyChildren();
    }

    static IEnumerable<Wait> Play(List<BuffEffect> labels)
    {
        foreach (var label in labels)
        {
            label.StartAnimation();
            yield return Wait.RealSeconds(LabelSeconds);
        }
    }

    BuffEffect NewLabel(string taste, int gain) =>
        Add(new BuffEffect(taste).Scaled(1.4f)).Set(label => label.Initialize(new Vector2(App.Random.Range(0f, Scatter), 0), gain));
}
