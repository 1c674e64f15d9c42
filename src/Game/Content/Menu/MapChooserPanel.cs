/*
 * Builds the city chooser popup and wires it to a MapChoosing component, which receives the
 * padlock pictures, the fade layer and one BtnMapControl per city. Create lays the cities out in a
 * centred row and MapButton builds each one: picture, name, lock shade, badge and tooltip. A click
 * passes the city's build index to the chooser. The panel starts closed and is handed to the start
 * scene, whose BackSelectMap serves the Back button.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Core;
using Rubble.Game.UI;

namespace Rubble.Game.Content.Menu;

/// <summary>The start menu's map chooser: a picture button per built-in city, locked ones shut with their unlock hint.</summary>
public static class MapChooserPanel
{
    public static MapChoosing Create(Component parent, UIStartScene start)
    {
        var panel = MenuStyle.PopUp(parent, "SelectMapPanel", new Vector2(1700, 760), out var box);
        MenuStyle.Title(box, "Choose a city");
        var chooser = panel.SceneObject.AddComponent<MapChoosing>();
        chooser.unLockMap = MenuIcons.UnlockedMap;
        chooser.LockMap = MenuIcons.LockedMap;
        chooser.parent1 = box.RectTransform;

        var cities = CityDefinitions.All;
        const float width = 480f, gap = 60f;
        // Centres the row on the box: with three cities the step is 540, so the centres fall at
        // -540, 0 and 540. The row is then 1560 wide and fits the 1700 box; a fourth city would
        // not.
        var left = -(cities.Count - 1) * (width + gap) / 2f;
        for (var i = 0; i < cities.Count; i++)
        {
            var city = cities[i];
            // Controls are added in the order of CityDefinitions.All, the same order in which
            // MapContent creates its map entries, so position i means the same city in both.
            chooser.btnMapControls.Add(MapButton(box, chooser, city, new Vector2(left + i * (width + gap), 40f), new Vector2(width, 270f), i));
        }

        UiBuild.Button(box, "BackSelectMap", "Back", new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(300, 90),
            MenuStyle.Quiet, start.BackSelectMap);
        // Beside the popup, not in it: a popup keeps exactly its backdrop and its box.
        var fade = UiBuild.Stretched(parent, "FadeOut").SceneObject.AddComponent<Image>();
        fade.Color = new Color(0f, 0f, 0f, 0.6f);
        fade.SceneObject.SetActive(false);
        chooser.fadeOut = fade.SceneObject;
        panel.SceneObject.SetActive(false);
        start.SelectMapPanel = panel.SceneObject;
        return chooser;
    }

    /// <summary>
    /// Takes two numbers for one city: index is its place in the list and picks the picture, while
    /// BuildIndex names the objects and goes to the click handler.
    /// </summary>
    private static BtnMapControl MapButton(Image box, MapChoosing chooser, CityDefinition city, Vector2 at, Vector2 size, int index)
    {
        var picture = UiBuild.Rect(box, "Map " + city.BuildIndex, new Vector2(0.5f, 0.5f), at, size).SceneObject.AddComponent<Image>();
        picture.Sprite = MapPictures.For(index);
        picture.CornerRadius = 18f;
        var button = picture.SceneObject.AddComponent<Button>();
        var buildIndex = city.BuildIndex;
        button.OnClick.AddPersistentListener(() => chooser.SelectMapDestroy(buildIndex));

        // The caption hangs on the box, so its place is worked out from the picture's centre: half
        // the height, 135, plus 44 puts it 179 below.
        MenuStyle.Caption(box, "Name " + city.BuildIndex, city.Name, new Vector2(0.5f, 0.5f), at + new Vector2(0, -size.Y / 2 - 44),
            new Vector2(size.X, 60), 44f);

        var shut = UiBuild.Stretched(picture, "Lock").SceneObject.AddComponent<Image>();
        shut.Color = new Color(0.05f, 0.06f, 0.1f, 0.62f);
        shut.CornerRadius = 18f;
        // The shade covers the whole picture, so it must let the pointer through to the button and
        // tooltip beneath.
        shut.RaycastTarget = false;
        // Child of the picture, not of the shade, so the badge can stay visible when the shade is
        // hidden.
        var badge = UiBuild.Icon(picture, "LockState", MenuIcons.LockedMap, new Vector2(1f, 1f), new Vector2(-50, -50), new Vector2(76, 76));

        var bubble = UiBuild.Panel(picture, "Tooltip", new Vector2(0.5f, 0f), new Vector2(0, -64), new Vector2(size.X + 40, 96),
            new Color(0.98f, 0.95f, 0.86f, 0.97f), 16f);
        bubble.RaycastTarget = false;
        var hint = UiBuild.Label(bubble, "", 30f, color: new Color(0.15f, 0.14f, 0.12f));
        var tooltip = picture.SceneObject.AddComponent<Tooltip>();
        tooltip.bubble = bubble.SceneObject;
        tooltip.label = hint;
        bubble.SceneObject.SetActive(false);

        // Gives the tooltip a second text, a caption on the box below the city's name, which stays
        // outside the bubble that is hidden above.
        var standing = picture.SceneObject.AddComponent<TooltipCaption>();
        standing.tooltip = tooltip;
        standing.caption = MenuStyle.Caption(box, "Hint " + city.BuildIndex, "", new Vector2(0.5f, 0.5f),
            at + new Vector2(0, -size.Y / 2 - 90), new Vector2(size.X + 50, 40), 23f, new Color(1f, 0.85f, 0.55f));

        var control = picture.SceneObject.AddComponent<BtnMapControl>();
        control.bgImg = picture;
        control.button = button;
        control.lockImg = shut.SceneObject;
        control.imgLockMap = badge;
        control.tooltip = tooltip;
        return control;
    }
}
