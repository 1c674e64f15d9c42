namespace Vantor.Modules.ZiduzEZO;

/// <summary>The attribution SDK's start options beyond the app key.</summary>
public sealed record AttributionConfig(bool LogEnabled = false);
