namespace TeaGarden.Engine;

/// <summary>A small, soft reverb: damped combs side by side, then two all-pass diffusers.</summary>
static class Room
{
    /// <summary>Seconds after which the echo is too faint to keep.</summary>
    public const float Tail = 0.6f;

    const float Feedback = 0.8f;
    const float Damping = 0.35f;
    const float Diffusion = 0.5f;
    const float CombGain = 0.25f;

    /// <summary>The right channel's delays are longer by this many samples, which widens the room.</summary>
    const int Spread = 23;

    static readonly int[] CombDelays = [1117, 1187, 1277, 1361, 1423, 1559];
    static readonly int[] DiffuserDelays = [557, 341];

    public static void Add(float[] stereo, float amount)
    {
        for (var channel = 0; channel < AudioMixer.Channels; channel++)
        {
            var echo = new float[stereo.Length / AudioMixer.Channels];
            foreach (var delay in CombDelays)
                Comb(stereo, channel, echo, delay + channel * Spread);
            foreach (var delay in DiffuserDelays)
                Diffuse(echo, delay + channel * Spread);
            for (var i = 0; i < echo.Length; i++)
                stereo[i * AudioMixer.Channels + channel] += echo[i] * amount * CombGain;
        }
    }

    static void Comb(float[] stereo, int channel, float[] echo, int delay)
    {
        var line = new float[delay];
        var dulled = 0f;
        for (int i = 0, at = 0; i < echo.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            dulled = line[at] + (dulled - line[at]) * Damping;
            echo[i] += dulled;
            line[at] = stereo[i * AudioMixer.Channels + channel] + dulled * Feedback;
        }
    }

    static void Diffuse(float[] echo, int delay)
    {
        var line = new float[delay];
        for (int i = 0, at = 0; i < echo.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            var fed = echo[i] + line[at] * Diffusion;
            echo[i] = line[at] - fed * Diffusion;
            line[at] = fed;
        }
    }
}
