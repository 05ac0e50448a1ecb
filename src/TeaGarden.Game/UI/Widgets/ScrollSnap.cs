namespace TeaGarden.Game;

/// <summary>A sideways scroll view of equally wide pages that glides to the nearest one when it is let go.</summary>
public sealed class ScrollSnap : ScrollView
{
    const float snapSpeed = 0.1f;

    /// <summary>Raised with the index of the page that the view is gliding to.</summary>
    public readonly Signal<int> onSnapChanged = new();

    readonly List<Node> contentItems = [];
    readonly TaskCompletionSource<bool> startCompletion = TaskUtils.CreateCompletionFlag();
    float contentDistance = 1;
    float[] contentsAlignRatio = [];
    float recordedScrollPosition;
    int prevSnappingContentIndex;

    public ScrollSnap(Node content) : base(content, horizontal: true)
    {
        HasInertia = false;
        Wheeled.AddListener(direction => GlideTo(prevSnappingContentIndex + direction));
    }

    int contentCount => contentItems.Count;

    public static float CalculateContentDistance(int count) => count <= 1 ? 1 : 1f / (count - 1);

    public static float[] CalculateContentAlignRatio(int count, float distance) =>
        [.. Enumerable.Range(0, count).Select(i => i * distance)];

    /// <summary>Counts the pages again and goes back to the first; for a view whose pages change after its start.</summary>
    public void CollectPages()
    {
        contentItems.Clear();
        SceneObjectUtils.CountActiveChildren(Content, contentItems.Add);
        contentDistance = CalculateContentDistance(contentCount);
        contentsAlignRatio = CalculateContentAlignRatio(contentCount, contentDistance);
        (Offset, recordedScrollPosition, prevSnappingContentIndex) = (0, 0, 0);
        onSnapChanged.Invoke(prevSnappingContentIndex);
    }

    public int FindContentIndexOfScrollPosition(float position)
    {
        for (var i = 0; i < contentsAlignRatio.Length; i++)
        {
            if (contentsAlignRatio[i] - contentDistance / 2 < position && position <= contentsAlignRatio[i] + contentDistance / 2)
                return i;
        }
        return 0;
    }

    /// <summary>Covers one step of the way to a page.</summary>
    public void SnapTo(int index)
    {
        Value = float.Lerp(Value, contentsAlignRatio[index], snapSpeed);
        if (index != prevSnappingContentIndex)
            onSnapChanged.Invoke(index);
        prevSnappingContentIndex = index;
    }

    /// <summary>Glides to the first page, beyond the very first, whose name contains that of the node.</summary>
    public void SnapTo(Node page) => Run(async () =>
    {
        await startCompletion.UntilDone();
        if (contentItems.FindIndex(item => item.Name.Contains(page.Name)) is >= 1 and var index)
            GlideTo(index);
    });

    public void GlideTo(int index) => recordedScrollPosition = Math.Clamp(index * contentDistance, 0, 1);

    protected override void OnStart()
    {
        CollectPages();
        startCompletion.SetResult(true);
    }

    protected override void OnFixedStep()
    {
        if (contentCount == 0)
            return;
        // Clamped, or a pull beyond the last page would match none and send the view back to the first.
        if (IsDragging)
            recordedScrollPosition = Math.Clamp(Value, 0, 1);
        else
            SnapTo(FindContentIndexOfScrollPosition(recordedScrollPosition));
    }
}
