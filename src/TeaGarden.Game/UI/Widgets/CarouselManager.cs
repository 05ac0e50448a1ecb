/*
 * Keeps one dot for each active child of the pages' content and enlarges the one whose index
 * onSnapChanged reports. The dots are matched to the pages at the start and again before each
 * highlight.
 */
namespace TeaGarden.Game;

/// <summary>A row of dots, one for each page of a <see cref="ScrollSnap"/>.</summary>
public sealed class CarouselManager : Row
{
    readonly Node content;
    readonly List<Carousel> carouselList = [];

    public CarouselManager(ScrollSnap pages) : base(gap: 24)
    {
        content = pages.Content;
        pages.onSnapChanged.AddListener(OnSnapChanged);
    }

    public void OnSnapChanged(int index)
    {
        MatchPageCount();
        for (var i = 0; i < carouselList.Count; i++)
        {
            if (i == index)
                carouselList[i].Active();
            else
                carouselList[i].Deactive();
        }
    }

    protected override void OnStart() => MatchPageCount();

    void MatchPageCount()
    {
        var count = SceneObjectUtils.CountActiveChildren(content);
        if (count == carouselList.Count)
            return;
        // The list must be emptied along with the children, or OnSnapChanged would animate
        // destroyed dots.
        DestroyChildren();
        carouselList.Clear();
        for (var i = 0; i < count; i++)
            carouselList.Add(Add(new Carousel()));
    }
}
