namespace Vantor.Modules.MobileNotification.Client;

/// <summary>The one channel (and its group) every notification of the application is sent on.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);
