namespace TeaGarden.Game;

/// <summary>A flip-book: shows its pictures in turn, one every <paramref name="time"/> seconds of game time.</summary>
public sealed class SpriteAnimator(float time, params Sprite?[] sprites) : Image(sprites.FirstOrDefault())
{
    protected override void OnEnable() => StartRoutine(Flip());

    IEnumerable<Wait> Flip()
    {
        for (var i = 1; sprites.Length > 0; i++)
        {
            yield return Wait.Seconds(time);
            Sprite = sprites[i % sprites.Length];
        }
    }
}
