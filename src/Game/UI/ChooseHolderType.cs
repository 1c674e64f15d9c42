/*
 * Names the six weapon categories a player can choose from, with None as UIController's starting
 * choice.
 */
namespace Rubble.Game.UI;

public enum ChooseHolderType
{
    ChooseRocketHolder = 0,
    ChooseMonsterHolder = 1,
    ChooseDisasterHolder = 2,
    ChoosePlaneHolder = 3,
    ChooseUniverseHolder = 4,
    ChooseTransformerHolder = 5,
    None = 6,
}
