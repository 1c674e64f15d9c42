namespace Vantor.Modules.Mediations;

/// <summary>Load pacing of one ad unit.</summary>
/// <param name="MinimumLoadInterval">Real seconds between two load requests (default 10).</param>
/// <param name="LoadTimeout">Game seconds before a silent load counts as failed (default 60).</param>
/// <param name="MaxRetryTime">Automatic reloads allowed between two show requests (default 5).</param>
/// <param name="RetryDelay">Game seconds from a load failure to its retry (default 3).</param>
public sealed record AdUnitOptions(float MinimumLoadInterval = 10f, float LoadTimeout = 60f, int MaxRetryTime = 5, float RetryDelay = 3f);
