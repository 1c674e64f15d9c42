using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.UI;
using Rubble.Game.UI.Buttons;
using Rubble.Game.UI.Panels;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.UI;

/// <summary>A built-in city with its in-game interface up, and steps that press its buttons by name.</summary>
public sealed class UiRig : IDisposable
{
    private readonly IDisposable _mediation;

    public UiRig()
    {
        Rig = GameRig.City(1);
        _mediation = ScriptedMediation.Use();
        // The strip and the all-weapons list settle a few tenths of a second after the scene starts.
        Rig.RunUntil(() => Strip.IsBound, 600, "the all-weapons strip binds its buttons");
    }

    public GameRig Rig { get; }

    public UIController Ui => SceneObject.FindObjectOfType<UIController>()!;

    public GameController Controller => Rig.Controller;

    public SetupTrapBtn Strip => SceneObject.FindObjectOfType<SetupTrapBtn>()!;

    public T Panel<T>() where T : WeaponHolderController => Ui.GetComponent<T>()!;

    public Button Button(string name) =>
        SceneObject.FindObjectsOfType<Button>(includeInactive: true).FirstOrDefault(b => b.Name == name)
        ?? throw new InvalidOperationException($"no button named {name}");

    /// <summary>Presses a button by name, as the script's "click" does, and runs a frame.</summary>
    public void Click(string name)
    {
        var button = Button(name);
        Assert.True(button.IsActiveAndEnabled, $"{name} is not showing");
        button.Press();
        Rig.RunFrame();
    }

    public BtnTrapDetails1 WeaponButton(RocketType weapon) =>
        SceneObject.FindObjectsOfType<BtnTrapDetails1>(includeInactive: true).First(b => b.rocketType == weapon);

    public static Vector2 Centre(Component c) => c.GetComponent<RectTransform>()!.ScreenRect.Center;

    public void Dispose()
    {
        Rig.Dispose();
        _mediation.Dispose();
    }
}
