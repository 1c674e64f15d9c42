using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.Progress;
using Rubble.Game.UI.Panels;

namespace Rubble.Game.Core;

/// <summary>Debug buttons: open every map for this run without saving, and near-instant cooldowns for testing.</summary>
public sealed class CheatManager : Component
{
    public const float CheatCooldownSeconds = 0.1f;

    /// <summary>The panels whose cooldowns the cheat shortens; the transformer panel keeps its lengths.</summary>
    private const WeaponPanel ShortenedPanels =
        WeaponPanel.Rocket | WeaponPanel.Monster | WeaponPanel.Plane | WeaponPanel.Disaster | WeaponPanel.Universe;

    public List<MapEach> mapEaches = [];

    protected override void Awake() => mapEaches = Resources.Load<MapData>(ResourceNames.MapData)?.mapEaches ?? [];

    public void CheatCoolDown()
    {
        foreach (var panel in SceneObject.FindObjectsOfType<WeaponHolderController>(includeInactive: true))
        {
            if ((panel.Panel & ShortenedPanels) == 0) continue;
            foreach (var row in panel.CooldownRows)
                if (row.Type != RocketType.KingKong) panel.cooldownLengths[row.Type] = CheatCooldownSeconds;
        }
    }

    public void CheatUnlockMap()
    {
        foreach (var entry in mapEaches) entry.isPlayable = true;
    }
}
