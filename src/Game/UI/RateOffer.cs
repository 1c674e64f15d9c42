using Rubble.Engine.Core;

namespace Rubble.Game.UI;

/// <summary>The canvas button that opens the rating popup; it is not offered once the player has rated.</summary>
public sealed class RateOffer : Component
{
    public RateManager? popup;

    protected override void Start()
    {
        if (RateManager.IsRated) SceneObject.SetActive(false);
    }

    public void Open() => popup?.Setup(true);
}
