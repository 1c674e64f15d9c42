/*
 * Puts the showroom's sound board on screen and wires it to audio and camera shake. Build makes
 * the canvas first, because the title card, tile strip and control box are parented to it. It also
 * makes two audio sources: a speaker for one-shots and a separate looping ambience. Tile handlers
 * play through the speaker and send an impulse to the caller's shaker, while the toggle and slider
 * act on the same two sources through an array whose order matters. After Build returns, the work
 * happens in the listeners it registered.
 */
using System.Numerics;
using Rubble.Engine.Audio;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Engine.UI;
using Rubble.Game.Content.Audio;

namespace Rubble.App.Showroom;

/// <summary>
/// The showroom's UI and sound: a title card, a snapping strip of sound tiles (each plays its sound and
/// shakes the camera), a sound toggle, a volume slider and a wind bed under it all.
/// </summary>
public static class ShowroomOverlay
{
    private static readonly Color Panel = new(0.08f, 0.1f, 0.15f, 0.82f);
    private static readonly Color Accent = new(1f, 0.62f, 0.18f);

    public static void Build(ImpulseSource shaker)
    {
        var bank = SoundBank.Shared;
        // Build goes on without awaiting the warm-up, so the Get calls below can run before it has
        // finished.
        _ = bank.WarmUpAsync();

        var canvasObject = new SceneObject("Showroom Canvas");
        canvasObject.AddComponent<Canvas>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();

        var speaker = canvasObject.AddComponent<AudioSource>();
        // The wind has a source of its own, so its clip, loop flag and 0.25 volume stay apart from
        // the speaker's one-shots.
        var ambience = new SceneObject("Ambience").AddComponent<AudioSource>();
        ambience.Clip = bank.Get(SoundNames.Wind);
        ambience.Loop = true;
        ambience.Volume = 0.25f;
        ambience.Play();

        TitleCard(canvasObject);
        SoundStrip(canvasObject, bank, speaker, shaker);
        // The speaker must come first: SoundControls treats index 0 as the source for clicks and
        // for the volume slider.
        SoundControls(canvasObject, bank, [speaker, ambience]);
    }

    /// <summary>
    /// Offsets are counted from the anchor with y pointing up, so anchor (0, 1) with position (36,
    /// -36) means 36 in from the left edge and 36 down from the top.
    /// </summary>
    private static RectTransform Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        new SceneObject(name, parent.Transform).AddComponent<RectTransform>().Place(anchor, position, size);

    /// <summary>
    /// The label is stretched over its parent here, so a caller that wants a margin must set a
    /// negative SizeDelta afterwards. On the 640 by 150 title card, (-48, -28) leaves 592 by 122
    /// for the text.
    /// </summary>
    private static Text Label(SceneObject parent, string content, float size, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = new SceneObject("Label", parent.Transform).AddComponent<Text>();
        text.RectTransform.Stretch();
        text.Content = content;
        text.FontSize = size;
        text.Alignment = alignment;
        text.ShadowColor = new Color(0f, 0f, 0f, 0.55f);
        return text;
    }

    private static void TitleCard(SceneObject canvas)
    {
        var card = Element(canvas, "Title Card", new Vector2(0f, 1f), new Vector2(36f, -36f), new Vector2(640f, 150f));
        var image = card.SceneObject.AddComponent<Image>();
        image.Color = Panel;
        image.CornerRadius = 22f;
        var title = Label(card.SceneObject, "Rubble showroom", 56f, TextAnchor.UpperLeft);
        title.Bold = true;
        title.RectTransform.SizeDelta = new Vector2(-48f, -28f);
        var hint = Label(card.SceneObject, "Tap a tile to hear it. Drag the strip. Right mouse looks around.", 28f, TextAnchor.LowerLeft);
        hint.RectTransform.SizeDelta = new Vector2(-48f, -28f);
        hint.Color = new Color(0.85f, 0.88f, 0.95f);
    }

