namespace TeaGarden.Game;

/// <summary>Shows the player what to touch next, and keeps the pointer from everything else.</summary>
/// <remarks>
/// A lesson offers its cue afresh in every frame, so no hint outlives its lesson. A cue whose control is hidden or covered is
/// passed over, so no hint ever stands between the player and a popup.
/// </remarks>
public sealed partial class Hint : Component
{
    const float FadePerSecond = 6;

    /// <summary>Whoever has just been tapping through a dialogue should not tap a note away unread.</summary>
    const float LeastReadingSeconds = 0.8f;

    List<Cue> offers = [];
    List<Cue> lastOffers = [];
    long clickFrame;
    double shownSince;

    /// <summary>The cue on screen, if any.</summary>
    public Cue? Shown { get; private set; }

    /// <summary>Raised with a note that the player has put away.</summary>
    public Signal<Cue> Acknowledged { get; } = new();

    /// <summary>Of the cues offered in one frame, the last that can be followed is shown.</summary>
    public void Offer(Cue cue)
    {
        offers.Add(cue);
        if (!cue.IsGentle && !lastOffers.Contains(cue))
            seal.Show();
    }

    protected override void OnCreate() => App.Input.Clicked.AddListener(this, _ =>
    {
        if (Shown is { IsGentle: false })
            (seal.Active, clickFrame) = (true, App.Time.Frame);
    });

    protected override void OnUpdate()
    {
        // What is being carried has left its place, and would look covered.
        var isCarrying = App.Input.IsPointerHeld && Shown is { Destination: not null } && offers.Contains(Shown);
        if (!isCarrying)
            Present(Choose());
        (offers, lastOffers) = (lastOffers, offers);
        offers.Clear();
        seal.Active = clickFrame == App.Time.Frame;

        Approach(view, Shown != null);
        view.Active = Shown != null || view.Alpha > 0;
        if (Shown is not { } cue)
            return;
        Approach(shade, !cue.IsGentle && !(isCarrying && cue.Gesture == Gesture.Rub));
        Approach(hand, !isCarrying && cue.Gesture is not (Gesture.Read or Gesture.Watch));
        if (!isCarrying)
            Follow(cue, (float)(App.Time.RealNow - shownSince));
    }

    static int LayerOf(Node? node) => node == null ? Layer.Scenery : node.Sorting?.Layer ?? LayerOf(node.Parent);

    Cue? Choose()
    {
        IgnoresPointer = true;
        var cue = LastFollowable();
        (IgnoresPointer, view.IgnoresPointer) = (false, cue == null);
        return cue;
    }

    // A loop and not FindLast, whose method group would be a new delegate in every frame.
    Cue? LastFollowable()
    {
        for (var i = offers.Count - 1; i >= 0; i--)
        {
            if (CanBeFollowed(offers[i]))
                return offers[i];
        }
        return null;
    }

    bool CanBeFollowed(Cue cue)
    {
        if (cue.Target is { IsActive: false })
            return false;
        var front = App.Scenes.PointerTargetAt(cue.Target?.ScreenBounds.Center ?? Screen.Size / 2);
        return cue is { Gesture: Gesture.Read, Target: not Button } ? LayerOf(front) < Layer.Story
            : cue.Target != null && front?.IsWithin(cue.Target) == true;
    }

    void Present(Cue? cue)
    {
        var isNews = cue != null && cue.Name != Shown?.Name;
        Shown = cue;
        if (cue == null)
            return;
        shade.TakesPointer = !cue.IsGentle;
        if (!isNews)
            return;
        shownSince = App.Time.RealNow;
        Say(cue);
        SoundManager.instance.PlaySE("pop");
    }

    void Approach(Node part, bool shown) =>
        part.Alpha = Math.Clamp(part.Alpha + (shown ? 1 : -1) * FadePerSecond * App.Time.RealDelta, 0, 1);

    void Acknowledge()
    {
        if (Shown is not { Gesture: Gesture.Read } note)
            return;
        SoundManager.instance.PlaySE("click_normal");
        Acknowledged.Invoke(note);
    }

    void TapBeside()
    {
        if (Shown?.Gesture != Gesture.Read)
            Insist();
        else if (App.Time.RealNow - shownSince >= LeastReadingSeconds)
            Acknowledge();
    }
}
