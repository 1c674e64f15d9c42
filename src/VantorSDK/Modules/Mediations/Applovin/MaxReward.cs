/*
 * Holds the reward a player earned, printed for example as "Coins 10".
 */
namespace Vantor.Modules.Mediations.Applovin;

public sealed record MaxReward(string Label, int Amount)
{
    public override string ToString() => $"{Label} {Amount}";
}