    private static void SoundStrip(SceneObject canvas, SoundBank bank, AudioSource speaker, ImpulseSource shaker)
    {
        // The height fits one row exactly: 25 padding + 180 tile + 25 padding = 230. Eight tiles
        // need 8 * 180 + 7 * 25 + 50 = 1665, more than the 1240 shown, which is why the strip
        // scrolls.
        var viewport = Element(canvas, "Sound Strip", new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(1240f, 230f));
        var back = viewport.SceneObject.AddComponent<Image>();
        back.Color = Panel;
        back.CornerRadius = 26f;
        var content = Element(viewport.SceneObject, "Content", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Padding = 25f;
        scroll.Spacing = 25f;
        (string Name, Sprite Icon, string Sound, float Shake)[] tiles =
        [
            ("Bomb", ShowroomIcons.Bomb(), SoundNames.Bomb, 6f),
            ("Rocket", ShowroomIcons.Rocket(), SoundNames.RocketLaunch, 2f),
            ("Thunder", ShowroomIcons.Lightning(), SoundNames.LightningBolt, 8f),
            ("Giant lizard", ShowroomIcons.Claw(), SoundNames.LizardRoar, 4f),
            ("Tornado", ShowroomIcons.Tornado(), SoundNames.TornadoPull, 3f),
            ("Meteor", ShowroomIcons.Meteor(), SoundNames.MeteorExplosion, 12f),
            ("Saucer", ShowroomIcons.Saucer(), SoundNames.UfoBeam, 1f),
            ("Nuclear", ShowroomIcons.Atom(), SoundNames.NuclearBlast, 20f),
        ];
        foreach (var (name, icon, sound, shake) in tiles)
        {
            // Tiles get a size but no useful position; Padding and Spacing on the ScrollView
            // govern where they end up.
            var tile = Element(content.SceneObject, name, Vector2.Zero, Vector2.Zero, new Vector2(180f, 180f));
            var face = tile.SceneObject.AddComponent<Image>();
            face.Color = Accent;
            face.CornerRadius = 24f;
            var picture = new SceneObject("Icon", tile.Transform).AddComponent<Image>();
            picture.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(112f, 112f));
            picture.Sprite = icon;
            picture.PreserveAspect = true;
            // The icon lies over the tile, so it must not catch the pointer, or it would stand
            // between the user and the tile's Button.
            picture.RaycastTarget = false;
            var caption = Label(tile.SceneObject, name, 26f, TextAnchor.LowerCenter);
            caption.Bold = true;
            caption.RectTransform.SizeDelta = new Vector2(-10f, -14f);
            var button = tile.SceneObject.AddComponent<Button>();
            // The loop variables are fresh in every pass, so this handler keeps its own tile's
            // sound and shake. Clips are fetched at click time, not while the strip is built.
            button.OnClick.AddPersistentListener(() =>
            {
                speaker.PlayOneShot(bank.Get(SoundNames.UiClick), 0.6f);
                speaker.PlayOneShot(bank.Get(sound));
                shaker.GenerateImpulse(shake);
            });
        }
    }

    /// <summary>
    /// Needs at least one source: the mute loop would accept an empty array, but both handlers
    /// index sources[0].
    /// </summary>
    private static void SoundControls(SceneObject canvas, SoundBank bank, AudioSource[] sources)
    {
        var box = Element(canvas, "Sound Controls", new Vector2(1f, 1f), new Vector2(-36f, -36f), new Vector2(460f, 150f));
        var image = box.SceneObject.AddComponent<Image>();
        image.Color = Panel;
        image.CornerRadius = 22f;

        var toggleRect = Element(box.SceneObject, "Sound", new Vector2(0f, 1f), new Vector2(24f, -22f), new Vector2(180f, 48f));
        var toggleBack = toggleRect.SceneObject.AddComponent<Image>();
        toggleBack.Color = new Color(0.25f, 0.28f, 0.35f);
        toggleBack.CornerRadius = 24f;
        var knob = new SceneObject("On", toggleRect.Transform).AddComponent<Image>();
        knob.RectTransform.Stretch();
        knob.Color = new Color(0.3f, 0.8f, 0.45f);
        knob.CornerRadius = 24f;
        knob.RaycastTarget = false;
        Label(toggleRect.SceneObject, "Sound", 28f).Bold = true;
        var toggle = toggleRect.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = knob;
        // Matches the sources, which Build leaves unmuted, without raising OnValueChanged and so
        // without a click sound at start-up.
        toggle.SetIsOnWithoutNotify(true);
        toggle.OnValueChanged.AddPersistentListener(on =>
        {
            foreach (var source in sources)
            {
                source.Mute = !on;
            }
            // Comes after the loop so that switching sound on unmutes the speaker before the click
            // is played. When switching off, the speaker is already muted at this point.
            sources[0].PlayOneShot(bank.Get(SoundNames.UiClick), 0.6f);
        });

        var caption = Element(box.SceneObject, "Volume Caption", new Vector2(1f, 1f), new Vector2(-24f, -22f), new Vector2(220f, 48f));
        Label(caption.SceneObject, "Volume", 28f, TextAnchor.MiddleRight);

        var track = Element(box.SceneObject, "Volume", new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(410f, 28f));
        var trackImage = track.SceneObject.AddComponent<Image>();
        trackImage.Color = new Color(0.25f, 0.28f, 0.35f);
        trackImage.CornerRadius = 14f;
        var fill = new SceneObject("Fill", track.Transform).AddComponent<Image>();
        fill.Color = Accent;
        fill.CornerRadius = 14f;
        fill.RaycastTarget = false;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.SetValueWithoutNotify(1f);
        // The slider drives the speaker alone; the wind keeps the 0.25 set in Build, though the
        // toggle above mutes both.
        slider.OnValueChanged.AddPersistentListener(v => sources[0].Volume = v);
    }
}
