using Rubble.Engine.Tweening;

namespace Rubble.Engine.Audio;

/// <summary>Fades of a source's volume; each dies with the source's object.</summary>
public static class AudioTweens
{
    public static Tween TweenVolume(this AudioSource source, float to, float duration) =>
        Tween.To(() => source.Volume, v => source.Volume = v, to, duration).SetLink(source.SceneObject);
}
