namespace TeaGarden.Game;

/// <summary>Something on the counter that the player picks up, carries and drops on a target, which swells to meet it.</summary>
public abstract class CounterTool(CafeController cafeController, string name) : Button(name), IDragTarget
{
    const float HoverScale = 1.08f;

    // Between the orders and the cups, where it hides neither.
    const float BannerY = 50;

    bool isPressed;
    Node? hovered;

    public CafeController cafeController { get; } = cafeController;

    protected static Sorting InHand => new(Layer.Counter, 2);
    protected static SoundManager Sounds => SoundManager.instance;

    protected bool IsCarried { get; private set; }

    protected abstract bool CanCarry { get; }

    /// <summary>The text that tells why the tool can't be picked up now, if there is one.</summary>
    protected virtual string? Refusal => null;

    /// <summary>The part that shakes at a refusal.</summary>
    protected virtual Node Shaken => this;

    // Buttons that sit on the tool keep their presses, however much the finger slides.
    public virtual bool AcceptsDrag(Vector2 direction) => isPressed;

    public override void OnPointerDown(PointerEvent pointer)
    {
        isPressed = true;
        base.OnPointerDown(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        isPressed = false;
        base.OnPointerUp(pointer);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!CanCarry && Refusal is { } key)
            Refuse(key);
    }

    // A tool that becomes ready under a finger already on its way comes along.
    public void OnDrag(PointerEvent pointer)
    {
        if (!IsCarried && CanCarry)
        {
            IsCarried = true;
            PickUp();
        }
        if (IsCarried)
            Carry(pointer.World);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!IsCarried)
            return;
        IsCarried = false;
        Hover(null);
        Drop(pointer.World);
    }

    /// <summary>Says no with a banner, a sound and a shake.</summary>
    public void Refuse(string key)
    {
        AlarmManager.instance.OpenMiniAlarm(I18n.Format(key), y: BannerY);
        Sounds.PlaySE("error");
        Shaken.Keyframes(nameof(Rotation), 0.35f, degrees => Shaken.Rotation = degrees, 0, 6, -6, 4, -2, 0);
    }

    protected abstract void PickUp();

    protected abstract void Carry(Vector2 world);

    protected abstract void Drop(Vector2 world);

    protected Cup? CupAt(Vector2 world) => App.Scenes.HitTest(world, DropLayer.Cup)?.Closest<Cup>();

    protected Customer? CustomerAt(Vector2 world) => App.Scenes.HitTest(world, DropLayer.Customer)?.Closest<Customer>();

    protected bool IsOverBin(Vector2 world) => App.Scenes.HitTest(world, DropLayer.Bin) != null;

    protected void MindTheBin(Vector2 world)
    {
        if (IsOverBin(world))
            cafeController.OpenBin();
        else
            cafeController.CloseBin();
    }

    protected void Hover(Node? target)
    {
        if (target == hovered)
            return;
        hovered?.SquashTo(1, 0.12f);
        hovered = target;
        target?.SquashTo(HoverScale, 0.15f, Ease.OutBack);
    }

    /// <summary>Puts the tool back at once, while the eye sees it glide there.</summary>
    protected void GlideTo(Vector2 home)
    {
        var from = Position - home;
        Position = home;
        this.SlideIn(from, 0.16f).Then(() => Sorting = IsCarried ? Sorting : null);
    }
}
