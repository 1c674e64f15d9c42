namespace Vantor.Modules.Common;

/// <summary>The mediation manager's revenue reports, as the attribution wrapper listens to them.</summary>
public interface IAdRevenueSource
{
    /// <summary>Ad type, ad unit id, revenue, currency code, mediation platform, network name, ad format.</summary>
    event Action<AdType, string, double, string, string, string, string>? EvOnAdPaid;
}
