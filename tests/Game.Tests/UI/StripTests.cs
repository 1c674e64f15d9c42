/*
 * Tests the strip of all weapons in a running city: what each button selects, how cooldowns sweep
 * over it, and how it slides. UiRig's constructor returns only when the strip is bound, and a test
 * that reloads the scene has to wait for that again. The cooldown tests share one helper that
 * picks a weapon, strikes and compares the strip's overlay with those on the weapon's own panel.
 */
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.UI.Panels;
using Xunit;

namespace Rubble.Game.Tests.UI;

public sealed class StripTests : IDisposable
{
    /// <summary>
    /// Used both to turn a cooldown into a number of frames and as the length of those frames; the
    /// two must agree or the halfway check lands at the wrong time.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly UiRig _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_strip_binds_the_25_listed_selections_and_each_button_shows_what_it_selects()
    {
        var all = _ui.Ui.GetComponent<AllTrapHolderController>()!;
        var strip = _ui.Strip;
        Assert.Equal(25, all.uiActions.Count);
        Assert.Contains(_ui.Rig.Host.Log.Entries, e => e.Message == "25");
        Assert.Contains(_ui.Rig.Host.Log.Entries, e => e.Message == "trap " + strip.trapInfos.Count);
        Assert.True(strip.trapInfos.Count > 25);
        // Only the listed selections keep a button: one that selects nothing would look locked for good.
        Assert.Equal(25, strip.btnTrapDetails.Count);
        Assert.Equal(25, strip.Content!.Transform.ChildCount);

        for (var i = 0; i < 25; i++)
        {
            // Strip buttons and uiWeapons share one order, so index i must name the same weapon in
            // both.
            var button = strip.btnTrapDetails[i];
            button.button!.Press();
            Assert.Equal(all.uiWeapons[i], _ui.Controller.rocketType);
            Assert.Equal(all.uiWeapons[i], button.rocketType);
            Assert.Equal(ResourceNames.WeaponIcon(button.rocketType), button.icon!.Sprite!.Name);
            Assert.True(button.isChoose);
        }
        Assert.Equal(RocketType.Rocket, all.uiWeapons[0]);
        Assert.Equal(RocketType.Sunray, all.uiWeapons[^1]);
    }

    [Fact]
    public void A_strike_from_a_strip_pick_sweeps_the_cooldown_on_the_strip_button_and_again_after_a_reload()
    {
        StrikeFromStripAndWatchTheSweep(RocketType.PlaneBomb);

        _ui.Ui.ReloadScene();
        // Strip and Ui search the scene at each use, so after the reload they find the new
        // objects.
        _ui.Rig.RunFrames(2);
        _ui.Rig.RunUntil(() => _ui.Strip.IsBound, 600, "the reloaded strip binds");
        StrikeFromStripAndWatchTheSweep(RocketType.PlaneBomb);
        StrikeFromStripAndWatchTheSweep(RocketType.Earthquake);
    }

    [Fact]
    public void The_sun_ray_never_cools_down_so_its_strip_overlay_stays_hidden_and_unlisted()
    {
        var overlay = _ui.Strip.btnTrapDetails.Single(b => b.rocketType == RocketType.Sunray).cooldownImg!;
        Assert.False(overlay.SceneObject.ActiveSelf);
        // An overlay in a panel's cooldownImgs would be swept with the others, so this one must be
        // in none of them.
        Assert.DoesNotContain(overlay, _ui.Ui.GetComponents<WeaponHolderController>().SelectMany(p => p.cooldownImgs));
    }

    /// <summary>Picks the weapon on the strip, taps the city and follows the strip button's overlay through the cooldown.</summary>
    private void StrikeFromStripAndWatchTheSweep(RocketType weapon)
    {
        var row = WeaponCatalogue.For(weapon)!;
        // The catalogue row names the panel that runs this weapon's cooldown, and exactly one
        // holder on the interface must answer to it.
        var runner = _ui.Ui.GetComponents<WeaponHolderController>().Single(p => p.Panel == row.CooldownPanel);
        var length = runner.CooldownLength(weapon);
        var button = _ui.Strip.btnTrapDetails.Single(b => b.rocketType == weapon);
        var overlay = button.cooldownImg!;
        var panelOverlays = runner.CooldownImages(weapon).Where(o => o != overlay).ToList();
        // Without this, the later comparison over all panel overlays would pass on an empty list.
        Assert.NotEmpty(panelOverlays);
        Assert.False(overlay.SceneObject.ActiveSelf, $"{weapon}: a ready button shows no sweep");

        button.button!.Press();
        _ui.Rig.RunFrame();
        Assert.Equal(weapon, _ui.Controller.rocketType);
        _ui.Rig.Tap(600, 330);
        Assert.True(row.Flag!(_ui.Ui), $"{weapon}: the strike starts the cooldown");
        Assert.True(overlay.SceneObject.ActiveSelf && overlay.FillAmount > 0.9f, $"{weapon}: full at the strike, {overlay.FillAmount}");

        // Half the cooldown should leave the overlay about half full; a 10 s cooldown means about
        // 300 frames here.
        _ui.Rig.RunFrames((int)(length / 2f / Frame), Frame);
        Assert.InRange(overlay.FillAmount, 0.4f, 0.6f);
        Assert.All(panelOverlays, o => Assert.Equal(overlay.FillAmount, o.FillAmount, 3));

        // The cast cuts off part of a frame in each half, so six more frames make sure the
        // cooldown has run out.
        _ui.Rig.RunFrames((int)(length / 2f / Frame) + 6, Frame);
        Assert.False(row.Flag(_ui.Ui), $"{weapon}: free after {length} s");
        Assert.False(overlay.SceneObject.ActiveSelf, $"{weapon}: the sweep leaves the strip button");
    }

    [Fact]
    public void The_strip_slides_down_and_back_up()
    {
        var strip = _ui.Strip;
        _ui.Click("BtnStripUpDown");
        _ui.Rig.RunSeconds(0.5f);
        // Down is 125 units below the resting place at 0, and the second click must bring it back
        // exactly there.
        Assert.Equal(-125f, strip.rectTransform!.AnchoredPosition.Y, 1);
        _ui.Click("BtnStripUpDown");
        _ui.Rig.RunSeconds(0.5f);
        Assert.Equal(0f, strip.rectTransform.AnchoredPosition.Y, 1);
    }
}
