using Rubble.Engine.Core;
using Rubble.Engine.Hosting;

namespace Rubble.Engine.Tests.UI;

/// <summary>
/// Types text into this frame's input as a keyboard would. Created before the text field, so its update runs
/// first and the field reads the text in the same frame.
/// </summary>
public sealed class Typist : Component
{
    public string Pending { get; set; } = "";

    protected internal override void Update()
    {
        GameHost.Current.Input.TypedText = Pending;
        Pending = "";
    }
}
