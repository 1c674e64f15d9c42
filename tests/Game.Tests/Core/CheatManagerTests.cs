/*
 * Applies the cooldown cheat in a loaded city and compares each weapon row's effective cooldown
 * with its configured one. Both searches include inactive objects, so panels that are closed are
 * checked too.
 */
using Rubble.Engine.Core;
using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.UI.Panels;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Core;

public sealed class CheatManagerTests
{
    [Fact]
    public void The_cooldown_cheat_shortens_every_panel_but_the_transformers_and_leaves_king_kong()
    {
        using var rig = GameRig.City(1);
        SceneObject.FindObjectOfType<CheatManager>(includeInactive: true)!.CheatCoolDown();

        var panels = SceneObject.FindObjectsOfType<WeaponHolderController>(includeInactive: true);
        var shortened = 0;
        foreach (var panel in panels)
        foreach (var row in panel.CooldownRows)
        {
            // Exempt rows keep their configured seconds; the rest must report the cheat's
            // constant.
            var expected = panel.Panel == WeaponPanel.Transformer || row.Type == RocketType.KingKong
                ? row.CooldownSeconds
                : CheatManager.CheatCooldownSeconds;
            Assert.Equal(expected, panel.CooldownLength(row.Type));
            // Counts the rows expected to carry the cheat value, so that the loop cannot pass on
            // empty panels or on exemptions alone.
            if (expected == CheatManager.CheatCooldownSeconds) shortened++;
        }
        Assert.True(shortened > 20, $"only {shortened} cooldowns shortened");

        // A shortened cooldown lets the weapon strike again a few frames later.
        rig.Weapon(RocketType.Bomb);
        Assert.Contains(panels, p => p.CooldownRows.Any(r => r.Type == RocketType.Bomb) && p.CooldownLength(RocketType.Bomb) < 0.2f);
    }
}
