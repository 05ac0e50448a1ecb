namespace TeaGarden.Game;

/// <summary>Keeps panning the garden while something is dragged near the screen's edge.</summary>
/// <param name="panned">Called after each step, so that the dragged thing can stay under a resting finger.</param>
public sealed class BgMovementScrolling(Action panned) : Component
{
    const float StepSeconds = 0.05f;

    Routine? edgeRoutine;

    public void OnBeginDrag() => RestartRoutine(ref edgeRoutine, WhileDrag());

    public void OnEndDrag() => edgeRoutine?.Stop();

    IEnumerable<Wait> WhileDrag()
    {
        while (PlayerData.instance.interactingNMB == null)
        {
            MainGardenScene.instance.scenery.bgMovement.MoveCameraIfCursorAtEdge(App.Input.PointerScreen.X);
            panned();
            yield return Wait.RealSeconds(StepSeconds);
        }
    }
}
