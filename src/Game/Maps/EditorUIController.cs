/*
 * The three button handlers all go through Toggle, which opens the chosen panel or, if it is
 * already the open one, closes it. It then runs over all three states to recolour the buttons and
 * close whatever is not open. editorState records the open panel, and _slides holds the tween last
 * started for each, so that a panel can be reopened or closed in the middle of its slide.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Tweening;
using Rubble.Engine.UI;

namespace Rubble.Game.Maps;

/// <summary>The editor's three side panels (buildings, backgrounds, cities): at most one is open.</summary>
public sealed class EditorUIController : Component
{
    public const float SlideSeconds = 0.2f;

    public RectTransform? buildingHolder;
    public RectTransform? backgroundHolder;
    public RectTransform? cityTypeHolder;
    public Vector2 startPos;
    public Vector2 endPos;
    /// <summary>
    /// Indexed by the numeric value of EditorState: 0 buildings, 1 backgrounds, 2 cities.
    /// </summary>
    public List<Image> btnEditor = [];
    public Sprite? chooseEditorBtn;
    public Sprite? notChooseEditorBtn;
    public Color chooseColor = Color.White;
    public Color notChooseColor = Color.White;
    public EditorState editorState = EditorState.None;

    private readonly Dictionary<RectTransform, Tween> _slides = new();

    public void ChooseBuilding() => Toggle(EditorState.Building);
    public void ChooseBackGround() => Toggle(EditorState.Background);
    public void ChooseCityType() => Toggle(EditorState.CityType);

    private RectTransform? Panel(EditorState state) => state switch
    {
        EditorState.Building => buildingHolder,
        EditorState.Background => backgroundHolder,
        EditorState.CityType => cityTypeHolder,
        _ => null,
    };

    private void Toggle(EditorState state)
    {
        var panel = Panel(state);
        if (editorState != state)
        {
            if (panel is not null)
            {
                panel.SceneObject.SetActive(true);
                // A slide left from an earlier opening is killed, so two tweens never move the
                // same panel.
                if (_slides.Remove(panel, out var running)) running.Kill();
                _slides[panel] = panel.TweenAnchoredPosition(endPos, SlideSeconds).SetEase(Ease.OutQuad);
            }
            editorState = state;
        }
        else
        {
            Close(panel);
            editorState = EditorState.None;
        }
        // With Building open, choosing CityType slides the city panel in, and this loop then
        // closes panels 0 and 1. After a toggle to None it closes all three; closing a closed
        // panel again changes nothing.
        for (var s = EditorState.Building; s <= EditorState.CityType; s++)
        {
            Mark((int)s, s == editorState);
            if (s != editorState) Close(Panel(s));
        }
    }

    private void Close(RectTransform? panel)
    {
        if (panel is null) return;
        // Killed before the position is reset, or the tween would go on moving the panel away from
        // startPos.
        if (_slides.Remove(panel, out var slide)) slide.Kill();
        panel.AnchoredPosition = startPos;
        panel.SceneObject.SetActive(false);
    }

    private void Mark(int button, bool open)
    {
        if (button >= btnEditor.Count) return;
        var image = btnEditor[button];
        // With neither sprite assigned, the image keeps its own and only the colour shows the
        // state.
        if (chooseEditorBtn is not null || notChooseEditorBtn is not null) image.Sprite = open ? chooseEditorBtn : notChooseEditorBtn;
        image.Color = open ? chooseColor : notChooseColor;
    }
}
