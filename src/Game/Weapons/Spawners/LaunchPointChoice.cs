namespace Rubble.Game.Weapons.Spawners;

/// <summary>
/// Picks a launch point so that two launches in a row never leave from the same one, whichever launcher made the
/// last. The draw is among the points that exist: with one point it is always that one, with none there is none.
/// </summary>
public static class LaunchPointChoice
{
    public const int Expected = 3;

    /// <summary>An index below <paramref name="count"/> other than <paramref name="last"/> (when there is a choice), or −1.</summary>
    public static int Next(int count, int last, Random random)
    {
        if (count <= 0) return -1;
        if (count == 1) return 0;
        // Drawing among the others at once gives the same uniform choice as redrawing until it differs.
        if (last < 0 || last >= count) return random.Next(count);
        var k = random.Next(count - 1);
        return k >= last ? k + 1 : k;
    }

    /// <summary>Any index below <paramref name="count"/>, or −1 when there is none.</summary>
    public static int Any(int count, Random random) => count <= 0 ? -1 : random.Next(count);
}
