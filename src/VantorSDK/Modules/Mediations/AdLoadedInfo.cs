namespace Vantor.Modules.Mediations;

/// <summary>A successful load, with the network's own result object.</summary>
public sealed record AdLoadedInfo(object? originalData);
