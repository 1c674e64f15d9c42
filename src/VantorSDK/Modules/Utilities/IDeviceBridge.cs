namespace Vantor.Modules.Utilities;

/// <summary>What the device utilities ask of the host platform.</summary>
public interface IDeviceBridge
{
    /// <summary>The host application's version string.</summary>
    string GetApplicationVersion();

    /// <summary>The application identifier (package name) the store knows the game by.</summary>
    string GetApplicationIdentifier();

    /// <summary>The name players see for the application.</summary>
    string ProductName => GetApplicationIdentifier();

    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>Pixels per inch as the platform reports it; 0 or less when unknown.</summary>
    float Dpi { get; }

    /// <summary>The screen size class: 1 small, 2 normal, 3 large, 4 extra large.</summary>
    int ScreenLayoutSize { get; }

    /// <summary>True or false when the platform has a landscape orientation to report, null when it has none.</summary>
    bool? IsLandscapeOrientation { get; }

    /// <summary>The part of the screen free of notches and bars, in pixels with the origin at the bottom-left.</summary>
    AdRect SafeArea => new(0, 0, ScreenWidth, ScreenHeight);

    /// <summary>The device's own identifier (what ad networks and test-device lists key on); empty when unknown.</summary>
    string DeviceIdentifier => "";

    /// <summary>Opens a platform settings page named by its intent action.</summary>
    void StartActivity(string intentAction);

    /// <summary>Opens an address (the store page, say).</summary>
    void OpenUrl(string url);

    /// <summary>The highest step of the device's media (music stream) volume.</summary>
    int MaxMediaVolume => 15;

    /// <summary>Sets the media volume to a step from 0 to <see cref="MaxMediaVolume"/>.</summary>
    void SetMediaVolume(int volume) => throw new NotSupportedException("this device has no media volume control");
}
