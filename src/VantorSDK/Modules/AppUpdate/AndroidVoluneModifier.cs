using DeviceUtilities = Vantor.Modules.Utilities.Utilities;

namespace Vantor.Modules.AppUpdate;

/// <summary>Sets the device's media volume (the music stream) as a fraction of its maximum.</summary>
public static class AndroidVoluneModifier
{
    public static void SetMediaVolume(float volumePercent)
    {
        try
        {
            var fraction = Math.Clamp(float.IsNaN(volumePercent) ? 0f : volumePercent, 0f, 1f);
            var bridge = DeviceUtilities.Bridge;
            var volume = (int)Math.Round(fraction * (double)bridge.MaxMediaVolume, MidpointRounding.ToEven);
            bridge.SetMediaVolume(volume);
        }
        catch (Exception e)
        {
            VantorSDK.LogWarning("Failed to set volume: " + e.Message);
        }
    }
}
