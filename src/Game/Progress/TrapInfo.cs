using Rubble.Engine.UI;
using Rubble.Game.Core;

namespace Rubble.Game.Progress;

/// <summary>Rewarded-unlock state of one weapon of the trap table.</summary>
public sealed class TrapInfo
{
    public string name = "";
    public Sprite? icon;
    public RocketType rocketType;
    /// <summary>The weapon still needs rewarded-ad views.</summary>
    public bool haveReward;
    public int viewRewards;
    public int currentViews;
}
