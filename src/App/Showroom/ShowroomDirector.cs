/*
 * Animates the showroom from game time. Update runs the timed effects (flash fade, fire flicker,
 * bolt and shake), while Boom and SetNight are called from outside. Boom starts the flash by
 * setting a deadline that Update then fades towards.
 */
using System.Numerics;
using Rubble.Engine.Audio;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Engine.Timing;
using Rubble.Game.Content.Audio;

namespace Rubble.App.Showroom;

/// <summary>Keeps the showroom moving: a new lightning bolt now and then, a flickering fire, regular camera shakes.</summary>
internal sealed class ShowroomDirector : Component
{
    private float _nextBolt;
    private float _nextShake = 1.5f;

    /// <summary>
    /// These references start as null and must be assigned before the first Update or Boom, which
    /// use them unchecked.
    /// </summary>
    public LineRenderer Bolt { get; set; } = null!;
    public Light Sun { get; set; } = null!;
    public Light FireLight { get; set; } = null!;
    public ImpulseSource Shaker { get; set; } = null!;
    public ParticleSystem Explosion { get; set; } = null!;
    public Animator Robot { get; set; } = null!;
    public AudioSource Sound { get; set; } = null!;

    /// <summary>The button's action: a blast, a strong shake, a bang and the walker's attack pose.</summary>
    public void Boom()
    {
        Explosion.Stop(clear: false);
        Explosion.Play();
        // The periodic shake writes the same Definition, so both places set their own decay before
        // the impulse; without this line a blast would take over the other's 0.6.
        Shaker.Definition.DecayTime = 1.1f;
        Shaker.GenerateImpulse(30f);
        Sound.PlayOneShot(SoundBank.Shared.Get(SoundNames.MissileExplosion));
        Robot.Play("Attack");
        _flashUntil = Time.GameTime + FlashSeconds;
    }

    private const float FlashSeconds = 0.35f;
    private float _flashUntil;
    public Light Flash { get; set; } = null!;

    public void SetNight(bool night)
    {
        var settings = RenderWorld.Current.Settings;
        if (night) settings.ApplyNight();
        else settings.ApplyDay();
        Sun.Intensity = night ? 0.15f : 1.05f;
    }

    protected override void Update()
    {
        var t = Time.GameTime;
        // Falls from 1 at the blast to 0 after 0.35 seconds. Squaring it below makes the light
        // drop fast at first: 6 at the start, 1.5 at half time.
        var flash = MathF.Max(0, _flashUntil - t) / FlashSeconds;
        Flash.Enabled = flash > 0;
        Flash.Intensity = 6f * flash * flash;
        // Two sines of unrelated speed multiply to between -1 and 1, giving an irregular flicker
        // from 1.6 to 2.8.
        FireLight.Intensity = 2.2f + 0.6f * MathF.Sin(t * 17f) * MathF.Sin(t * 5.3f);
        if (t >= _nextBolt)
        {
            _nextBolt = t + 0.25f;
            var random = EngineRandom.Cosmetic;
            var points = new List<Vector3>();
            // Eleven points drop from height 30 to 0 in steps of 3. The sideways spread is zero at
            // both ends and widest in the middle, up to 2.5 either way at i = 5; depth varies by
            // up to 1 throughout.
            for (var i = 0; i <= 10; i++)
                points.Add(new Vector3((random.NextSingle() - 0.5f) * 3f * MathF.Min(i, 10 - i) / 3f, 30 - i * 3f, (random.NextSingle() - 0.5f) * 2f));
            Bolt.SetPositions(points);
        }
        if (t >= _nextShake)
        {
            // Counts from now, not from the missed due time, so a long frame causes one shake and
            // not a burst of late ones.
            _nextShake = t + 3f;
            Shaker.Definition.DecayTime = 0.6f;
            Shaker.GenerateImpulse(20f);
        }
    }
}
