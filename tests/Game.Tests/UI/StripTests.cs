using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.UI.Panels;
using Xunit;

namespace Rubble.Game.Tests.UI;

public sealed class StripTests : IDisposable
{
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
    public void The_strip_slides_down_and_back_up()
    {
        var strip = _ui.Strip;
        _ui.Click("BtnStripUpDown");
        _ui.Rig.RunSeconds(0.5f);
        Assert.Equal(-125f, strip.rectTransform!.AnchoredPosition.Y, 1);
        _ui.Click("BtnStripUpDown");
        _ui.Rig.RunSeconds(0.5f);
        Assert.Equal(0f, strip.rectTransform.AnchoredPosition.Y, 1);
    }
}
