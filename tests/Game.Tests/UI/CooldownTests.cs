/*
 * Checks weapon cooldowns from the event that starts one to the flag that blocks the weapon and
 * the overlays on its buttons. The weapon catalogue supplies the event, the flag and the panel
 * whose WeaponHolderController runs the cooldown, so the main theory follows the catalogue's rows
 * without a list of its own. Time advances in fixed frames of 1/60 s.
 */
using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.Core.Observer;
using Rubble.Game.UI.Panels;
using Xunit;

namespace Rubble.Game.Tests.UI;

public sealed class CooldownTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly UiRig _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Rows without a flag or a cooldown event are left out, which is what lets the theory below
    /// use ! on both.
    /// </summary>
    public static TheoryData<RocketType> CooledWeapons =>
        new(WeaponCatalogue.All.Where(r => r.Flag is not null && r.Cooldown is not null).Select(r => r.Type));

    /// <summary>
    /// Single makes the lookup fail loudly if no controller, or more than one, carries the weapon's
    /// cooldown panel.
    /// </summary>
    private WeaponHolderController Runner(RocketType weapon) =>
        _ui.Ui.GetComponents<WeaponHolderController>().Single(p => p.Panel == WeaponCatalogue.For(weapon)!.CooldownPanel);

    [Theory]
    [MemberData(nameof(CooledWeapons))]
    public void Each_cooldown_blocks_its_weapon_for_its_length_then_frees_it(RocketType weapon)
    {
        var row = WeaponCatalogue.For(weapon)!;
        var length = Runner(weapon).CooldownLength(weapon);
        var overlays = Runner(weapon).CooldownImages(weapon);
        Assert.NotEmpty(overlays);

        EventDispatcher.Instance.PostEvent(row.Cooldown!.Value);
        Assert.True(row.Flag!(_ui.Ui), $"{weapon}: the flag is set inside the post");
        // Stops about three frames short of the end, and the six frames below pass it by about
        // three. For 2 s, or about 120 frames, the checks fall near frames 117 and 123, which
        // leaves room for rounding.
        _ui.Rig.RunFrames((int)(length / Frame) - 3, Frame);
        Assert.True(row.Flag(_ui.Ui), $"{weapon}: still cooling a few frames before {length} s");
        Assert.All(overlays, o => Assert.True(o.SceneObject.ActiveSelf && o.FillAmount is > 0f and < 0.2f, $"fill {o.FillAmount}"));

        _ui.Rig.RunFrames(6, Frame);
        Assert.False(row.Flag(_ui.Ui), $"{weapon}: free just after {length} s");
        Assert.All(overlays, o => Assert.False(o.SceneObject.ActiveSelf, "the overlay leaves a ready button"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    public void A_length_of_zero_or_less_ends_on_the_next_frame(float length)
    {
        var panel = _ui.Panel<DisasterHolderController>();
        // The length has to be replaced before the event is posted, since the post starts the
        // cooldown. NaN has its own row because ordered comparisons with it are false.
        panel.cooldownLengths[RocketType.Earthquake] = length;
        EventDispatcher.Instance.PostEvent(EventID.CooldownEarthquake);
        Assert.True(_ui.Ui.isEarthquakeCooldown);
        _ui.Rig.RunFrames(2, Frame);
        Assert.False(_ui.Ui.isEarthquakeCooldown);
    }

    [Fact]
    public void A_weapon_offered_by_two_panels_shows_its_cooldown_on_both_buttons_and_on_the_strip()
    {
        var overlays = _ui.Panel<PlaneHolderrController>().CooldownImages(RocketType.PlaneBomb);
        // Counts distinct names two levels above the overlays: two panels and the strip make 3.
        Assert.Equal(3, overlays.Select(o => o.Transform.Parent!.Parent!.SceneObject.Name).Distinct().Count());
    }

    [Fact]
    public void The_single_rocket_never_cools_down_from_a_strike()
    {
        Assert.True(WeaponCatalogue.For(RocketType.Rocket)!.OwnTapHandler);
        Assert.False(_ui.Ui.isRocketCooldown);
    }
}
