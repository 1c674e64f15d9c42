/*
 * Pairs a reward's type and amount, printed using the current culture.
 */
namespace Vantor.Modules.Mediations.GoogleAd;

public sealed record GoogleReward(string Type, double Amount)
{
    public override string ToString() => $"{Type} {Amount}";
}
