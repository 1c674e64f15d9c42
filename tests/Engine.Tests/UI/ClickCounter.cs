/*
 * Counts calls to its one method, so a test can tell which instance a button action reached.
 */
using Rubble.Engine.Core;

namespace Rubble.Engine.Tests.UI;

public sealed class ClickCounter : Component
{
    public int Clicks { get; private set; }

    public void Count() => Clicks++;
}
