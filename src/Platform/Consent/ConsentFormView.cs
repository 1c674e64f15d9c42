/*
 * Draws the consent form on its own canvas and reports the chosen answer through a callback.
 * Create builds the lasting object once; each Show builds a fresh form and stores its callback. A
 * button click, or the countdown in Update when automatic answering is on, leads to Answer, which
 * closes the form and then calls back. A non-null _form marks the form as showing.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;
using Rubble.Engine.UI;

namespace Rubble.Platform.Consent;

/// <summary>
/// The consent form in the window, above everything (the ads included): a short explanation and two buttons,
/// "ConsentAccept" and "ConsentDecline". In a headless run it answers by itself after the configured seconds.
/// </summary>
public sealed class ConsentFormView : Component, IConsentFormView
{
    private Canvas _canvas = null!;
    private Image? _form;
    /// <summary>
    /// Belongs to the form on screen; Answer clears it, so a second click on the same form reports
    /// nothing.
    /// </summary>
    private Action<bool>? _onAnswered;
    private bool _autoAnswer;
    private double _autoAnswerLeft;
    private bool _autoAccepts;

    public static ConsentFormView Create(bool autoAnswer)
    {
        var root = new SceneObject("ConsentForm");
        // Keeps the view across scene changes, since the consent library holds on to it.
        root.DontDestroyOnLoad();
        var view = root.AddComponent<ConsentFormView>();
        view._canvas = root.AddComponent<Canvas>();
        // One above the ad overlay, so an open ad cannot cover the form.
        view._canvas.SortingOrder = Ads.AdOverlay.SortingOrder + 1;
        view._autoAnswer = autoAnswer;
        return view;
    }

    public bool IsShowing => _form is not null;

    public void Show(double autoAnswerSeconds, bool autoAnswerAccepts, Action<bool> onAnswered)
    {
        // Replaces a form still open instead of stacking a second one. Its callback is overwritten
        // below, so just the latest caller hears an answer.
        Close();
        _onAnswered = onAnswered;
        _autoAnswerLeft = autoAnswerSeconds;
        _autoAccepts = autoAnswerAccepts;
        // The buttons need an event system for their clicks; one is made here if the scene has
        // none.
        if (EventSystem.Current is null)
            new SceneObject("EventSystem", Transform).AddComponent<EventSystem>();
        _form = UiBuild.Stretched(_canvas, "ConsentBackdrop").SceneObject.AddComponent<Image>();
        _form.Color = new Color(0.04f, 0.05f, 0.08f, 0.82f);
        var card = UiBuild.Panel(_form, "ConsentCard", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100, 620),
            new Color(0.97f, 0.97f, 0.95f), 30f);
        var title = UiBuild.Rect(card, "Title", new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(1000, 100));
        UiBuild.Label(title, "Your privacy choices", 58, TextAnchor.MiddleCenter, new Color(0.12f, 0.14f, 0.2f), bold: true);
        var body = UiBuild.Rect(card, "Body", new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(980, 260));
        UiBuild.Label(body,
            "Rubble and its ad partners would like to use data from this device to show ads that suit you and to measure them. "
            + "You can change your mind later in the settings.",
            36, TextAnchor.MiddleCenter, new Color(0.25f, 0.27f, 0.32f));
        // The two buttons sit 460 apart and are 380 wide, which leaves a gap of 80.
        UiBuild.Button(card, "ConsentDecline", "Decline", new Vector2(0.5f, 0f), new Vector2(-230, 60), new Vector2(380, 110),
            new Color(0.55f, 0.58f, 0.64f), () => Answer(false), 44f);
        UiBuild.Button(card, "ConsentAccept", "Accept", new Vector2(0.5f, 0f), new Vector2(230, 60), new Vector2(380, 110),
            new Color(0.16f, 0.55f, 0.3f), () => Answer(true), 44f);
    }

    protected override void Update()
    {
        if (_form is null || !_autoAnswer)
            return;
        // Unscaled time keeps the countdown running while the game is paused by its time scale.
        // From 1 second, frames of 0.25 answer on the fourth; a start of 0 answers on the first
        // update.
        _autoAnswerLeft -= Time.UnscaledDeltaTime;
        if (_autoAnswerLeft <= 0)
            Answer(_autoAccepts);
    }

    private void Answer(bool accepted)
    {
        // The callback is taken out and the form closed before the call, so a callback may call
        // Show again without its new form being closed or its callback erased.
        var callback = _onAnswered;
        _onAnswered = null;
        Close();
        callback?.Invoke(accepted);
    }

    private void Close()
    {
        if (_form is not null)
            SceneObject.Destroy(_form.SceneObject);
        _form = null;
    }
}
