/*
 * Guards the weapon table against edits that would break code finding a row by number or slot, or
 * a resource by name. The tests read the table through the shared Rows, and three of them need no
 * running game. The fourth starts a GameRig first, because the templates and icons must be
 * registered before Resources can be asked for them.
 */
using Rubble.Testing;
using System.Reflection;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Game.Content;
using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.UI;
using Xunit;

namespace Rubble.Game.Tests.Core;

/// <summary>Lints the weapon catalogue: the shapes that the dispatcher, the panels and the saved records index into.</summary>
public sealed class WeaponCatalogueTests
{
    private static readonly IReadOnlyList<WeaponDef> Rows = WeaponCatalogue.All;

    [Fact]
    public void There_is_one_row_per_weapon_in_the_order_of_its_number()
    {
        // Enum.GetValues returns ascending values, so a missing, doubled or misplaced row fails
        // here. The next check then needs each value to equal its row's index.
        Assert.Equal(Enum.GetValues<RocketType>(), Rows.Select(r => r.Type));
        Assert.All(Enum.GetValues<RocketType>(), t => Assert.Same(Rows[(int)t], WeaponCatalogue.For(t)));
        // Numbers past either end must give null and not an index error.
        Assert.Null(WeaponCatalogue.For((RocketType)40));
        Assert.Null(WeaponCatalogue.For((RocketType)(-1)));
        Assert.All(Rows, r => Assert.False(string.IsNullOrWhiteSpace(r.Label), r.Type.ToString()));
    }

    [Fact]
    public void Identifiers_slots_and_flags_are_each_used_once()
    {
        AssertUnique(Rows.Select(r => r.Label), "label");
        AssertUnique(Rows.Where(r => r.Cooldown is not null).Select(r => r.Cooldown!.Value), "cooldown");
        AssertUnique(Rows.Where(r => r.Spawn is not null).Select(r => r.Spawn!.Event), "spawn request");
        AssertUnique(Rows.Where(r => r.RewardButton is not null).Select(r => r.RewardButton!.Value), "reward button");
        // All rows but one have a trap slot, without gaps and in order: a table of 10 rows would
        // need slots 0 to 8.
        Assert.Equal(Enumerable.Range(0, Rows.Count - 1), WeaponCatalogue.TrapRows.Select(r => r.TrapSlot));
        Assert.Equal(Enumerable.Range(0, 25), WeaponCatalogue.BarRows.Select(r => r.BarSlot));
        Assert.Equal(RocketType.Rocket, WeaponCatalogue.BarRows.First().Type);
        Assert.Equal(RocketType.Sunray, WeaponCatalogue.BarRows.Last().Type);

        // Each flag reaches exactly one cooldown field of the UI controller, and no two rows share one.
        var flagFields = typeof(UIController).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(bool)).ToArray();
        // Select is lazy, so this body and its Assert.Single run only when AssertUnique below
        // walks the sequence. Removing that call would silently drop this check too.
        var reached = Rows.Where(r => r.Flag is not null).Select(row =>
        {
            // A new controller for each row, so a flag set for an earlier row is not counted
            // again.
            var ui = new UIController();
            // Flag returns a reference to the field, so this assignment writes into the controller
            // itself.
            row.Flag!(ui) = true;
            var set = flagFields.Where(f => (bool)f.GetValue(ui)!).Select(f => f.Name).ToArray();
            return Assert.Single(set);
        });
        AssertUnique(reached, "cooldown flag");
    }

    [Fact]
    public void Cooldowns_rewards_and_targets_are_complete_where_a_row_needs_them()
    {
        Assert.All(Rows.Where(r => r.Cooldown is not null), r =>
        {
            Assert.NotNull(r.Flag);
            // HasFlag is true for a zero value whatever the panels are, so None has to be ruled
            // out separately.
            Assert.True(r.CooldownPanel != WeaponPanel.None && r.Panels.HasFlag(r.CooldownPanel), $"{r.Type} cools down on {r.CooldownPanel}");
            Assert.True(r.CooldownSeconds > 0, $"{r.Type} cools down for {r.CooldownSeconds} s");
        });
        Assert.All(Rows.Where(r => r.Cooldown is null), r => Assert.True(r.Flag is null && r.CooldownPanel == WeaponPanel.None, r.Type.ToString()));
        // Holds both ways: a button without views fails, and so do views without a button.
        Assert.All(Rows, r => Assert.Equal(r.RewardButton is not null, r.RewardViews > 0));
        // A weapon the dispatcher fires takes its target from a rule; one fired elsewhere has no spawn posted here.
        Assert.All(Rows.Where(r => r is { OwnTapHandler: false, Spawn: not null }), r => Assert.NotEqual(StrikeTargetRule.None, r.Target));
        // Zero is what a row holds when its height was never filled in, so it is refused for this
        // rule.
        Assert.All(Rows.Where(r => r.Target == StrikeTargetRule.FixedHeight), r => Assert.NotEqual(0f, r.Height));
        Assert.All(Rows.Where(r => r.Action is not null && r.Type != RocketType.Rocket), r => Assert.NotNull(r.Template));
    }

    [Fact]
    public void Every_template_and_icon_a_row_names_is_registered()
    {
        using var rig = new GameRig();
        foreach (var row in Rows)
        {
            Assert.True(Resources.Has(row.Icon), $"{row.Type}: icon '{row.Icon}' is not registered");
            // OfType drops nulls, so a row that names no template passes, while a named one must
            // load and be a real template.
            foreach (var template in new[] { row.Template, row.Spawn?.Template }.OfType<string>())
                Assert.True(Resources.Load<SceneObject>(template) is { IsTemplate: true }, $"{row.Type}: template '{template}' is not registered");
        }
        Assert.NotEmpty(WeaponCatalogue.Playable);
    }

    private static void AssertUnique<T>(IEnumerable<T> values, string what)
    {
        var repeated = values.GroupBy(v => v).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(repeated.Count == 0, $"repeated {what}: {string.Join(", ", repeated)}");
    }
}
