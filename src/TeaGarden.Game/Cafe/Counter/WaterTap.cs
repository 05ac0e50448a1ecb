namespace TeaGarden.Game;

/// <summary>A tap's wheel. It answers as the finger lands, because there is under half a second between enough and too much.</summary>
public sealed class WaterTap : Button
{
    public readonly WaterJar.Temperature temperature;

    readonly Node wheel;
    readonly Node glow = Kit.Image("eff/glow").Sized(250).Moving(Motion.Pulse(0.1f, 0.6f)).Hidden();

    public WaterTap(string name, WaterJar.Temperature temperature, Action turn) : base(name, turn)
    {
        (this.temperature, Reacts) = (temperature, false);
        this.Sized(190, 170).Add(glow, wheel = Kit.Image($"cafe/counter/tap_{temperature}"), temperature.Mark(62));
    }

    public bool IsOn
    {
        get;
        set
        {
            glow.Active = field = value;
            wheel.RotateTo(value ? -90 : 0, 0.25f, Ease.OutBack);
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        this.PopIn(0.88f);
        base.OnPointerClick(pointer);
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
    }
}
