namespace Rubble.Engine.Audio.Synthesis;

/// <summary>Something that turns one input sample into one output sample, keeping its own state.</summary>
public interface ISampleProcessor
{
    float Process(float input);
}
