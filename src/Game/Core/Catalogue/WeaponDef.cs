using Rubble.Engine.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.UI;

namespace Rubble.Game.Core.Catalogue;

/// <summary>
/// Everything the game knows about one weapon, in one immutable row: how it is offered (name, panels, icon,
/// trap-table slot, reward), how it cools down, and what a tap with it does (target rule, cooldown and spawn
/// requests, the dispatcher's own action, achievements and analytics). Rows are read, never changed.
/// </summary>
public sealed record WeaponDef(RocketType Type, string Label, WeaponPanel Panels, int TrapSlot)
{
    /// <summary>The panel that runs the cooldown; <see cref="WeaponPanel.None"/> for a weapon that never cools down.</summary>
    public WeaponPanel CooldownPanel { get; init; }

    /// <summary>The cooldown flag on <see cref="UIController"/> that blocks a strike while set.</summary>
    public CooldownFlag? Flag { get; init; }

    /// <summary>
    /// Fired by a tap handler of its own: the dispatcher posts nothing for it (it only runs <see cref="Action"/>),
    /// and its spawn request comes from that handler.
    /// </summary>
    public bool OwnTapHandler { get; init; }

    /// <summary>The cooldown request the dispatcher posts first (its own handler's, with <see cref="OwnTapHandler"/>).</summary>
    public EventID? Cooldown { get; init; }

    public float CooldownSeconds { get; init; }

    /// <summary>Posted before the cooldown with the transform the tap's ray hit.</summary>
    public EventID? HitTransform { get; init; }

    public StrikeTargetRule Target { get; init; }

    /// <summary>The fixed height of <see cref="StrikeTargetRule.FixedHeight"/>.</summary>
    public float Height { get; init; }

    /// <summary>The spawn request the dispatcher posts with the target, and how its spawner answers it.</summary>
    public WeaponSpawn? Spawn { get; init; }

    /// <summary>What the dispatcher does itself in place of a spawn request.</summary>
    public StrikeAction? Action { get; init; }

    /// <summary>The template resource of a weapon the dispatcher spawns itself.</summary>
    public string? Template { get; init; }

    /// <summary>Achievements raised by one each per strike.</summary>
    public IReadOnlyList<int> Achievements { get; init; } = [];

    /// <summary>The analytics event the dispatcher reports per strike (spawners report their own).</summary>
    public string? Analytics { get; init; }

    /// <summary>The reward button's selection request, for a weapon that is unlocked by rewarded ads.</summary>
    public EventID? RewardButton { get; init; }

    /// <summary>Rewarded views that unlock the weapon; 0 when it is always open.</summary>
    public int RewardViews { get; init; }

    /// <summary>The bar's colour for the weapon; null to take the icon's.</summary>
    public Color? Accent { get; init; }

    /// <summary>The weapon's place on the all-weapons bar; -1 when the bar does not offer it.</summary>
    public int BarSlot { get; init; } = -1;

    /// <summary>The icon resource: a badge drawn for the weapon.</summary>
    public string Icon => ResourceNames.WeaponIcon(Type);

    /// <summary>True when this build has the weapon: a template that the dispatcher or its spawner takes copies of.</summary>
    public bool IsPlayable => Template is not null || Spawn?.Template is not null;
}
