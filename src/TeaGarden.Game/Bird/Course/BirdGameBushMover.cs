namespace TeaGarden.Game;

/// <summary>An endless strip of forest that scrolls with the gates. Its picture repeats after a screen's width.</summary>
public sealed class BirdGameBushMover : Component
{
    const float originX = 0;
    const float loopWhenX = -Screen.Width;

    readonly float pace;
    BirdGameReport? birdGameReport;

    /// <param name="pace">Its share of the gates' speed.</param>
    public BirdGameBushMover(string picture, float pace = 1)
    {
        this.pace = pace;
        Add(Kit.Image(picture).At(-Screen.Width, 0), Kit.Image(picture), Kit.Image(picture).At(Screen.Width, 0));
    }

    public bool isMovable { get; private set; } = true;

    float Stride => isMovable && birdGameReport != null ? birdGameReport.trunkSpeed * pace * FrameTime.FixedDelta : 0;

    public void Initialize(BirdGameReport report) => (birdGameReport, X) = (report, originX);

    public void StartMove() => isMovable = true;

    public void StopMove() => isMovable = false;

    protected override void OnFixedStep()
    {
        X -= Stride;
        if (X < loopWhenX)
            X += originX - loopWhenX;
    }

    // Frames and steps do not coincide, so a frame shows the strip part of the way through its last step.
    protected override void OnUpdate() => Nudge = new Vector2(Stride * (1 - App.Time.FixedFraction), 0);
}
