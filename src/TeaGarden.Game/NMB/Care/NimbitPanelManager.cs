namespace TeaGarden.Game;

/// <summary>The care view: the camera closes in on one creature, and the garden's buttons make way for those of its care.</summary>
public sealed partial class NimbitPanelManager : Component
{
    /// <summary>The camera's half height in the care view.</summary>
    public const float zoomRate = 4.4f;

    const float EnterSpeed = 1.5f;
    const float SwitchSpeed = 3;
    const float AimAboveFeet = 1;

    static readonly Rect CameraLimits = Rect.Between(new(-6.5f, -1.3f), new(6, 6));

    float defaultZoom;
    Vector2 defaultPosition;
    Routine? glide;

    /// <summary>The creature that is cared for or that the camera is on its way to; none in the plain garden.</summary>
    public NMBController? controller { get; private set; }

    /// <summary>Raised as the view closes, so that whatever is open in it closes too.</summary>
    public Signal Closing { get; } = new();

    static MainGardenScene Scene => MainGardenScene.instance;

    public void ClickNMB(NMBController creature)
    {
        if (creature.Record.isUsingObject || controller != null)
            return;
        (defaultPosition, defaultZoom) = (App.Camera.Position, App.Camera.HalfHeight);
        ShowGarden(false);
        SoundManager.instance.PlaySE("nmb_click");
        TurnTo(creature, EnterSpeed);
    }

    public void UpdateStat(NMBData nmb)
    {
        level.Text = I18n.Format("Lv. {0}", nmb.lv);
        foreach (var meter in tasteMeters)
            meter.Show(nmb);
    }

    public void ClickNextNmb() => Step(1);

    public void ClickPreviousNmb() => Step(-1);

    public void ShowIndexNmb(NMBController other)
    {
        controller?.QuitNmbInteraction();
        other.ShowImage(true);
        TurnTo(other, SwitchSpeed);
    }

    public void QuitNmbInteraction()
    {
        if (controller == null)
            return;
        SoundManager.instance.PlaySE("click_back");
        Closing.Invoke();
        if (controller.IsActive)
            controller.QuitNmbInteraction();
        (controller, PlayerData.instance.interactingNMB) = (null, null);
        glide?.Stop();
        touchBlock.Hide();
        NMBManagePanel.Hide();
        Scene.gardenPanelManager.ShowAllNmb();
        (App.Camera.Position, App.Camera.HalfHeight) = (defaultPosition, defaultZoom);
        ShowGarden(true);
    }

    protected override void OnCreate() => PlayerData.instance.stateReplacedEvent.AddListener(QuitNmbInteraction);

    // The rates run down on their own timers and the name changes in another window, so these follow the record.
    protected override void OnUpdate()
    {
        patHand.Active = controller is { isPatting: true };
        if (controller?.nmb is not { } nmb)
            return;
        patHand.WorldPosition = App.Input.PointerWorld;
        creatureName.Text = nmb.customNameI18n;
        fullGauge.Value = nmb.fullRate;
        cleanGauge.Value = nmb.cleanRate;
        happyGauge.Value = nmb.happyRate;
    }

    static List<NMBController> FreeCreatures() =>
        [.. Scene.gardenPanelManager.nmbControllers.Where(it => it.nmb is { isPlaced: true, isUsingObject: false }).OrderBy(it => it.X)];

    void ShowGarden(bool show)
    {
        Scene.gardenPanelManager.ShowControls(show);
        bower.Active = !show;
        bower.FadeIn(1 / EnterSpeed);
    }

    void Step(int direction)
    {
        SoundManager.instance.PlaySE("click_normal");
        var creatures = FreeCreatures();
        if (creatures.Count >= 2)
            ShowIndexNmb(creatures[(creatures.FindIndex(it => it == controller) + creatures.Count + direction) % creatures.Count]);
    }

    void TurnTo(NMBController creature, float speed)
    {
        controller = creature;
        creature.StopMoving();
        UpdateStat(creature.Record);
        RestartRoutine(ref glide, MoveCamToNmb(creature, speed));
    }

    IEnumerable<Wait> MoveCamToNmb(NMBController creature, float speed)
    {
        touchBlock.Show();
        var camera = App.Camera;
        var (start, startZoom) = (camera.Position, camera.HalfHeight);
        var end = Vector2.Clamp(creature.Position + new Vector2(0, AimAboveFeet), CameraLimits.Min, CameraLimits.Max);
        // Off centre, it faces inwards, so that the bubble of its want stays on the screen.
        if (creature.X > end.X)
            creature.ChangeDirectionToLeft();
        else if (creature.X < end.X)
            creature.ChangeDirectionToRight();
        for (var t = 0f; t < 1; t += speed * App.Time.Delta)
        {
            var k = Ease.InOut.Apply(t);
            (camera.Position, camera.HalfHeight) = (Vector2.Lerp(start, end, k), float.Lerp(startZoom, zoomRate, k));
            yield return Wait.Frame;
        }
        (camera.Position, camera.HalfHeight) = (end, zoomRate);
        touchBlock.Hide();
        switchers.Active = FreeCreatures().Count > 1;
        NMBManagePanel.Show();
        Scene.gardenPanelManager.ShowOnlyThisNmb(creature);
        creature.PrepareInteract();
        Scene.growManager.CheckLevelUpAble();
    }
}
