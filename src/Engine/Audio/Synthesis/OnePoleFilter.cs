/*
 * Smooths samples with one recursive state, in the mode chosen by the latest setter call; before
 * any such call the coefficient is 0 and input passes unchanged.
 */
namespace Rubble.Engine.Audio.Synthesis;

/// <summary>A gentle 6 dB/octave filter: cheap smoothing, DC removal, darkening a noise bed.</summary>
public sealed class OnePoleFilter : ISampleProcessor
{
    private float coefficient;
    private float state;
    private float previousInput;
    private bool highPass;

    public void SetLowPass(float cutoff, int sampleRate)
    {
        coefficient = MathF.Exp(-2f * MathF.PI * cutoff / sampleRate);
        highPass = false;
    }

    public void SetHighPass(float cutoff, int sampleRate)
    {
        coefficient = MathF.Exp(-2f * MathF.PI * cutoff / sampleRate);
        highPass = true;
    }

    public float Process(float input)
    {
        if (highPass)
        {
            // A constant input adds no difference, so the state shrinks by the coefficient each
            // sample and DC fades out.
            state = coefficient * (state + input - previousInput);
            previousInput = input;
            return state;
        }
        state = input + coefficient * (state - input);
        return state;
    }
}
