/*
 * Turns one input sample into one output sample. Each call sums the delayed outputs of the combs,
 * passes that sum through the all-passes in turn and blends the result with the input. Delay
 * lines, indices and damping stores persist between calls, so samples must arrive in order and
 * each signal needs its own instance.
 */
namespace Rubble.Engine.Audio.Synthesis;

/// <summary>
/// A small Schroeder-style reverb: parallel damped combs into series all-passes. Enough room for
/// explosions to bloom and thunder to roll; the tail is only as long as the signal it runs over.
/// </summary>
public sealed class Reverb : ISampleProcessor
{
    private static readonly int[] CombTunings = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassTunings = [556, 441, 341, 225];

    private readonly float[][] combs;
    private readonly float[] combStore;
    private readonly int[] combIndex;
    private readonly float[][] allPasses;
    private readonly int[] allPassIndex;
    private readonly float feedback;
    private readonly float damping;
    private readonly float wet;

    public Reverb(int sampleRate, float roomSize, float damping, float wet)
    {
        var scale = sampleRate / 44100f;
        // Tunings are lengths at 44100 Hz, so 1116 becomes 558 at 22050 Hz. The minimum of one
        // keeps the index modulo valid.
        combs = CombTunings.Select(t => new float[Math.Max(1, (int)(t * scale))]).ToArray();
        combStore = new float[combs.Length];
        combIndex = new int[combs.Length];
        allPasses = AllPassTunings.Select(t => new float[Math.Max(1, (int)(t * scale))]).ToArray();
        allPassIndex = new int[allPasses.Length];
        // Ranges from 0.7 to 0.98; staying below 1 makes the tail die away.
        feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0f, 1f);
        this.damping = Math.Clamp(damping, 0f, 1f);
        this.wet = Math.Clamp(wet, 0f, 1f);
    }

    public float Process(float input)
    {
        var scaled = input * 0.015f;
        var sum = 0f;
        for (var c = 0; c < combs.Length; c++)
        {
            var line = combs[c];
            var i = combIndex[c];
            var output = line[i];
            // Smooths what is fed back, so highs fade faster as damping rises.
            combStore[c] = output * (1f - damping) + combStore[c] * damping;
            line[i] = scaled + combStore[c] * feedback;
            combIndex[c] = (i + 1) % line.Length;
            sum += output;
        }
        for (var a = 0; a < allPasses.Length; a++)
        {
            var line = allPasses[a];
            var i = allPassIndex[a];
            var buffered = line[i];
            line[i] = sum + buffered * 0.5f;
            sum = buffered - sum;
            allPassIndex[a] = (i + 1) % line.Length;
        }
        return input * (1f - wet) + sum * wet * 3f;
    }
}
