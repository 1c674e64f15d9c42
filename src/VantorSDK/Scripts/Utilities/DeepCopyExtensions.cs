/*
 * Forwards both calls unchanged to the compiled copier, so its null, type-match and self-copy
 * rules hold here too.
 */
namespace Vantor.Scripts.Utilities;

/// <summary>Extension forms of <see cref="DeepCopyCompiled"/>.</summary>
public static class DeepCopyExtensions
{
    public static T? DeepCopy<T>(this T? source) => DeepCopyCompiled.DeepCopy(source);

    public static void DeepCopyTo<T>(this T source, T dest) where T : class => DeepCopyCompiled.DeepCopyTo(source, dest);
}
