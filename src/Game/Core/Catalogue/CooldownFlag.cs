using Rubble.Game.UI;

namespace Rubble.Game.Core.Catalogue;

/// <summary>The weapon's cooldown flag on the in-game UI controller, read by the dispatcher and set by the panels.</summary>
public delegate ref bool CooldownFlag(UIController ui);
