/*
 * Lays out the showroom's screen layer and starts its background sound. Build makes the canvas,
 * title and button, ties the button to the caller's action, and lets Cards add a scrolling strip
 * with one card per effect preset. Label creates text for all of them but leaves its rectangle to
 * the caller. Sound is independent of the canvas and can be called before Build.
 */
using System.Numerics;
using Rubble.Engine.Audio;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Content.Audio;

namespace Rubble.App.Showroom;

/// <summary>The showroom's screen layer: a title, a "Boom" button and a snapping strip of effect cards.</summary>
internal static class ShowroomUi
{
    public static Button Build(Action boom)
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvasObject = new SceneObject("Showroom Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RectTransform.Stretch();

        var title = Label(canvasObject, "Title", "Rubble showroom", 54f);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(1200, 90));
        title.ShadowColor = new Color(0, 0, 0, 0.5f);

        var buttonObject = new SceneObject("BoomButton", canvasObject.Transform);
        var image = buttonObject.AddComponent<Image>();
        image.Color = new Color(0.93f, 0.33f, 0.22f);
        image.CornerRadius = 24f;
        image.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-200, 110), new Vector2(300, 120));
        var button = buttonObject.AddComponent<Button>();
        // The action runs on every click, so it must cope with being called again while an earlier
        // run still shows.
        button.OnClick.AddPersistentListener(boom);
        Label(buttonObject, "Label", "Boom", 48f).RectTransform.Stretch();

        Cards(canvasObject);
        return button;
    }

    private static void Cards(SceneObject canvas)
    {
        var viewportObject = new SceneObject("Cards", canvas.Transform);
        var backdrop = viewportObject.AddComponent<Image>();
        backdrop.Color = new Color(0f, 0f, 0f, 0.25f);
        backdrop.CornerRadius = 20f;
        backdrop.RectTransform.Place(new Vector2(0f, 1f), new Vector2(450, -230), new Vector2(820, 170));
        var scroll = viewportObject.AddComponent<ScrollView>();
        var content = new SceneObject("Content", viewportObject.Transform).AddComponent<RectTransform>();
        content.Stretch();
        scroll.Content = content;
        Color[] colours = [new(0.98f, 0.62f, 0.2f), new(0.45f, 0.45f, 0.5f), new(0.8f, 0.7f, 0.5f), new(1f, 0.85f, 0.4f), new(0.95f, 0.4f, 0.2f), new(0.55f, 0.7f, 0.95f)];
        for (var i = 0; i < ShowroomEffects.All.Length; i++)
        {
            var card = new SceneObject($"Card {ShowroomEffects.All[i].Name}", content.Transform);
            var face = card.AddComponent<Image>();
            // The palette has six entries; the remainder makes a seventh preset start over with
            // the first colour instead of running past the end.
            face.Color = colours[i % colours.Length];
            face.CornerRadius = 16f;
            face.RectTransform.SizeDelta = new Vector2(240, 130);
            Label(card, "Label", ShowroomEffects.All[i].Name, 38f).RectTransform.Stretch();
        }
        // Cards are given a size but no position, so the layout has to run after the loop, once
        // they exist and Content is set.
        scroll.LayoutPanels();
    }

    /// <summary>
    /// Callers must follow up with Place or Stretch, because no size or position is set here.
    /// </summary>
    private static Text Label(SceneObject parent, string name, string content, float size)
    {
        var o = new SceneObject(name, parent.Transform);
        var text = o.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Bold = true;
        text.Color = Color.White;
        return text;
    }

    /// <summary>An ambient loop and a source for one-shots, on one object.</summary>
    public static AudioSource Sound()
    {
        var source = new SceneObject("Showroom Sound").AddComponent<AudioSource>();
        // If the bank returns null for the wind, the first name it lists is used instead. That
        // fallback needs a non-empty list, as First throws on an empty one.
        source.Clip = SoundBank.Shared.Get(SoundNames.Wind) ?? SoundBank.Shared.Get(SoundBank.Shared.Names.First());
        source.Loop = true;
        source.Volume = 0.4f;
        source.Play();
        // The source is returned already looping at 0.4, so its holder can play one-shots on it
        // while the loop goes on.
        return source;
    }
}
