namespace Vantor.Modules.Common.Settings;

/// <summary>One configured ad unit; the first config of a (type, source) pair is the one a unit is made from.</summary>
public sealed class AdUnitConfig
{
    public AdType ad_type = AdType.Banner;
    public MediationSource ad_source = MediationSource.None;
    public string? ad_unit_id;
    public AdViewPosition ad_position = AdViewPosition.BottomCenter;
    public bool is_adaptive = true;
    public int offset_x;
    public int offset_y;
    public int icon_size = 70;
}
