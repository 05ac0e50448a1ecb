namespace TeaGarden.Desktop;

/// <summary>
/// The failures in a row of a picture's painting, and when it is tried again. Its file is read anew at each painting, and another
/// program may hold it for a moment, as a virus scanner, an indexer or a synced folder does on Windows: a few tries, further and
/// further apart, see it through that. What fails them all is broken for the rest of the game. Only the first failure in a row
/// is named, as it happens: a still frame, which waits for no later one, hears of it at once.
/// </summary>
public sealed class PaintFailures
{
    const int MostTries = 4;
    const int FramesBeforeRetry = 30;

    long nextTry;

    public int Count { get; private set; }

    public bool IsBroken => Count >= MostTries;

    /// <summary>Whether the picture may be painted again in this frame.</summary>
    public bool MayTry(long frame) => !IsBroken && frame >= nextTry;

    /// <summary>Notes a failure heard of in a frame, and tells whether it is the first in a row, the one to be named.</summary>
    public bool Note(long frame)
    {
        Count++;
        nextTry = frame + ((long)FramesBeforeRetry << (Count - 1));
        return Count == 1;
    }
}
