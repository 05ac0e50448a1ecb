/*
 * Filters a signal one sample at a time. Call Tune before the first Next, since an untuned filter
 * gives silence; later calls move the centre and keep the ringing state.
 */
namespace TeaGarden.Engine;

/// <summary>A state-variable band-pass filter, which stays stable while its centre is swept.</summary>
struct BandPass
{
    const float HighestCentre = 16000;

    float warp;
    float damping;
    float band;
    float low;

    public void Tune(float centre, float resonance)
    {
        warp = MathF.Tan(MathF.PI * Math.Min(centre, HighestCentre) / AudioMixer.SampleRate);
        damping = 1 / resonance;
    }

    public float Next(float input)
    {
        var output = (band + warp * (input - low)) / (1 + warp * (warp + damping));
        band = 2 * output - band;
        low += 2 * warp * output;
        // At the centre the raw output is amplified by the resonance; multiplying by the damping,
        // its inverse, brings that gain back to 1.
        return output * damping;
    }
}
