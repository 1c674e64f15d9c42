namespace Vantor;

/// <summary>Screen rectangle of a showing ad, in pixels; all zero when nothing of that type shows.</summary>
public readonly record struct AdRect(float x, float y, float width, float height)
{
    public static readonly AdRect Zero = default;
}
