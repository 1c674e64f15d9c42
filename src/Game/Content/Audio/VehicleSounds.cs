using Rubble.Engine.Audio.Synthesis;

namespace Rubble.Game.Content.Audio;

/// <summary>
/// The vehicles thrown at the city, heard while they fly: seamless loops that the vehicle's own source plays from
/// launch to crash. Every periodic part completes a whole number of cycles over the loop and every event lies
/// inside it, so the loop repeats without a seam however long the flight.
/// </summary>
public static class VehicleSounds
{
    /// <summary>A bus falling out of the sky: rushing wind that whooshes as it tumbles, two blasts of its horn and a tyre squeal.</summary>
    public static Signal BusFlight(int seed, float seconds)
    {
        var whooshes = Whole(2f, seconds);
        var wind = Noise.Pink(seed, seconds + 0.5f).BandPass(1100f, 0.6f)
            .Mix(Noise.Brown(seed + 1, seconds + 0.5f).LowPass(250f), 0.8f)
            .CrossfadeLoop(0.5f)
            .Shape(Envelope.Custom(t => 0.7f + 0.3f * MathF.Sin(2f * MathF.PI * whooshes * t)));
        return wind.Mix(Horn(0.35f), 0.8f, 0.2f).Mix(Horn(0.7f), 0.8f, 0.7f).Mix(TyreSqueal(seed + 2, 0.9f), 0.45f, 1.7f)
            .RemoveDc().Normalize(0.8f);
    }

    /// <summary>
    /// A helicopter out of control: the rotor's chop over the turbine's whine and the tail rotor's buzz. The vehicle
    /// lowers the loop's pitch as it falls, so the rotor is heard winding down.
    /// </summary>
    public static Signal HelicopterFlight(int seed, float seconds)
    {
        var chop = Whole(13f, seconds);
        var blades = Pulses(chop, 8f, 0.15f);
        var rotor = Noise.Brown(seed, seconds + 0.5f).LowPass(500f)
            .Mix(Noise.Pink(seed + 1, seconds + 0.5f).BandPass(900f, 0.8f), 0.4f)
            .CrossfadeLoop(0.5f).Shape(blades)
            .Mix(Oscillator.Tone(Waveform.Sine, Whole(70f, seconds), seconds).Shape(blades), 0.5f);
        var whine = Oscillator.Tone(Waveform.Sine, Whole(1180f, seconds), seconds)
            .Mix(Oscillator.Tone(Waveform.Sine, Whole(2360f, seconds), seconds), 0.35f)
            .Mix(Oscillator.Tone(Waveform.Saw, Whole(395f, seconds), seconds).LowPass(1500f), 0.3f)
            .Shape(Envelope.Custom(t => 0.85f + 0.15f * MathF.Sin(2f * MathF.PI * chop * t)));
        var tail = Noise.White(seed + 2, seconds + 0.5f).BandPass(3000f, 2f).CrossfadeLoop(0.5f)
            .Shape(Pulses(Whole(48f, seconds), 4f, 0.3f));
        return rotor.Mix(whine, 0.18f).Mix(tail, 0.25f).RemoveDc().Normalize(0.8f);
    }

    /// <summary>A two-tone city-bus horn held for <paramref name="length"/> seconds.</summary>
    private static Signal Horn(float length)
    {
        var low = Oscillator.Sweep(Waveform.Saw, t => 330f * (1f + 0.004f * MathF.Sin(2f * MathF.PI * 6f * t)), length);
        return low.Mix(Oscillator.Tone(Waveform.Saw, 415f, length), 0.8f).LowPass(2200f)
            .Shape(Envelope.Adsr(0.02f, 0.05f, 0.9f, length - 0.06f, 0.06f));
    }

    /// <summary>Tyres screeching against the air as the wheels spin: a wavering high squeal with a hiss.</summary>
    private static Signal TyreSqueal(int seed, float length)
    {
        var squeal = Oscillator.Sweep(Waveform.Sine, t => 2400f + 80f * MathF.Sin(2f * MathF.PI * 9f * t) - 200f * t, length)
            .Mix(Noise.White(seed, length).BandPass(2600f, 6f), 0.6f);
        return squeal.Shape(Envelope.Points((0f, 0f), (0.08f, 1f), (length * 0.75f, 0.8f), (length, 0f)));
    }

    /// <summary>A pulse train of <paramref name="rate"/> a second, sharper for a larger <paramref name="sharpness"/>, never below <paramref name="floor"/>.</summary>
    private static Envelope Pulses(float rate, float sharpness, float floor) =>
        Envelope.Custom(t => floor + (1f - floor) * MathF.Pow(0.5f + 0.5f * MathF.Sin(2f * MathF.PI * rate * t), sharpness));

    /// <summary>The frequency nearest <paramref name="frequency"/> that completes a whole number of cycles in the loop.</summary>
    private static float Whole(float frequency, float seconds) => MathF.Max(1f, MathF.Round(frequency * seconds)) / seconds;
}
