namespace Vantor.Modules.MobileNotification.Client;

/// <summary>One notification as the platform sends it: an explicit id, its content, when it fires and its intent data.</summary>
public sealed record PlatformNotice(int Id, string Title, string Text, DateTime FireTime, string? ExtraData, string ChannelId);
