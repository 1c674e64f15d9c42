namespace Vantor.Modules.Mediations.GoogleAd;

/// <summary>One ad request, with string extras (the collapsible banner's placement, say).</summary>
public sealed class GoogleAdRequest
{
    public Dictionary<string, string> Extras { get; } = [];
}
