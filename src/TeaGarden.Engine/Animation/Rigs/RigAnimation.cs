namespace TeaGarden.Engine;

/// <summary>A named movement of a rig.</summary>
public sealed class RigAnimation
{
    internal RigAnimation(string name, float duration, (int, Timeline<float>)[] curves, (int, Timeline<string?>)[] switches)
    {
        Name = name;
        Duration = duration;
        Curves = curves;
        Switches = switches;
    }

    public string Name { get; }
    public float Duration { get; }

    /// <summary>The numbers it drives, by their index in a <see cref="RigPose"/>.</summary>
    internal (int Channel, Timeline<float> Keys)[] Curves { get; }

    /// <summary>The attachments it shows.</summary>
    internal (int Slot, Timeline<string?> Keys)[] Switches { get; }
}
